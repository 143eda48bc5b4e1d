using System.CommandLine;
using System.Text.Json;
using Pellwick.Harness;
using Pellwick.Harness.Campaigns;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// The player whom <see cref="KillCheck"/> kills, in a process of its own: it comes back to the game, writes down the save that the
/// game has loaded, and plays on as a new player would, buying gems at every visit, until it is killed.
/// </summary>
internal sealed class KilledPlayerCommand : IDevCommand
{
    public const string NAME = "killed-player";

    public Command Describe()
    {
        var folder = new Option<string>("--folder") { Description = "The player's profile, kept from one start to the next.", Required = true };
        var server = new Option<string>("--server") { Description = "The server to play on.", Required = true };
        var clock = new Option<string>("--clock") { Description = "The file of the clock that the server keeps too.", Required = true };
        var seed = new Option<int>("--seed") { Description = "The game's seed." };
        var loaded = new Option<string>("--loaded") { Description = "Where to write down the loaded save.", Required = true };
        var command = new Command(NAME, "Plays on a server until it is killed.") { folder, server, clock, seed, loaded };
        command.Hidden = true;
        command.SetAction(line =>
        {
            var options = new HarnessOptions
            {
                Seed = line.GetValue(seed),
                Folder = line.GetRequiredValue(folder),
                ServerUrl = line.GetRequiredValue(server),
                Clock = VirtualClock.InFile(line.GetRequiredValue(clock), default),
            };
            try
            {
                Play(options, line.GetRequiredValue(loaded));
                return 0;
            }
            catch (HarnessException failure)
            {
                Console.Error.WriteLine(OneLine($"The player could not go on: {failure.Message}"));
                return 1;
            }
        });
        return command;
    }

    /// <summary>The texts of every save key, as the game would write them now, and the account that they belong to.</summary>
    public sealed record LoadedSave(string Uid, Dictionary<string, string> Fields);

    private static void Play(HarnessOptions options, string loaded)
    {
        using var game = GameHarness.Start(options: options).Settle();
        var save = game.Read(static () => new LoadedSave(
            UserManager.Instance.UID,
            SaveHelper.MultiSaveParam(SaveHelper.AllKeys).Items.ToDictionary(item => item.StorageKey, item => item.StorageValue ?? "")));

        // Written whole or not at all, since a kill may come at any moment.
        File.WriteAllText($"{loaded}.part", JsonSerializer.Serialize(save));
        File.Move($"{loaded}.part", loaded, overwrite: true);

        var campaign = new Campaign(game, pays: true);
        campaign.ErrorNoted += error => Console.Error.WriteLine(OneLine(error));
        while (true)
        {
            campaign.PlayDay();
        }
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" | ");
}
