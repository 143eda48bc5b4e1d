using System.CommandLine;

namespace Pellwick.Dev.Smoke;

/// <summary>Kills the real program again and again in the middle of play, and checks that it always comes back whole.</summary>
internal sealed class KillsCommand : IDevCommand
{
    public Command Describe()
    {
        var frames = new Option<string>("--frame-file") { Description = "The pixels of the virtual screen.", Required = true };
        var count = new Option<int>("--count") { Description = "How many times to kill it.", DefaultValueFactory = _ => 20 };
        var seed = new Option<int>("--seed") { Description = "Picks the moments and the taps.", DefaultValueFactory = _ => Environment.TickCount };
        var command = new Command("kills", "Kills the real program at random moments of play, and starts it again each time.") { frames, count, seed };
        command.SetAction(line =>
        {
            var (kills, chosen) = (line.GetValue(count), line.GetValue(seed));
            Console.WriteLine($"seed: {chosen}");
            return SmokeCommand.Try($"{kills} kills", () => KillCheck.Run(line.GetRequiredValue(frames), kills, chosen)) ? 0 : 1;
        });
        return command;
    }
}
