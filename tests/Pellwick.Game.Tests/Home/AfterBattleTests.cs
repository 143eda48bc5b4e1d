/*
 * Drives the home screen through a simulated game to check what appears there after a battle and
 * what the screen costs at rest. Each test builds its own harness from a composed player and
 * disposes it on leaving. The battle tests wait for IsInBattle before they force an outcome, then
 * leave and await the popup.
 */
namespace Pellwick.Game.Tests.Home;

public sealed class AfterBattleTests
{
    [Scenario]
    public void A_lost_stage_brings_the_retry_offer_and_leaves_its_shortcut()
    {
        using var game = GameHarness.Start(Players.AtStage(8)).Play(1);
        Assert.False(game.CanClick("TopInfos/RetryPackage"));

        game.Click("BattleStart").Until(() => game.IsInBattle).Lose().LeaveBattle().Window<PopupRetryPackage>();
        game.Back().Settle().Shot("home-retry-shortcut");
        game.Restart().Click("TopInfos/RetryPackage").Window<PopupRetryPackage>();
    }

    [Fact]
    public void Attendance_comes_before_the_announcements()
    {
        using var game = GameHarness.Start(Players.AtStage(4) + Players.WithFarm(1, skillLevel: 1) + (player => player.GetNewUserDailyReward = false));
        game.Click("BattleStart").Until(() => game.IsInBattle).Win().LeaveBattle().Window<PopupNewUserDailyReward>();
        // Playing on gives an announcement time to cover the attendance window; the pending flag
        // then shows that one was really waiting.
        Assert.IsType<PopupNewUserDailyReward>(game.Play(5).TopWindow);
        Assert.True(ContentOpenAnnouncer.HasPending);
    }

    [Fact]
    public void The_main_screen_at_rest_makes_next_to_no_garbage()
    {
        const int FRAMES = 600;
        const int BYTES_PER_FRAME = 256;
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Stamina, 3)).Play(12);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < FRAMES; frame++)
        {
            game.Runtime.Step(GameHarness.FRAME);
        }

        // Integer division averages the bytes, so 256 * 600 + 599 = 154199 in total still pass.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / FRAMES, 0, BYTES_PER_FRAME);
    }
}
