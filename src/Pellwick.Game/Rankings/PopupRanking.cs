/*
 * Hosts three leaderboard pages behind tabs and walks the ranking tutorial along. OpenPopup sets
 * the lock on the wave tab, resets the pages' timers and shows the first page; OnValueChangedTab
 * then swaps pages, and Close closes them all. The tutorial steps follow the same path: open, pick
 * a later tab, close.
 */
namespace Pellwick.Game.Rankings;

/// <summary>The three leaderboards. It only reads; battles submit the scores.</summary>
public sealed class PopupRanking : PopupBase
{
    private const int WEEKLY_KILL_TAB_INDEX = 1, WEEKLY_WAVE_TAB_INDEX = 2;

    /// <summary>
    /// Pages are added in the order of the tabs, since a tab's index picks its page.
    /// </summary>
    private readonly List<RankingDialogBase> mDialogs = [];
    private TabGroup mTabGroup = null!;
    private Node mObj_WeeklyWaveTabLock = null!;
    private RectNode mRect_Close = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        var hasWaves = BuildController.IsContentOpen(ContentType.DailyWaveDungeon);
        mObj_WeeklyWaveTabLock.SetActive(!hasWaves);
        // The toggle and the lock over it always change together; a tap on the lock goes to
        // OnClickLockedWeeklyWaveTab for the reason.
        mTabGroup.GetToggleAtIndex(WEEKLY_WAVE_TAB_INDEX).Interactable = hasWaves;
        mDialogs.ForEach(dialog => dialog.ResetUpdateTimer());
        // The tab is set silently and its handler called by hand, so the page opens exactly once
        // even if tab 0 was already selected.
        mTabGroup.SelectTabWithoutCallback(0);
        OnValueChangedTab(0);
        ContentLock_Hand.Step(TutorialType.Rank_Main, TutorialType.Rank_DailyRank, mTabGroup.GetToggleAtIndex(WEEKLY_KILL_TAB_INDEX).RectNode);
        return result;
    }

    public override void Close()
    {
        ContentLock_Hand.Step(TutorialType.Rank_Close, TutorialType.VampireStore_Main, null);
        mDialogs.ForEach(dialog => dialog.Close());
        base.Close();
    }

    public void OnValueChangedTab(int index)
    {
        mDialogs.OpenOnly(index);
        if (index > 0)
        {
            ContentLock_Hand.Step(TutorialType.Rank_DailyRank, TutorialType.Rank_Close, mRect_Close);
        }
    }

    public void OnClickLockedWeeklyWaveTab()
    {
        // Without a row for this content there is no condition to tell, and the tap does nothing.
        if (DataManager.ContentOpens.Values.FirstOrDefault(row => row.ContentType == ContentType.DailyWaveDungeon) is { } gate)
        {
            ExtensionComponents.ContentLockMessage(gate.OpenType, gate.OpenLevel);
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Yellow, Strings.RANK_TITLE, Close, height: 1140),
        ui.Tabs(out mTabGroup, OnValueChangedTab,
            ui.Tab(Strings.STAGE), ui.Tab(Strings.RANK_TAB_KILLS),
            ui.Tab(Strings.RANK_TAB_WAVES).With(ui.TabLock(OnClickLockedWeeklyWaveTab).As(out mObj_WeeklyWaveTabLock))),
        ui.Pages(
            ui.View<RankingDialogStage>().Into(mDialogs), ui.View<RankingDialogDaily>().Into(mDialogs), ui.View<RankingDialogWeeklyWave>().Into(mDialogs)))
        .As(out mRect_Close, "Close");
}
