/*
 * Presents the weekly wave's window and turns its buttons into entries. OpenPopup makes sure of a
 * roster for the current week, then either runs a flow to settle what is unsaved or calls
 * SetRosterReady at once; the battle button stays off until then. A ticket entry starts its flow
 * directly. An ad entry first parks its action and ad count in fields, and the event for the
 * finished video picks them up. While mLoading is set, a flow is running and new entries are
 * turned away.
 */
using EntryKind = Pellwick.Game.LiveEvents.WeeklyWaveEntryHelper.Kind;

namespace Pellwick.Game.Dungeons;

/// <summary>The weekly wave's window: this week's team, the best wave, and the ways into a run or a sweep of that best.</summary>
public sealed partial class PopupDailyWaveDungeon() : DungeonPopup(Dungeon.WeeklyWave)
{
    private enum PendingEntryAction
    {
        None,
        Battle,
        Sweep,
    }

    private RabbitSlot[] mRabbitSlot = [];
    private WindowResult? mResult;
    private PendingEntryAction mPendingEntryAction;
    private int mPendingAdCountBefore;
    private bool mLoading, mNetworkBlockVisible;

    protected override int Level => DailyWaveSeasonContext.Season?.BestScore ?? 0;
    protected override int LevelCaption => Strings.DUNGEON_BEST_WAVE;

    /// <summary>Once a run of this week has been acknowledged.</summary>
    protected override bool CanSweep => UserManager.UserData.DailyWavePlaySeason == CurrentWeek;

    /// <summary>
    /// The preview is the best wave times the points per wave: wave 12 at 5 points shows 60. An
    /// unknown prize item gives an empty preview.
    /// </summary>
    protected override IEnumerable<(int, int)> PreviewRewards =>
        ItemCategoryHelper.FindItem(Dungeon.Prize) is { } item ? [(item.ID, Level * DataManager.GameSettings.DailyWavePointPerWave)] : [];

    /// <summary>
    /// Taken from server time, so the device clock does not decide when a new roster is due.
    /// </summary>
    private static int CurrentWeek => DailyInitHelper.GetOperationalWeekIndex(GameInstanceManager.ServerTime);
    private static bool HasValidRoster => DailyWaveSeasonContext.IsValidRoster(DailyWaveSeasonContext.RosterIDs);

    public WindowResult OpenPopup()
    {
        mResult = OpenForResult();
        // Lent rabbits left from an earlier run have to go first, since IsRental would take them
        // for the player's own.
        DailyWaveSeasonContext.CleanupRentalRabbits();
        ForgetVideo();
        SetBattleButton(false);
        RefreshData();
        // Id 0 stands for an empty slot, so no earlier team remains on show if the roster cannot
        // be built.
        Array.ForEach(mRabbitSlot, slot => slot.SetupDailyWave(0));

        var replaced = EnsureRoster();
        // Returning here leaves the window open with its battle button off.
        if (!HasValidRoster)
        {
            Log.Error("[DailyWave] 개인 주간 로스터 생성 실패");
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC);
            return mResult;
        }

        RefreshRosterSlots();
        // A new roster has to be saved and an old score submitted before entries are allowed, so
        // either one takes the longer way through the backend.
        if (replaced is not null || DailyWaveSeasonContext.TryGetPendingSubmission(out _, out _, out _))
        {
            RunFlow(CoSyncEntry(replaced));
        }
        else
        {
            SetRosterReady();
        }

        return mResult;
    }

    public override void Close()
    {
        SetNetworkBlock(false);
        // The base close runs only for an open result, so a repeated call, or one before the first
        // opening, merely lifts the block.
        if (mResult is { IsDone: false })
        {
            base.Close();
        }
    }

    public override void CloseWithOutAnimation()
    {
        SetNetworkBlock(false);
        base.CloseWithOutAnimation();
    }

    public override void OnClickBattleStart()
    {
        if (!mLoading && HasValidRoster)
        {
            RequestTicketEntry(sweep: false);
        }
    }

    public override void OnClickSweep()
    {
        if (RequireSweepable())
        {
            RequestTicketEntry(sweep: true);
        }
    }

    public override void OnClickBattleStartWithAds() => RequestAdEntry(PendingEntryAction.Battle);

    public override void OnClickSweepWithAds()
    {
        if (RequireSweepable())
        {
            RequestAdEntry(PendingEntryAction.Sweep);
        }
    }

    public void OnClickRefresh()
    {
        if (!mLoading && HasValidRoster)
        {
            StartTask(CoRefreshRoster());
        }
    }

    /// <summary>
    /// Resetting the action is enough: the ad count is read only while an action is pending, and
    /// TryBeginAd writes it anew for each request.
    /// </summary>
    protected override void ForgetVideo() => mPendingEntryAction = PendingEntryAction.None;

    protected override RectNode BuildTeam(Layout ui) => ui.Well(
        ui.Row(
            ui.Column(ui.Strong(Strings.WEEKLY_WAVE_TEAM).Left(),
                ui.Note(Strings.WEEKLY_WAVE_LENT_DESC).Tint(Palette.Brown).OneLine().Left()).Gap(0).Grow(),
            ui.SmallButton(Tone.Blue, Strings.WEEKLY_WAVE_CHANGE, OnClickRefresh)).Pad(12, 0),
        ui.Deck(out mRabbitSlot, size: 116));

    [EventHandler(AdsType.WeeklyWave, 0)]
    private void EventAdsFinishWeeklyWave()
    {
        if (mPendingEntryAction is not PendingEntryAction.None and var action)
        {
            // The action is cleared before the flow starts, so a repeated event finds None and
            // cannot enter twice on one video.
            ForgetVideo();
            RunFlow(CoStartBattle(EntryKind.Ad, mPendingAdCountBefore, sweep: action == PendingEntryAction.Sweep));
        }
    }

    private void RequestTicketEntry(bool sweep)
    {
        if (RequireTicket())
        {
            RunFlow(CoStartBattle(EntryKind.Ticket, adCountBefore: 0, sweep));
        }
        else
        {
            RefreshData();
        }
    }

    private void RequestAdEntry(PendingEntryAction action)
    {
        // A video that is closed early sends no word, so a pending one does not bar a new try.
        if (mLoading)
        {
            return;
        }

        // TryBeginAd also fills in the count that CoStartBattle later restores if the entry fails.
        if (!ToastManager.Require(WeeklyWaveEntryHelper.TryBeginAd(out mPendingAdCountBefore), Strings.ERR_NOT_ENOUGH_TICKET))
        {
            RefreshData();
        }
        else if (AdsManager.Instance.ShowAd(Dungeon.Video))
        {
            // Noted only when ShowAd accepts; otherwise a later event could start an entry for a
            // video that was never shown.
            mPendingEntryAction = action;
        }
    }

    private void SetRosterReady()
    {
        RefreshData();
        SetBattleButton(true);
        // The season is fetched outside RunFlow, so the button is usable meanwhile. The values
        // already known are shown first and repainted when the answer comes.
        StartTask(CoRefreshSeason());
        // A tutorial at this step takes the pointer for itself; the ordinary guide is shown only
        // otherwise.
        if (ContentLock_Hand.CurrentStep == TutorialType.DailyWaveDungeon_Start)
        {
            ContentLock_Hand.InstanceOrNull?.On(TutorialType.DailyWaveDungeon_BattleStart, BattleStartButton);
        }
        else
        {
            Dungeon.ShowGuide(BattleStartButton);
        }
    }

    private void RefreshRosterSlots()
    {
        foreach (var (index, slot) in mRabbitSlot.Index())
        {
            // A missing or short roster gives 0: with 5 ids, slots 5 to 7 are emptied.
            slot.SetupDailyWave(DailyWaveSeasonContext.RosterIDs?.ElementAtOrDefault(index) ?? 0);
        }
    }

    private Routine CoRefreshSeason()
    {
        var request = DailyWaveRequests.GetSeason();
        yield return request;
        // A failed request is passed over in silence and the earlier season stays. A good answer
        // is stored even if the window has closed, because the season is shared state.
        if (request is { IsSucceeded: true, Result: { } season })
        {
            DailyWaveSeasonContext.ApplySeason(season);
            if (IsCanvasActive)
            {
                RefreshData();
            }
        }
    }

    private Routine CoRefreshRoster()
    {
        var isChanged = MainWindowLinker.Instance.PopupDailyWaveRabbitChange.OpenPopup();
        yield return isChanged;
        // The value is read only after the change window is done; false means the slots already
        // show the right team.
        if (isChanged.Value)
        {
            RefreshRosterSlots();
        }
    }
}
