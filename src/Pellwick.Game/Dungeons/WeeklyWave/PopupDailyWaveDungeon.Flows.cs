/*
 * Runs the weekly wave's exchanges with the backend: settling leftovers, entering a battle and
 * sweeping the best wave. RunFlow admits one flow at a time and blocks input around it. Both
 * CoSyncEntry, used on opening, and CoStartBattle, used for entries, pass through CoSettle first,
 * so no attempt is requested while an older score is still unsettled. An entry then goes through
 * CoEnter to LeaveForBattle or CoSweepBestWave. Routines cannot return a value, so they report
 * through callbacks and mIsEntryCommitted.
 */
using EntryKind = Pellwick.Game.LiveEvents.WeeklyWaveEntryHelper.Kind;

namespace Pellwick.Game.Dungeons;

// The flows that talk to the backend. One runs at a time, and it runs on if the window closes.
partial class PopupDailyWaveDungeon
{
    private const int CONNECTION_ERROR = Strings.SERVER_CONNECTION_ERROR_DESC;

    /// <summary>The running entry has led to a battle, or been paid for as a sweep.</summary>
    private bool mIsEntryCommitted;

    /// <summary>Draws this week's roster if it is due, and returns the one that it replaced.</summary>
    private static SavedRoster? EnsureRoster()
    {
        // The old values are taken before the draw overwrites them. Holding the list itself is
        // enough, because a reroll assigns a new list and does not edit the old one.
        var previous = new SavedRoster(UserManager.UserData.WeeklyWaveDeckList, UserManager.UserData.WeeklyWaveDeckWeek);
        return DailyWaveSeasonContext.EnsureWeeklyRoster(CurrentWeek) ? previous : null;
    }

    private void RunFlow(Routine flow)
    {
        if (!mLoading)
        {
            StartTask(CoRunFlow(flow));
        }
    }

    private Routine CoRunFlow(Routine flow)
    {
        mLoading = true;
        SetNetworkBlock(true);
        try
        {
            yield return Wait.For(flow);
        }
        finally
        {
            SetNetworkBlock(false);
            mLoading = false;
        }
    }

    private void SetNetworkBlock(bool isOn)
    {
        // Closing the window during a flow lifts the block early. The flow's own release then
        // finds nothing to change and does not reach the NetworkManager a second time.
        if (mNetworkBlockVisible != isOn)
        {
            mNetworkBlockVisible = isOn;
            NetworkManager.InstanceOrNull?.SetBlock(isOn);
        }
    }

    private Routine CoSyncEntry(SavedRoster? replaced)
    {
        var isSettled = false;
        yield return Wait.For(CoSettle(replaced, CONNECTION_ERROR, settled => isSettled = settled));
        // The window may have closed during the wait. What was settled stands, but there is no
        // button left to make ready.
        if (isSettled && IsCanvasActive)
        {
            SetRosterReady();
        }
    }

    /// <summary>
    /// Submits a score that was never acknowledged, and saves its points together with a new roster, if there is either.
    /// Reports whether nothing is left over; if something is, the player has been told.
    /// </summary>
    private Routine CoSettle(SavedRoster? replaced, int submitFailure, Action<bool> completed)
    {
        List<string> keys = [];
        var isApplied = false;
        if (DailyWaveSeasonContext.TryGetPendingSubmission(out var attemptID, out var score, out var extraData))
        {
            var submit = DailyWaveRequests.Submit(attemptID, score, extraData);
            yield return submit;
            isApplied = submit.IsAcknowledged();
            if (isApplied)
            {
                DailyWaveSeasonContext.ApplySubmit(submit.Result);
                keys.AddRange(DailyWaveSeasonContext.SubmitSaveKeys);
            }
            else if (submit.IsTerminalPendingError())
            {
                // The score is refused for good, so it is dropped and settling goes on. Other
                // failures keep it stored and stop here.
                DailyWaveSeasonContext.ClearPendingSubmission(attemptID);
            }
            else
            {
                Fail(submitFailure);
                yield break;
            }
        }

        // Points and roster share one save. An acknowledged score brings 3 keys and a new roster
        // 2; with neither, the list stays empty and no save is sent.
        UserManager.AddSaveKeyIf(replaced is not null, keys, SaveKeys.WEEKLY_WAVE_DECK_LIST, SaveKeys.WEEKLY_WAVE_DECK_WEEK);
        if (keys.Count > 0)
        {
            var save = NetworkManager.Instance.SaveEssential(keys);
            yield return save;
            if (!save.IsSucceeded)
            {
                Fail(CONNECTION_ERROR);
                yield break;
            }
        }

        // Clearing waits for the save. If that fails, the stored score is submitted again next
        // time, and the remembered reward id keeps its points from being granted twice.
        if (isApplied)
        {
            DailyWaveSeasonContext.ClearPendingSubmission(attemptID);
        }

        completed(true);

        // An unsaved roster is taken back, or the next opening would take it for saved.
        void Fail(int message)
        {
            if (replaced is not null)
            {
                (UserManager.UserData.WeeklyWaveDeckList, UserManager.UserData.WeeklyWaveDeckWeek) = replaced;
                RefreshRosterSlots();
            }

            ToastManager.Instance.Show(message);
            completed(false);
        }
    }

    private Routine CoStartBattle(EntryKind entryKind, int adCountBefore, bool sweep)
    {
        mIsEntryCommitted = false;
        SetBattleButton(false);
        yield return Wait.For(CoEnter(entryKind, adCountBefore, sweep));
        // An ad entry that came to nothing gets its earlier count back. A ticket needs no such
        // step, as it is not spent before the entry is committed.
        if (entryKind == EntryKind.Ad && !mIsEntryCommitted)
        {
            WeeklyWaveEntryHelper.RestoreAd(adCountBefore);
        }

        if (IsCanvasActive)
        {
            RefreshData();
            SetBattleButton(true);
        }
    }

    /// <summary>
    /// Settles leftovers, renews the roster if the week has turned, obtains an attempt, lends the
    /// missing rabbits and then sweeps or leaves for battle. Each step that fails ends the entry
    /// with mIsEntryCommitted still false, which CoStartBattle reads afterwards.
    /// </summary>
    private Routine CoEnter(EntryKind entryKind, int adCountBefore, bool sweep)
    {
        var isSettled = false;
        yield return Wait.For(CoSettle(null, Strings.NETWORK_FAIL_DAILYWAVE_SUBMIT_DESC, settled => isSettled = settled));

        // The week may have turned while the window was open.
        if (isSettled && EnsureRoster() is { } replaced)
        {
            RefreshRosterSlots();
            // The first pass has already dealt with any stored score, so this one serves to save
            // the new roster, or to take it back on failure.
            yield return Wait.For(CoSettle(replaced, CONNECTION_ERROR, settled => isSettled = settled));
        }

        if (!isSettled || !ToastManager.Require(HasValidRoster, CONNECTION_ERROR))
        {
            yield break;
        }

        var attempt = DailyWaveRequests.StartAttempt();
        yield return attempt;
        // The window is tested first, so once it is closed the attempt is not applied and no
        // message appears.
        if (!IsCanvasActive
            || !ToastManager.Require(attempt.IsSucceeded && DailyWaveSeasonContext.ApplyAttempt(attempt.Result), CONNECTION_ERROR))
        {
            yield break;
        }

        // A sweep needs a best wave of at least 1; with 0 it stops before any rabbit is lent or
        // entry paid for. A battle passes at 0.
        if (ToastManager.Require(!sweep || attempt.Result.BestScore >= 1, Strings.CANT_SWEEP_NOT_CLEAR_STAGE) && LendRabbits())
        {
            if (sweep)
            {
                yield return Wait.For(CoSweepBestWave(entryKind, adCountBefore, attempt.Result));
            }
            else if (LeaveForBattle(entryKind, adCountBefore))
            {
                // The cleanup below is skipped on purpose: the battle needs the lent rabbits and
                // the attempt. A battle that fails to start falls through to it.
                yield break;
            }
        }

        DailyWaveSeasonContext.CleanupRentalRabbits();
        DailyWaveSeasonContext.FinishAttempt();
    }

    private static bool LendRabbits()
    {
        var isLent = DailyWaveSeasonContext.InstallRentalRabbits();
        if (!isLent)
        {
            Log.Error("[DailyWave] 임시 대여 토끼 준비 실패");
        }

        return ToastManager.Require(isLent, CONNECTION_ERROR);
    }

    /// <summary>A ticket is not spent here, but with the run's result.</summary>
    private bool LeaveForBattle(EntryKind entryKind, int adCountBefore)
    {
        CloseWithOutAnimation();
        mResult?.Done();
        // The window is closed by now, and StartBattle's answer alone decides whether the entry
        // counts as used.
        return mIsEntryCommitted = BattleController.StartBattle(new DailyWaveBattleInfo(DailyWaveSeasonContext.StartDungeonID, entryKind,
            adCountBefore));
    }

    /// <summary>Pays for the entry, then submits the week's best wave once more as this attempt's score.</summary>
    private Routine CoSweepBestWave(EntryKind entryKind, int adCountBefore, ResponseDailyWaveAttempt attempt)
    {
        yield return Wait.For(WeeklyWaveEntryHelper.CoCommit(entryKind, adCountBefore, committed => mIsEntryCommitted = committed));
        if (!ToastManager.Require(mIsEntryCommitted, Strings.NETWORK_FAIL_DUNGEON_SAVE_DESC))
        {
            yield break;
        }

        var extraData = DailyWaveSeasonContext.BuildRankingExtraData(attempt.BestScore);
        // The extra data had to be built before this line, while the lent rabbits were still in
        // the player's data.
        DailyWaveSeasonContext.CleanupRentalRabbits();
        // Stored before sending, so that if the answer is lost CoSettle can submit the same score
        // at the next opening or entry.
        DailyWaveSeasonContext.SavePendingSubmission(attempt.AttemptID, attempt.BestScore, extraData);
        var submit = DailyWaveRequests.Submit(attempt.AttemptID!, attempt.BestScore, extraData);
        yield return submit;
        if (!ToastManager.Require(submit.IsAcknowledged(), Strings.NETWORK_FAIL_DAILYWAVE_SUBMIT_DESC))
        {
            yield break;
        }

        // The reward shown is the difference in the count: 120 before and 170 after shows 50.
        var pointsBefore = EventRewardHelper.Count(Dungeon.Prize);
        DailyWaveSeasonContext.ApplySubmit(submit.Result);
        var rewards = new RewardCollector();
        rewards.Add(Dungeon.Prize, (int)(EventRewardHelper.Count(Dungeon.Prize) - pointsBefore));
        var save = NetworkManager.Instance.SaveEssential(DailyWaveSeasonContext.SubmitSaveKeys);
        yield return save;
        // On failure the submission stays stored, and the next CoSettle repeats both the
        // submission and the save.
        if (ToastManager.Require(save.IsSucceeded, CONNECTION_ERROR))
        {
            DailyWaveSeasonContext.ClearPendingSubmission(attempt.AttemptID);
            ShowRewards(rewards);
        }
    }

    private sealed record SavedRoster(List<int> Rabbits, int Week);
}
