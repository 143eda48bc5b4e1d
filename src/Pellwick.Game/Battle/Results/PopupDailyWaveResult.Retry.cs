/*
 * Runs the retry button of the weekly-wave result. OnClickTryAgain picks the entry: a ticket
 * starts CoTryAgain at once, while a video starts it from the event that reports the video as
 * finished. CoTryAgain blocks the network, calls CoSettleLeftover and TryBeginAttempt, and
 * restarts the battle only if both steps succeed. mRetryLoading keeps two retries from
 * overlapping, and the finally block undoes the loading state whichever way the routine ends.
 */
namespace Pellwick.Game.Battle;

// A retry first settles a submission that the last run left behind, and only then opens a new attempt.
partial class PopupDailyWaveResult
{
    /// <summary>
    /// The first flag is set while CoTryAgain runs; the second while a video shown for a retry has
    /// not reported back.
    /// </summary>
    private bool mRetryLoading, mPendingRetryAd;
    /// <summary>
    /// The advert count from before the video, kept so that a failed start can give the entry back.
    /// </summary>
    private int mPendingAdCountBefore;

    private static bool HasLeftover => DailyWaveSeasonContext.TryGetPendingSubmission(out _, out _, out _);

    public void OnClickTryAgain()
    {
        // A video that is closed early sends no word, so a pending one does not bar a new try.
        if (mRetryLoading)
        {
            return;
        }

        var kind = WeeklyWaveEntryHelper.PreferredKind;
        if (kind == WeeklyWaveEntryHelper.Kind.Ticket)
        {
            // CoTryAgain restores a count only for an advert entry, so a ticket entry passes 0.
            StartTask(CoTryAgain(kind, 0));
        }
        else if (kind == WeeklyWaveEntryHelper.Kind.Ad && WeeklyWaveEntryHelper.TryBeginAd(out mPendingAdCountBefore))
        {
            mPendingRetryAd = AdsManager.Instance.ShowAd(AdsType.WeeklyWave);
        }
        else
        {
            ToastManager.Instance.Show(Strings.ERR_NOT_ENOUGH_TICKET);
            ShowRetry();
        }
    }

    [EventHandler(AdsType.WeeklyWave, 0)]
    private void EventAdsFinishWeeklyWave()
    {
        // The event counts only if this window asked for the video, is still open and is not
        // already loading. Clearing the flag before the task starts makes one video pay for one
        // retry.
        if (mPendingRetryAd && IsOpen && !mRetryLoading)
        {
            mPendingRetryAd = false;
            StartTask(CoTryAgain(WeeklyWaveEntryHelper.Kind.Ad, mPendingAdCountBefore));
        }
    }

    private static Routine CoSettleLeftover()
    {
        if (!DailyWaveSeasonContext.TryGetPendingSubmission(out var attemptId, out var score, out var extra))
        {
            yield break;
        }

        var submit = DailyWaveRequests.Submit(attemptId, score, extra);
        yield return submit;

        // A terminal error settles the leftover too, because it would otherwise bar new attempts
        // for good. Any other failure leaves it in place for the next try.
        var isSettled = submit.IsTerminalPendingError();
        if (submit.IsAcknowledged())
        {
            DailyWaveSeasonContext.ApplySubmit(submit.Result);
            // The submission is forgotten only once its result has been saved. If the save fails
            // it stays pending, and the next retry submits it again.
            var save = NetworkManager.Instance.SaveEssential(DailyWaveSeasonContext.SubmitSaveKeys);
            yield return save;
            isSettled = save.IsSucceeded;
        }

        if (isSettled)
        {
            DailyWaveSeasonContext.ClearPendingSubmission(attemptId);
        }
    }

    /// <summary>
    /// True only if the request succeeded, the attempt was applied and the rental rabbits were
    /// installed.
    /// </summary>
    private static bool TryBeginAttempt(NetworkRequest<ResponseDailyWaveAttempt> start)
    {
        if (!start.IsSucceeded || !DailyWaveSeasonContext.ApplyAttempt(start.Result))
        {
            return false;
        }

        if (DailyWaveSeasonContext.InstallRentalRabbits())
        {
            return true;
        }

        // The attempt has already been applied by now, so it is closed again when its rabbits
        // cannot be installed.
        DailyWaveSeasonContext.FinishAttempt();
        return false;
    }

    private void ShowRetry()
    {
        var ads = AdsData.Find(AdsType.WeeklyWave);
        var kind = WeeklyWaveEntryHelper.PreferredKind;
        // An advert entry shows its count against the maximum, or 0/0 without advert data. The
        // other kinds, None included, show tickets against the daily target.
        mText_Retry.Prefix = kind == WeeklyWaveEntryHelper.Kind.Ad
            ? StringTable.GetStringFormat(Strings.RESULT_AD_ENTRIES_FORMAT, ads?.Count ?? 0, ads?.ProtoData.MaxCount ?? 0) + " "
            : $"{WeeklyWaveEntryHelper.TicketCount}/{WeeklyWaveEntryHelper.DailyTicketTarget} ";
        mText_Retry.Apply();
        mButton_Retry.OnOffImage(kind != WeeklyWaveEntryHelper.Kind.None);
        mButton_Retry.SetActive(true);
    }

    private Routine CoTryAgain(WeeklyWaveEntryHelper.Kind entryKind, int adCountBefore)
    {
        var network = NetworkManager.Instance;
        var isCommitted = false;
        mRetryLoading = true;
        mButton_Retry.SetActive(false);
        network.SetBlock(true);
        try
        {
            yield return Wait.For(CoSettleLeftover());
            // Asked again after settling: a leftover that is still there means no request for a
            // new attempt, and the player gets the connection error.
            if (!HasLeftover)
            {
                var start = DailyWaveRequests.StartAttempt();
                yield return start;
                isCommitted = TryBeginAttempt(start);
            }

            if (isCommitted)
            {
                RestartBattle(new DailyWaveBattleInfo(DailyWaveSeasonContext.StartDungeonID, entryKind, adCountBefore));
            }
            else
            {
                ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC);
            }
        }
        finally
        {
            // Covers a failed request as well as an exception, since isCommitted turns true only
            // after the attempt has begun.
            if (entryKind == WeeklyWaveEntryHelper.Kind.Ad && !isCommitted)
            {
                WeeklyWaveEntryHelper.RestoreAd(adCountBefore);
            }

            network.SetBlock(false);
            mRetryLoading = false;
            // The window may have closed during the requests, and the button is redrawn only if it
            // is still there.
            if (IsOpen)
            {
                ShowRetry();
            }
        }
    }
}
