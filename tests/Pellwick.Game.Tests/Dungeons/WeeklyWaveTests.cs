/*
 * Follows the weekly wave dungeon through its run, its sweep, the change of team and the delivery
 * of scores. A score is stored as a pending submission and sent when the window opens; it is
 * cleared when the backend acknowledges it or can never accept it, and kept through other
 * failures. LeaveScoreBehind prepares such a score, Open brings the player to the window, and
 * backend faults decide what happens to the request. The helper properties read the current game
 * state on each use, so they stay valid after a restart.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Dungeons;

public sealed class WeeklyWaveTests : IDisposable
{
    private const string SUBMIT = "submitDailyWaveAttempt";
    private const int WAVE = 7;

    /// <summary>
    /// xUnit makes a new instance for each test, so the tests do not share a game. Restart keeps
    /// the same harness, which is why its result need not be stored.
    /// </summary>
    private readonly GameHarness mGame = GameHarness.Start(Players.Veteran);

    private static long Points => EventRewardHelper.Count(ItemType.DailyWavePoint);
    private static int RunPoints => WAVE * DataManager.GameSettings.DailyWavePointPerWave;
    /// <summary>
    /// Looks at the stored submission alone; the three out values are discarded.
    /// </summary>
    private static bool HasPendingScore => DailyWaveSeasonContext.TryGetPendingSubmission(out _, out _, out _);

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void A_run_lends_rabbits_pays_points_and_opens_the_sweep()
    {
        // Counted before the run. The number rises in battle because rabbits are lent, and must be
        // back at this value at the end.
        var owned = mGame.Player.RabbitData.Count;
        Open().Shot("dungeons-weekly").Click("Sweep");
        Assert.Equal(StringTable.GetString(Strings.CANT_SWEEP_NOT_CLEAR_STAGE), mGame.Toast);

        mGame.Click("PopupDailyWaveDungeon/BattleStart").Until(() => mGame.IsInBattle);
        Assert.True(mGame.Player.RabbitData.Count > owned);
        mGame.Win(() => mGame.Battle.DailyWaveClearedWave >= 2).Lose().LeaveBattle();
        var earned = Points;
        Assert.True(earned > 0);

        // Exactly one ticket, so the sweep must bring it to 0. The sweep pays as much as the run
        // did, hence twice the earned points.
        EventRewardHelper.SetCount(ItemType.WeeklyWaveTicket, 1);
        Open().Shot("dungeons-weekly-played").Click("Sweep").Window<PopupItemGetResult>();
        mGame.Back().Settle().Restart(killed: true);
        Assert.Equal((2 * earned, 0, owned), (Points, Dungeon.WeeklyWave.Tickets, mGame.Player.RabbitData.Count));
    }

    [Fact]
    public void A_score_left_behind_is_kept_until_it_is_acknowledged_and_then_paid_once()
    {
        LeaveScoreBehind();
        mGame.Restart(killed: true).ExpectError("HTTP 503").ExpectError("UNAVAILABLE");
        // Neither answer acknowledges the score: one arrives with status 200 but says success is
        // false, the other gets lost. After both, the score must still be pending and unpaid.
        foreach (var fault in new[] { new Fault(200, """{"success":false}"""), Fault.LostAnswer })
        {
            mGame.Backend.Faults.FailAlways(SUBMIT, fault);
            // Play(3) gives the toast time to go; one left over would satisfy the wait in the
            // second pass.
            Open().Until(() => mGame.Toast is not null).Settle().Back().Settle().Back().Play(3);
            Assert.True(HasPendingScore && Points == 0);
            mGame.Backend.Faults.Clear();
        }

        Open().Restart(killed: true);
        // The second opening would pay again if the score had not been cleared. Points must equal
        // one run, 7 times the points per wave.
        Open();
        Assert.Equal((false, RunPoints), (HasPendingScore, Points));
    }

    [Fact]
    public void A_new_week_s_team_is_put_back_while_the_score_left_behind_cannot_be_sent()
    {
        LeaveScoreBehind();
        // Dates the team one week back, so opening the window calls for a new one. As the old
        // score cannot be sent, week and team must both stay as they were.
        var lastWeek = mGame.Player.WeeklyWaveDeckWeek = DailyInitHelper.GetOperationalWeekIndex(GameInstanceManager.ServerTime) - 1;
        var team = mGame.Player.WeeklyWaveDeckList = DailyWaveSeasonContext.BuildWeeklyRoster(null)!;
        mGame.ExpectError("HTTP 503").ExpectError("UNAVAILABLE").Backend.Faults.FailAlways(SUBMIT, Fault.Unavailable);

        Open().Until(() => mGame.Toast is not null);

        Assert.Equal(StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC), mGame.Toast);
        Assert.Equal(lastWeek, mGame.Player.WeeklyWaveDeckWeek);
        Assert.Equal(team, mGame.Player.WeeklyWaveDeckList);
        Assert.True(HasPendingScore);
    }

    [Fact]
    public void A_score_that_can_never_be_accepted_is_dropped_and_a_video_that_leads_nowhere_is_given_back()
    {
        // The backend has no attempt with this ID, so sending again could not succeed and the
        // score is dropped.
        DailyWaveSeasonContext.SavePendingSubmission("unknown", WAVE, null);
        EventRewardHelper.SetCount(ItemType.WeeklyWaveTicket, 0);
        var videos = Dungeon.WeeklyWave.VideosLeft;
        // The shortened text covers both 403 and 404.
        mGame.ExpectError("HTTP 40").ExpectError("NOT_FOUND").ExpectError("PERMISSION_DENIED");
        Open();
        Assert.False(HasPendingScore);

        mGame.Backend.Faults.FailAlways("startDailyWaveAttempt", Fault.Refused);
        // The first video is skipped and the second is watched but followed by a refused start.
        // Neither may use up a video.
        mGame.Click("BattleStartWithAds").SkipVideo().Click("BattleStartWithAds").WatchVideo().Until(() => mGame.Toast is not null).Settle();

        Assert.Equal(videos, Dungeon.WeeklyWave.VideosLeft);
        Assert.True(mGame.CanClick("BattleStartWithAds"));
    }

    [Scenario]
    public void A_new_team_costs_points_only_once_it_is_saved()
    {
        var price = DataManager.GameSettings.WeeklyWaveDeckRefreshPoint;
        // The balance is exactly the price, so a charge leaves 0 and a refused save must leave it
        // whole.
        EventRewardHelper.SetCount(ItemType.DailyWavePoint, price);
        // Copies the team into a new list, so later changes to the player's list cannot alter what
        // is compared.
        List<int> first = [.. Open().Player.WeeklyWaveDeckList];
        mGame.Click("PopupDailyWaveDungeon/Refresh").Settle().Shot("dungeons-weekly-change");

        mGame.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        mGame.Click("PopupDailyWaveRabbitChange/Change").Settle();
        Assert.Equal(price, Points);
        Assert.Equal(first, mGame.Player.WeeklyWaveDeckList);

        // The same button is pressed again, now with saves accepted. The new team must share no
        // rabbit with the first.
        mGame.Click("PopupDailyWaveRabbitChange/Change").Settle().Restart(killed: true);
        Assert.Equal(0, Points);
        Assert.True(DailyWaveSeasonContext.IsValidRoster(mGame.Player.WeeklyWaveDeckList));
        Assert.Empty(first.Intersect(mGame.Player.WeeklyWaveDeckList));
    }

    private GameHarness Open() => mGame.Click("Dungeon").Click("DailyWaveDungeon").Settle();

    /// <summary>
    /// Starts a genuine attempt, so that the backend knows the ID, then stores the score without
    /// sending it.
    /// </summary>
    private void LeaveScoreBehind() =>
        DailyWaveSeasonContext.SavePendingSubmission(mGame.Await(DailyWaveRequests.StartAttempt()).AttemptID, WAVE,
            DailyWaveSeasonContext.BuildRankingExtraData(WAVE));
}
