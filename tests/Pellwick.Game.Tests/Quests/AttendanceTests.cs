/*
 * Plays through the attendance windows in the full game: the welcome rewards and the daily
 * calendar that follows them. GameHarness passes days and restarts the game, so later checks read
 * progress that was saved and loaded again.
 */
namespace Pellwick.Game.Tests.Quests;

public sealed class AttendanceTests
{
    [Scenario]
    public void The_days_first_visit_must_be_claimed_and_a_video_doubles_it()
    {
        using var game = GameHarness.Start(Players.Veteran).PassTime(TimeSpan.FromDays(1)).Restart();
        var (window, gems) = (game.Window<PopupNewUserDailyReward>(), EventRewardHelper.TotalGem);
        // Back leaves the same window on top, so the reward cannot be skipped.
        Assert.Same(window, game.Shot("attendance-welcome").Back().Settle().TopWindow);

        // The game is killed after the claim, so the gems and the day must already be in the save.
        game.Click("Get2x").WatchVideo().Settle().Shot("attendance-claimed").Back().Settle().Restart(killed: true);
        Assert.Equal((gems + 200, 2, true),
            (EventRewardHelper.TotalGem, game.Player.NewUserDailyReward, game.Player.GetNewUserDailyReward));
    }

    [Scenario]
    public void The_welcome_week_ends_on_a_rabbit_and_hands_over_to_a_calendar_that_starts_over()
    {
        using var game = GameHarness.Start(Players.Veteran + (player => player.NewUserDailyReward = 7));
        (game.Player.GetNewUserDailyReward, game.Player.GetDailyReward) = (false, false);
        MainWindowLinker.Instance.CurrentAttendance.OpenPopup(isFirstOpen: false);
        game.Click("GetReward").Settle().Back().Settle().OpenMenu(MainMenuType.DailyReward);
        Assert.True(game.Player.RabbitData.ContainsKey(40001));
        // Claiming the last welcome day leaves the calendar unstamped and closed for that day.
        Assert.Equal((0, false), (Stamps(game), game.CanClick("GetReward")));

        game.Player.DailyReward = 28;
        // Restart loads the player from the save, so the edit must be stored first. With day 28
        // due, 27 slots are stamped; claiming it stamps the last and returns the count to 1.
        SaveHelper.Save([SaveKeys.DAILY_REWARD], block: false);
        Assert.Equal(27, Stamps(game.Settle().PassTime(TimeSpan.FromDays(1)).Restart()));
        game.Shot("attendance-daily").Click("GetReward").Settle().Back().Settle().OpenMenu(MainMenuType.DailyReward);
        Assert.Equal((28, 1), (Stamps(game), game.Player.DailyReward));
    }

    private static int Stamps(GameHarness game) =>
        game.Window<PopupDailyReward>().Node.GetAllInChildren<DailyRewardSlot>().Count(slot => slot.Node.Find("Done")!.ActiveSelf);
}
