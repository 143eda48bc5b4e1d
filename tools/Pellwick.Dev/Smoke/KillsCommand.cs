using System.CommandLine;

namespace Pellwick.Dev.Smoke;

/// <summary>Kills the game again and again in the middle of play, and checks that it always comes back with what it saved.</summary>
internal sealed class KillsCommand : IDevCommand
{
    public Command Describe()
    {
        var count = new Option<int>("--count") { Description = "How many times to kill it.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments and the player's moves.", DefaultValueFactory = _ => Environment.TickCount };
        var command = new Command("kills", "Kills the game at random moments of play, and compares what it loads with what its server held.")
        {
            count,
            seed,
        };
        command.SetAction(line =>
        {
            var (kills, chosen) = (line.GetValue(count), line.GetValue(seed));
            Console.WriteLine($"seed: {chosen}");
            return SmokeCommand.Try($"{kills} kills", () => KillCheck.Run(kills, chosen)) ? 0 : 1;
        });
        return command;
    }
}
