/*
 * Shows one sheet with a tab, a page and a badge for each pass, and hands the caller a result to
 * wait on. Build fills the page and badge lists in the same order as the tabs, so one index stands
 * for all three. Opening refreshes the badges and shows the first page; regaining focus can renew
 * a stale page.
 */
namespace Pellwick.Game.Store;

/// <summary>The four passes, a tab each.</summary>
public sealed class PopupPass : StoreSheetBase
{
    private readonly List<PassDialogBase> mDialogs = [];
    private readonly List<Node> mObj_Exclamations = [];
    private TabGroup mTabGroup = null!;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        UpdateExclamation();
        // The tab is selected without its callback, so the handler is called by hand to open page
        // 0.
        mTabGroup.SelectTabWithoutCallback(0);
        OnValueChangedTab(0);
        return result;
    }

    public void OnValueChangedTab(int index) => mDialogs.OpenOnly(index);

    public void UpdateExclamation()
    {
        foreach (var (badge, dialog) in mObj_Exclamations.Zip(mDialogs))
        {
            badge.SetActive(PassSystemHelper.CanGetReward(dialog.Type));
        }
    }

    /// <summary>The quest window, which a short tier leads to, may have paid points meanwhile.</summary>
    public override void OnFocusIn(bool fromBackground)
    {
        base.OnFocusIn(fromBackground);
        // Only the page on show is renewed, and only if it is stale; the badges follow, because
        // new points can make a tier collectable.
        if (fromBackground && mDialogs.Find(dialog => dialog.IsCanvasActive) is { IsStale: true } page)
        {
            page.RefreshData();
            UpdateExclamation();
        }
    }

    protected override RectNode Build(Layout ui)
    {
        RectNode Tab(int name) => ui.Tab(name).With(ui.Badge(out _).Into(mObj_Exclamations));
        return ui.Sheet(ui.Header(Tone.Orange, Strings.SOURCE_PASS, Close, height: 1150),
            ui.Tabs(out mTabGroup, OnValueChangedTab,
                Tab(Strings.PASS_TAB_QUEST), Tab(Strings.PASS_TAB_FARM), Tab(Strings.PASS_TAB_SKILL), Tab(Strings.PASS_TAB_RABBIT))
                    .Named("Passes"),
            ui.Pages(
                ui.View<PassDialogQuest>().Into(mDialogs), ui.View<PassDialogSmartFarm>().Into(mDialogs),
                ui.View<PassDialogSkill>().Into(mDialogs), ui.View<PassDialogRabbit>().Into(mDialogs)));
    }
}
