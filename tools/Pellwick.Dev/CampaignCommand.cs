/*
 * Plays a simulated account for a number of days through the harness and prints a line of progress
 * for each. Run lets Campaign do the playing and reads the results from it and from the game's
 * player data. Progress goes to standard output and errors to the error stream.
 */
using System.CommandLine;
using Pellwick.Harness;
using Pellwick.Harness.Campaigns;

namespace Pellwick.Dev;

internal sealed class CampaignCommand : IDevCommand
{
    public Command Describe()
    {
        var days = new Option<int>("--days") { Description = "How many days to play.", DefaultValueFactory = _ => 30 };
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same way.", DefaultValueFactory = _ => 1 };
        var command = new Command("campaign", "Plays a new account twice a day without paying, and prints its progress.") { days, seed };
        command.SetAction(line => Run(line.GetValue(days), line.GetValue(seed)));
        return command;
    }

    private static int Run(int days, int seed)
    {
        using var game = GameHarness.Start(options: new HarnessOptions { Seed = seed });
        var campaign = new Campaign(game);
        Console.WriteLine("Each battle reads stage:carrots won, or stage:lost.");
        while (campaign.Day < days)
        {
            // The error list grows over the whole campaign, so its length before the day marks
            // where the new ones start: with 3 known and 5 afterwards, the slice prints the last
            // 2.
            var knownErrors = campaign.Errors.Count;
            campaign.PlayDay();
            campaign.Errors[knownErrors..].ForEach(Console.Error.WriteLine);
            Console.WriteLine($"day {campaign.Day}: stage {campaign.StageReached}, {Describe(game.Player)} | {campaign.DescribeBattles(campaign.Day)}");
        }

        Console.WriteLine($"stage_reached: {campaign.StageReached}\nerrors: {campaign.Errors.Count}");
        // A single error makes the exit code 1, however far the campaign got.
        return campaign.Errors.Count == 0 ? 0 : 1;
    }

    private static string Describe(UserData player) =>
        $"farm {player.SmartFarmData.Level}, best skill {player.SkillData.Values.Max(skill => skill.Upgrade)}, "
        + $"{player.RabbitData.Count} rabbits, gold {EventRewardHelper.Count(ItemType.Gold)}, gems {EventRewardHelper.TotalGem}";
}
