/*
 * Covers the soup window: grading a roll, opening slots, locking effects and holding buttons to
 * repeat an action. Open starts a veteran with 1000 powder and 200 antidotes, so every expected
 * count is one of these less what was spent. Tests that restart check that held actions and locks
 * were saved.
 */
namespace Pellwick.Game.Tests.Growth;

public sealed class SoupTests
{
    /// <summary>
    /// Looks the data up on each use, so after a restart it gives the reloaded soup.
    /// </summary>
    private static SoupData Soup => UserManager.UserData.SoupData[0];

    /// <summary>
    /// The odds add up from the best grade: 1 reaches SS exactly, 1.5 falls within the next sum of
    /// 3, and 100 lies beyond the total of 36 and ends at F.
    /// </summary>
    [Theory]
    [InlineData(1, OptionGradeType.SS)]
    [InlineData(1.5f, OptionGradeType.S)]
    [InlineData(100, OptionGradeType.F)]
    public void A_roll_walks_the_odds_from_the_best_grade_down(float roll, OptionGradeType grade) =>
        Assert.Equal(grade, PopupSoup.GradeOf(roll, [1, 2, 3, 4, 5, 6, 7, 8]));

    [Scenario]
    public void Tiers_open_slots_and_a_lock_keeps_its_effect_at_a_price()
    {
        using var game = Open().Shot("soup-new").Hold("PopupSoup/Upgrade", 1.6f).Hold("Change", 0.1f);
        Assert.Equal([false, false, true], Soup.OptionLock[..3]);

        var kept = Soup.OptionID[0];
        // The first change cost 5 powder; with one effect kept the next costs 10.
        game.Click("Option0/Keep").Hold("Change", 0.1f).Shot("soup-stirred", afterSeconds: 2.5f).Click("PopupSoup/Help").Shot("soup-odds");
        game.Back().Back().Settle().Restart(killed: true);
        Assert.Equal((kept, true, 1000L - 5 - 10),
            (Soup.OptionID[0], Soup.OptionStatLock[0], EventRewardHelper.Count(ItemType.SoupPowder)));
    }

    [Fact]
    public void A_held_reroll_stops_at_a_prized_effect_and_asks_before_replacing_it()
    {
        using var game = Open();
        // Makes the top grade certain, so the long hold stops after one roll for 5 powder. The
        // second hold only asks, and cancelling costs nothing.
        TableEdits.Change<SoupSummonProto>(1, tier => tier with { Percent = [100, 0, 0, 0, 0, 0, 0, 0] });
        game.Hold("Change", 1).Hold("Change", 0.1f).Click(Strings.CANCEL).Back().Settle();
        Assert.Equal(995, EventRewardHelper.Count(ItemType.SoupPowder));
    }

    [Fact]
    public void Quitting_in_the_middle_of_a_hold_pays_for_its_steps()
    {
        using var game = Open();
        // Presses without ever releasing, so the restart comes while the hold is still running.
        game.Window<PopupSoup>().OnClickUpgradeDown();
        game.Play(0.4f).Restart();
        Assert.Equal((20, 190L), (game.Player.SoupSummonExp, EventRewardHelper.Count(ItemType.Antidote)));
    }

    [Fact]
    public void Letting_go_of_a_hold_saves_it_with_the_window_still_open()
    {
        using var game = Open().Hold("PopupSoup/Upgrade", 0.4f).Hold("Change", 0.1f).Settle();
        var options = Soup.OptionID.ToArray();
        game.Restart(killed: true);
        Assert.Equal((20, 190L, 995L), (game.Player.SoupSummonExp, EventRewardHelper.Count(ItemType.Antidote),
            EventRewardHelper.Count(ItemType.SoupPowder)));
        Assert.Equal(options, Soup.OptionID);
    }

    [Fact]
    public void A_lock_alone_is_saved()
    {
        using var game = Open();
        // No roll accompanies the lock, so nothing else can cause the save.
        game.Window<PopupSoup>().OnClickOptionLock(0);
        game.Back().Settle().Restart(killed: true);
        Assert.True(Soup.OptionStatLock[0]);
    }

    private static GameHarness Open() => GameHarness
        .Start(Players.Veteran + Players.With(ItemType.SoupPowder, 1000) + Players.With(ItemType.Antidote, 200))
            .OpenBuilding(BuildType.Soup);
}
