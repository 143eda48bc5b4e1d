/*
 * Claims quest, journey and daily bonus rewards through their windows and checks the gems and
 * points that result. Players start from a setup whose progress is already made, so a test can go
 * straight to the claim. TakeRewards closes the result window after a successful claim, which has
 * to happen before the next click. Where a save is refused the totals must stay as they were, and
 * a killed restart proves that a successful claim was saved.
 */
namespace Pellwick.Game.Tests.Quests;

public sealed class QuestTests
{
    /// <summary>
    /// Runs after the Veteran setup and adds progress on four daily and two weekly quests.
    /// </summary>
    private static readonly PlayerSetup sBusy = Players.Veteran + (player =>
    {
        (player.DailyQuest[1].Point, player.DailyQuest[3].Point, player.DailyQuest[4].Point, player.DailyQuest[2].Point) = (3, 5, 3, 4);
        (player.WeeklyQuestData[1].Point, player.WeeklyQuestData[2].Point) = (10, 5);
    });

    /// <summary>
    /// Reads the count afresh at each use, so it also holds after a restart.
    /// </summary>
    private static long PassPoints => EventRewardHelper.Count(ItemType.PassPoint);

    [Scenario]
    public void Daily_quests_pay_pass_points_one_of_them_after_a_video_and_weekly_quests_pay_gems()
    {
        using var game = GameHarness.Start(sBusy).OpenMenu(MainMenuType.Quest).Shot("quest-daily");
        var gems = EventRewardHelper.TotalGem;
        TakeRewards(game.Click("AllGetQuest")).Click("AllGetQuest");
        // The second AllGet finds nothing more to pay, because the remaining finished quest asks
        // for a video first. That one brings the points from 35 to 50.
        Assert.Equal((35L, game.Text(Strings.ERR_HAVE_TO_FINISH_QUEST)), (PassPoints, game.Toast));

        TakeRewards(game.Click("DailyQuestListCell/Get").WatchVideo()).Click("PopupQuest/Tab1").Shot("quest-weekly");
        TakeRewards(game.Click("AllGetQuest")).Restart(killed: true);
        Assert.Equal((50L, gems + 20 + 180), (PassPoints, EventRewardHelper.TotalGem));
    }

    [Theory]
    [InlineData(MainMenuType.Quest, 0)]
    [InlineData(MainMenuType.Quest, 1)]
    [InlineData(MainMenuType.GuideQuest, 0)]
    public void A_refused_claim_can_be_made_again(MainMenuType window, int tab)
    {
        // The path is built from the enum name, as in PopupQuest/Tab1, so the window's node must
        // carry the same name as its menu entry.
        using var game = GameHarness.Start(sBusy).OpenMenu(window).Click($"Popup{window}/Tab{tab}").Play(4).Settle();
        var gems = EventRewardHelper.TotalGem;
        game.ExpectError("").Backend.RefuseNextSave();
        game.Click("AllGetQuest").Settle();
        // Pass points and guide points are both compared, so the same check serves the quest
        // window and the journey.
        Assert.Equal((gems, 0L, 0), (EventRewardHelper.TotalGem, PassPoints, game.Player.GuidePoint));

        TakeRewards(game.Click("AllGetQuest"));
        Assert.True(EventRewardHelper.TotalGem > gems);
    }

    [Scenario]
    public void The_journey_opens_day_by_day_and_its_chests_in_order()
    {
        using var game =
            GameHarness.Start(Players.Veteran + (player => player.GuidePoint = 100)).OpenMenu(MainMenuType.GuideQuest).Shot("guide-day-1");
        // The first day pays 20 points on top of the 100 from the setup. Tabs count from 0, so
        // Tab3 is day 4, the number in the message.
        TakeRewards(game.Click("AllGetQuest")).Click("PopupGuideQuest/Tab3").Shot("guide-locked-day").Click("GuideQuestListCell/Get");
        Assert.Equal((120, game.Text(Strings.GUIDE_QUEST_REWARD_UNLOCK_DAY_FORMAT, 4)), (game.Player.GuidePoint, game.Toast));

        game.Click("Chest1").Click("GetItem").Shot("guide-chest");
        Assert.Equal(game.Text(Strings.PASS_HAVE_TO_BEFORE_REWARD_GET), game.Toast);
        TakeRewards(game.Back().Click("Chest0").Click("GetItem")).Restart(killed: true);
        // Opening a chest moves GuideReward on by one and spends no points.
        Assert.Equal((120, 1), (game.Player.GuidePoint, game.Player.GuideReward));

        game.OpenMenu(MainMenuType.GuideQuest).Window<PopupGuideQuest>();
        // Despite its name this holds a moment, not a span: one second from now the journey ends,
        // and its window has to give way to the main screen.
        game.Player.GuideRemainTime = GameInstanceManager.ServerTime.AddSeconds(1);
        game.Window<MainRootPanel>();
        Assert.True(MainWindowLinker.Instance.PopupGuideQuest.OpenPopup().IsDone);
        Assert.Equal(game.Text(Strings.GUIDE_QUEST_LOCKED), game.Toast);
    }

    [Scenario]
    public void The_daily_bonus_pays_the_free_row_and_the_bought_ones_and_points_to_the_rest()
    {
        using var game = GameHarness.Start(Players.Veteran + (player => player.TotalPurchaseData[10010] = 1));
        var gems = EventRewardHelper.TotalGem;
        game.OpenMenu(MainMenuType.DailyBonus).Shot("bonus-list").Settle().ExpectError("").Backend.RefuseNextSave();
        game.Click("AllGet").Settle();
        // A refused save leaves the gems as they were and the bonus still claimable.
        Assert.Equal((gems, true), (EventRewardHelper.TotalGem, PopupDailyBonus.HasClaimable()));

        TakeRewards(game.Click("AllGet")).Click("GoToStore").Window<PopupStore>();
        game.Restart(killed: true);
        // Rows that still have to be bought do not count as claimable, so nothing is left after
        // the claim.
        Assert.Equal((gems + 40, false), (EventRewardHelper.TotalGem, PopupDailyBonus.HasClaimable()));
    }

    /// <summary>
    /// The click passed in as the argument has already run when this looks for the result window.
    /// </summary>
    private static GameHarness TakeRewards(GameHarness game)
    {
        game.Window<PopupItemGetResult>();
        return game.Back().Settle();
    }
}
