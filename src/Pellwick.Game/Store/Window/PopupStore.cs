/*
 * Runs the store window: four tabs, a page behind each, and the gold and gem balances on top. A
 * tap on a tab reaches OnValueChangedTab, which opens the page of that index; code goes through
 * ShowTab, which moves the tab highlight first. During the daily store tutorial the tabs are
 * locked and the daily page is forced. OnFrame keeps the balances and the lock up to date.
 */
namespace Pellwick.Game.Store;

/// <summary>The store of the bottom bar: daily offers, packages, recurring packages and gems.</summary>
public sealed class PopupStore : MainPopupBase
{
    /// <summary>
    /// Filled by Build in page order. Tabs, pages and StoreDialogType values share one index, so a
    /// new tab needs the same place in all three.
    /// </summary>
    private readonly List<StoreDialogBase> mDialogs = [];
    private TabGroup mTabGroup = null!;
    private Label mText_Gold = null!, mText_Gem = null!;
    private bool mTabsLocked;

    public override MainBottomType? BottomType => MainBottomType.Store;

    public StoreDialogType CurrentTab { get; private set; }

    /// <summary>Asks the main screen to show the store on a tab.</summary>
    public static void Request(StoreDialogType tab) =>
        EventManager.performNewCommonEventArg(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, $"{(int)MainBottomType.Store}", (int)tab);

    public static bool IsDailyStoreTutorial() =>
        ContentLock_Hand.CurrentStep is TutorialType.BuyDailyStoreFree_Main or TutorialType.BuyDailyStoreFree_Slot;

    public WindowResult OpenPopup(StoreDialogType type)
    {
        var result = OpenForResult();
        SetTabsInteractable(!IsDailyStoreTutorial());
        // The line above has just set mTabsLocked, so during the tutorial the requested tab gives
        // way to the daily store.
        ShowTab(mTabsLocked ? StoreDialogType.DailyStore : type);
        return result;
    }

    public void OnValueChangedTab(int index)
    {
        CurrentTab = (StoreDialogType)index;
        mDialogs.OpenOnly(index);
    }

    public void SelectTab(StoreDialogType type)
    {
        if (!IsDailyStoreTutorial())
        {
            ShowTab(type);
        }
    }

    public void SetTabsInteractable(bool on)
    {
        mTabsLocked = !on;
        // Passes the full tab count to unlock, or 0 to lock them all.
        mTabGroup.InteractableTab(on ? mTabGroup.ToggleCount : 0);
    }

    public void OnClickGold() => ShowSources(ItemType.Gold);

    public void OnClickGem() => ShowSources(ItemType.FreeGem);

    public override void Close()
    {
        base.Close();
        // The pages are closed along with the window, which lets a package page return its cards
        // to the pool.
        mDialogs.ForEach(dialog => dialog.Close());
    }

    protected override RectNode Build(Layout ui) => TabWindow(ui, Tone.Wood,
        ui.Row(
            ui.Title(Strings.SOURCE_STORE).Left().Grow(),
            ui.Pill(ui.Price(ItemType.Gold, out mText_Gold)).AtLeast(190, 56).OnClick(OnClickGold),
            ui.Pill(ui.Price(ItemType.FreeGem, out mText_Gem)).AtLeast(170, 56).OnClick(OnClickGem)).Pad(new Insets(8, 0, 0, 36)).Tall(100)
            .Over(Awning(ui).At(Align.Top, 0, Layout.MARGIN + 20)),
        ui.Tabs(out mTabGroup, OnValueChangedTab,
            ui.Tab(Strings.STORE_TAB_DAILY, Skin.Icon("pack_basket")), ui.Tab(Strings.STORE_TAB_PACKAGES, Skin.Icon("pack_gift")),
            ui.Tab(Strings.STORE_TAB_SUPPLIES, Skin.Icon("pack_crate")), ui.Tab(Strings.STORE_TAB_GEMS, Skin.Icon("icon_free_gem")))
                .Named("Shelves"),
        ui.Pages(
            ui.View<StoreDialogDailyStore>().Into(mDialogs), ui.View<StoreDialogPackage>().Into(mDialogs),
            ui.View<StoreDialogDailyPackage>().Into(mDialogs), ui.View<StoreDialogCurrency>().Into(mDialogs)));

    protected override void OnFrame()
    {
        // Without user data there are no balances to read, and the lock check waits as well.
        if (!UserManager.HasUserData)
        {
            return;
        }

        mText_Gold.SetNumber(EventRewardHelper.Count(ItemType.Gold), "N0");
        mText_Gem.SetNumber(EventRewardHelper.TotalGem, "N0");
        if (IsDailyStoreTutorial() != mTabsLocked)
        {
            // Passing the old lock state flips it. When the tutorial starts, mTabsLocked is false,
            // so the tabs go off and it becomes true; when the tutorial ends, true turns them on
            // again.
            SetTabsInteractable(mTabsLocked);
        }
    }

    private static RectNode Awning(Layout ui) =>
        ui.Row(ui.Repeat(5, _ => ui.Picture(Skin.Get("store_awning")).Sized(160, 140))).Named("Awning").Gap(-1).Sized(796, 140);

    private static void ShowSources(ItemType currency)
    {
        if (!IsDailyStoreTutorial())
        {
            MainWindowLinker.Instance.PopupItemWay.OpenPopup(currency, allowMove: true);
        }
    }

    private void ShowTab(StoreDialogType type)
    {
        // The callback is skipped because the next line calls the handler itself. The page thus
        // opens once, even if its tab was already selected.
        mTabGroup.SelectTabWithoutCallback((int)type);
        OnValueChangedTab((int)type);
    }
}
