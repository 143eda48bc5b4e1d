/*
 * Plays a simulated first day and checks that progress is quick but bounded.
 */
using Pellwick.Harness.Campaigns;

namespace Pellwick.Game.Tests.Balance;

public sealed class CampaignTests
{
    [Fact]
    public void A_first_day_goes_smoothly_to_about_stage_ten_and_is_no_match_for_stage_forty()
    {
        using var game = GameHarness.Start();
        var campaign = new Campaign(game);

        campaign.PlayDay();

        Assert.True(campaign.Errors.Count == 0, string.Join('\n', campaign.Errors));
        var played = $"{campaign.Battles.Count} battles were played, each as stage:carrots won or stage:lost: {campaign.DescribeBattles()}";
        Assert.True(campaign.Battles.Count >= 5, played);
        // The opening battles must be won, each within one to three minutes.
        Assert.All(campaign.Battles[..5], battle => Assert.True(battle is { IsWon: true, Seconds: >= 60 and <= 180 }, $"{battle}"));
        Assert.InRange(campaign.Battles.Count(battle => battle is { Sitting: 1, IsWon: true }), 9, 15);
        // Comes last because Become swaps the player of the same game for one at stage 40.
        Assert.False(game.Become(Players.AtStage(40)).StartStage(40).Fight().Battle.IsClear);
    }
}
