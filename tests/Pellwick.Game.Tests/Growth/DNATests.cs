/*
 * Takes the first research node through its steps and checks what each costs, how it can end and
 * what a refusal leaves behind. Open gives the player 500 DNA, so the stock that is left shows
 * which steps were paid for. Root and Stock look the player up on each use and so stay valid
 * across a restart.
 */
namespace Pellwick.Game.Tests.Growth;

public sealed class DNATests
{
    private static long Stock => EventRewardHelper.Count(ItemType.DNA);

    private static DNAData Root => UserManager.UserData.DNAData[1];

    [Scenario]
    public void Steps_end_by_waiting_by_video_or_for_gems_and_a_mastered_node_opens_its_children()
    {
        using var game = Open(Players.With(ItemType.FreeGem, 100) + (player => player.DNAData[1].Level = 2)).Shot("dna-tree");
        game.Click("DNA2/Node").Shot("dna-locked").Click("DNA1/Node").Shot("dna-selected").Click("PopupDNA/Upgrade").Settle()
            .Shot("dna-running");
        game.Click("PopupDNA/Ads").WatchVideo().Click("PopupDNA/Finish").Settle();
        Assert.Equal(3, Root.Level);

        game.Click("PopupDNA/Upgrade").Settle().Click("FinishWithGem").Settle();
        // Finishing at once took 10 of the 100 gems.
        Assert.Equal((4, 90L), (Root.Level, EventRewardHelper.TotalGem));

        game.Click("PopupDNA/Upgrade").Settle().PassTime(TimeSpan.FromMinutes(16)).Restart().OpenBuilding(BuildType.DNA);
        game.Click("DNA1/Node").Click("PopupDNA/Finish").Settle().Shot("dna-mastered");
        // The third step brings the node to level 5, which adds nodes 2 and 3.
        Assert.Equal([1, 2, 3], game.Restart(killed: true).Player.DNAData.Keys);
        // The steps from levels 2, 3 and 4 cost 30, 40 and 50 DNA.
        Assert.Equal((500L - 30 - 40 - 50, 0.1f), (Stock, StatusHelper.GetDNAValue(DNAType.SmartFarmHp)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_refused_start_leaves_the_daily_quest_as_it_was(int points)
    {
        using var game = Open(_ => { }).Click("DNA1/Node");
        UserManager.Instance.UpdateDailyQuest(DailyQuestType.DNAUpgrade, points);
        game.ExpectError("").Backend.RefuseNextSave();
        game.Click("PopupDNA/Upgrade").Settle();
        Assert.Equal((null, 500L), (Root.EndTime, Stock));
        // With 0 points the refused start must not complete the quest. With 1 it was complete
        // already, and undoing the start must not take that away.
        Assert.Equal(points == 1, UserManager.Instance.CheckDailyQuestDone(DailyQuestType.DNAUpgrade));
    }

    [Fact]
    public void A_running_step_is_neither_started_again_nor_finished_early()
    {
        using var game = Open(_ => { }).Click("DNA1/Node").Click("PopupDNA/Upgrade").Settle();
        var (window, end) = (game.Window<PopupDNA>(), Root.EndTime);
        // The handlers are called directly, so they must refuse by themselves, whatever the
        // buttons allow. A second start would have moved the end time and taken more than the
        // first 10 DNA.
        window.OnClickUpgrade();
        window.OnClickFinish();
        game.Settle();
        Assert.Equal((end, 490L, StringTable.GetString(Strings.CANT_COMPLETE_DESC)), (Root.EndTime, Stock, game.Toast));
    }

    private static GameHarness Open(PlayerSetup setup) =>
        GameHarness.Start(Players.Veteran + Players.With(ItemType.DNA, 500) + setup).OpenBuilding(BuildType.DNA);
}
