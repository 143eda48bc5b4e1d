/*
 * Decides which tabs are locked, badged and pressable, and turns a request for a tab into a window
 * or a move into or out of the village. Requests go through OpenBottomPopup, which checks the
 * lock, closes the window that is shown and then opens the tab, leaving the village first where
 * needed. OnOffLockInfos reads the locks from the content gates, and UpdateExclamation relies on
 * them, so RefreshBottomBarState calls the two in that order. ApplyRootBottomBarState combines
 * visibility, the input flag, the village state and the locks, and applies the result to both
 * bars.
 */
namespace Pellwick.Game.Home;

// The five tabs, with their locks and badges.
partial class MainRootPanel
{
    private readonly EnumList<MainBottomType, ContentLockInfo> mLockInfo = new(_ => new ContentLockInfo());
    /// <summary>
    /// Entries start as false, which means open. OnOffLockInfos does not write the entry for
    /// Battle.
    /// </summary>
    private readonly EnumList<MainBottomType, bool> mBottomLocked = new();
    /// <summary>
    /// The page for the next opening of the store. It serves once: TakeStoreDialogType hands it out
    /// and puts DailyStore back.
    /// </summary>
    private StoreDialogType mStoreDialogType = StoreDialogType.DailyStore;
    private bool mRootBottomBarVisible = true;
    private bool mRootBottomBarInputEnabled = true;

    public RectNode BottomBarRect => mBottomBar.RectNode;

    /// <summary>The village's copy of the bar, whose locks, badges and input follow this panel's once it is set.</summary>
    public BottomBar? VillageBottomBar { get; set; }

    public bool IsBottomLocked(MainBottomType tab) => mBottomLocked[tab];

    public bool HasBottomExclamation(MainBottomType tab) => mBottomBar.HasBadge(tab);

    public Button GetBottomButton(MainBottomType tab) => mBottomBar.ButtonOf(tab);

    /// <summary>The tab for a hand to point at; null while it is locked or hidden.</summary>
    public RectNode? GetGuideBottomTab(MainBottomType tab)
    {
        // In the village view the hand has to point at the village's own bar; without one, the
        // panel's bar answers.
        var button = ((mVillageViewActive ? VillageBottomBar : null) ?? mBottomBar).ButtonOf(tab);
        return button.Node.ActiveInHierarchy && !IsBottomLocked(tab) ? button.RectNode : null;
    }

    public void OnClickLock(MainBottomType tab) => ExtensionComponents.ContentLockMessage(mLockInfo[tab].OpenType, mLockInfo[tab].OpenLevel);

    public void OpenBottomPopup(MainBottomType tab)
    {
        if (IsBottomLocked(tab))
        {
            OnClickLock(tab);
            return;
        }

        // A popup whose canvas is off counts as not shown, so it is neither closed nor compared
        // with the tab.
        var shown = MainPopupBase.ActivePopup is { IsCanvasActive: true } active ? active : null;
        // The store can open over the village, while the other tabs need the village left first.
        // Pressing Village here just closes the window on top.
        if (IsInVillage && tab != MainBottomType.Store)
        {
            if (TryCloseShown(shown) && tab != MainBottomType.Village)
            {
                // Battle pans back with the animation; the windows of the other tabs follow an
                // instant cut.
                StartTask(CoLeaveVillageThen(tab, instant: tab != MainBottomType.Battle));
            }

            return;
        }

        // Pressing the tab of the window already shown does not reopen it. The store alone reacts,
        // by turning to the requested page.
        if (shown?.BottomType == tab)
        {
            (shown as PopupStore)?.SelectTab(TakeStoreDialogType());
            return;
        }

        if (TryCloseShown(shown))
        {
            OpenTab(tab);
        }
    }

    public void SetRootBottomBarVisible(bool visible)
    {
        // Remembered as well as applied, so a bar that was hidden stays hidden when the player
        // enters or leaves the village.
        mRootBottomBarVisible = visible;
        ApplyRootBottomBarState();
    }

    public void RefreshBottomBarState()
    {
        OnOffLockInfos();
        UpdateExclamation();
    }

    public void UpdateExclamation()
    {
        foreach (var tab in BottomBar.Tabs)
        {
            // The lock is tested first, so a locked tab shows no badge and its signal is not
            // worked out.
            mBottomBar.ShowBadge(tab, !IsBottomLocked(tab) && HasSignal(tab));
        }

        // Comes after the loop, so the village's copy finds the badges already updated.
        VillageBottomBar?.Mirror(this);
        UpdateDungeonExclamation();
        UpdateStageInfoExclamation();
        MainPopupBase.ActivePopup?.RefreshOwnBottomBar();
    }

    /// <summary>
    /// A rabbit at the highest level raises no badge, however many pieces it has.
    /// </summary>
    private static bool CanUpgradeAnyRabbit() => UserManager.UserData.RabbitData.Values.Any(rabbit =>
        rabbit.Upgrade < DataManager.GameSettings.RabbitMaxLevel
        && rabbit.CanAfford(DataManager.GameSettings.UpgradePiece(rabbit.Proto.Grade.ChangeGrade())));

    private bool HasSignal(MainBottomType tab) => tab switch
    {
        MainBottomType.SmartFarm => SmartFarmBadgeHelper.HasAny(),
        MainBottomType.Village => GetPendingReveals(GetVillageScroll()) is { Count: > 0 } || HasVillageBuildSignal(),
        MainBottomType.Rabbit => CanUpgradeAnyRabbit() || CollectionHelper.HasUpgradable(),
        MainBottomType.Store => StoreDialogDailyStore.HasClaimable(),
        _ => false,
    };

    private void OpenTab(MainBottomType tab)
    {
        switch (tab)
        {
            case MainBottomType.SmartFarm:
                Windows.PopupSmartFarm.OpenPopup();
                break;
            case MainBottomType.Rabbit:
                Windows.PopupRabbit.OpenPopup();
                break;
            case MainBottomType.Battle:
                // The stage view lies under every tab's window.
                break;
            case MainBottomType.Village:
                EnterVillage();
                break;
            case MainBottomType.Store:
                // During these tutorial steps the daily page is forced, whatever page an event
                // asked for before.
                if (ContentLock_Hand.CurrentStep is TutorialType.BuyDailyStoreFree_Main or TutorialType.BuyDailyStoreFree_Slot)
                {
                    mStoreDialogType = StoreDialogType.DailyStore;
                }

                Windows.PopupStore.OpenPopup(TakeStoreDialogType());
                break;
        }
    }

    // A window that keeps the player until they have done what it asks also keeps the tab that was pressed from acting later.
    private static bool TryCloseShown(MainPopupBase? shown)
    {
        shown?.CloseBottomPopup();
        // A window still open after the close call has refused to go. A null window passes as
        // closed, so a tab opens when nothing was shown.
        return shown is not { IsOpen: true };
    }

    private StoreDialogType TakeStoreDialogType()
    {
        var page = mStoreDialogType;
        mStoreDialogType = StoreDialogType.DailyStore;
        return page;
    }

    private Routine CoLeaveVillageThen(MainBottomType tab, bool instant)
    {
        // The transition being waited for may itself lead out of the village. In that case the
        // request is dropped.
        yield return Wait.While(() => mVillageTransitionRunning);
        if (mVillageViewActive)
        {
            yield return StartTask(CoVillagePan(enter: false, instant));
            // The second pass, now outside the village, checks the lock again and then closes or
            // opens windows in the usual way.
            OpenBottomPopup(tab);
        }
    }

    private void OnOffLockInfos()
    {
        ReadGate(MainBottomType.SmartFarm, ContentType.SmartFarm);
        ReadGate(MainBottomType.Rabbit, ContentType.Rabbit);
        ReadGate(MainBottomType.Store, ContentType.Store);
        mBottomLocked[MainBottomType.Village] = !BuildController.IsVillageOpen();
        // Without a gate the earlier type and level stay in place.
        if (BuildController.TryGetVillageGate(out var openType, out var openLevel))
        {
            (mLockInfo[MainBottomType.Village].OpenType, mLockInfo[MainBottomType.Village].OpenLevel) = (openType, openLevel);
        }

        foreach (var tab in BottomBar.Tabs)
        {
            mBottomBar.ShowLock(tab, IsBottomLocked(tab));
            VillageBottomBar?.ShowLock(tab, IsBottomLocked(tab));
        }

        ApplyRootBottomBarState();
    }

    // The content's last row decides, and a tab without a row is open.
    private void ReadGate(MainBottomType tab, ContentType content)
    {
        if (BuildController.FindLastContentOpen(content) is { } row)
        {
            mBottomLocked[tab] = !BuildController.IsReached(row);
            (mLockInfo[tab].OpenType, mLockInfo[tab].OpenLevel) = (row.OpenType, row.OpenLevel);
        }
    }

    private void ApplyRootBottomBarState()
    {
        // At most one of the two bars is visible: in the village the panel's bar goes off and the
        // village's comes on, and with the visible flag down both are off.
        mBottomBar.SetActive(mRootBottomBarVisible && !IsInVillage);
        GetVillageScroll()?.SetBottomInfoVisible(mRootBottomBarVisible && IsInVillage);
        SetBottomButtonsInteractable(mRootBottomBarInputEnabled && !mVillageTransitionRunning);
    }

    private void SetBottomButtonsInteractable(bool on)
    {
        foreach (var tab in BottomBar.Tabs)
        {
            // Turning the bar on does not open a locked tab; turning it off takes in all tabs.
            var interactable = on && !IsBottomLocked(tab);
            mBottomBar.ButtonOf(tab).Interactable = interactable;
            VillageBottomBar?.ButtonOf(tab).Interactable = interactable;
        }
    }

    [EventHandler(GAME_EVENT.MAIN_OPEN_BOTTOM_POPUP, 0)]
    private void EventOpenBottomPopup(Event_CommonEventArg? request)
    {
        // A null request or a text that does not parse as a tab is ignored.
        if (request is not null && Enum.TryParse<MainBottomType>(request.arg1, out var tab))
        {
            // The page may come as a number or as the enum value. A boxed int can be unboxed
            // straight to an enum based on int, so one cast serves both; any other argument leaves
            // the page as it was.
            if (tab == MainBottomType.Store && request.arg2 is int or StoreDialogType)
            {
                mStoreDialogType = (StoreDialogType)request.arg2;
            }

            OpenBottomPopup(tab);
        }
    }

    [EventHandler(GAME_EVENT.LOCK_BOTTOM_INFOS, 0)]
    private void LockBottomInfos(Event_CommonEventArg? request)
    {
        // True frees the tabs and false locks them. The flag outlives this call, so later
        // refreshes keep to it until another event or ExitBattle changes it.
        if (request?.arg2 is bool enabled)
        {
            mRootBottomBarInputEnabled = enabled;
            ApplyRootBottomBarState();
        }
    }

    [EventHandler(GAME_EVENT.UPDATE_MAX_STAGE, 0)]
    private void EventUpdateMaxStage()
    {
        // ExitBattle raises this event after each battle, even when no new stage was reached, so
        // this has to bear being repeated.
        RefreshBottomBarState();
        RefreshDungeonButton();
        RefreshStageInfoButton();
    }

    // Late, so that the buildings have caught up.
    [EventHandler(GAME_EVENT.UPDATE_BUILD, 4)]
    [EventHandler(GAME_EVENT.UPDATE_MAX_STAGE, 4)]
    private void EventRefreshVillageExclamation() => UpdateExclamation();

    [EventHandler(GAME_EVENT.UPDATE_BOTTOM_SIBLING, 0)]
    private void SetLastSibling() => mBottomBar.Node.SetAsLastSibling();
}
