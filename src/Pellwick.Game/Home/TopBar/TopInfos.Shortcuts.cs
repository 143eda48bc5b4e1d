/*
 * Decides which shortcuts and badges the top bar shows, and what a click on each one opens.
 * RefreshContentGates caches the store and booster gates, and the refresh methods combine them
 * with the state of each offer. They run at creation, on game events, after a window opened by a
 * click has finished, and for the timed package also once a second. Most click handlers test the
 * offer again, since the button may show an older state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Home;

// Which shortcuts are shown. A click on an offer that has gone meanwhile only hides its button.
partial class TopInfos
{
    private const float TIME_PACKAGE_REFRESH_INTERVAL_SEC = 1;

    /// <summary>
    /// Zero at first, so the first TickTimePackageButton refreshes at once.
    /// </summary>
    private double mNextTimePackageRefreshTime;
    /// <summary>
    /// Both gates are read only in RefreshContentGates. A refresh on its own uses the values from
    /// the last stage change or from creation.
    /// </summary>
    private bool mIsBoosterContentOpen;
    private bool mIsStoreContentOpen;

    /// <summary>The retry package, if it has been offered and its time has not run out.</summary>
    public static bool TryGetLiveFailPackage([NotNullWhen(true)] out StoreProto? row)
    {
        // Three things must hold: there is a candidate, the user's data has its package, and its
        // time is not over. A missing RemainTime means no limit, and a package that ends exactly
        // now counts as over.
        var isLive = MainRootPanel.TryGetFailPackageCandidate(out var candidate)
            && UserManager.UserData.CurrentPackageData.TryGetValue(candidate.ID, out var package)
            && (package.RemainTime is null || package.RemainTime > GameInstanceManager.ServerTime);
        // The row is non-null exactly when the method returns true, which the attribute promises
        // to callers.
        row = isLive ? candidate : null;
        return row is not null;
    }

    /// <summary>
    /// Recomputes the badges that depend on progress: the pass, the moon event and the menu button.
    /// The other shortcuts get theirs from Show in their own refresh.
    /// </summary>
    public void UpdateExclamation()
    {
        mPass.Badge.SetActive(Enum.GetValues<PassType>().Any(PassSystemHelper.CanGetReward));
        RefreshMoonEventButton();
        RefreshMenuBadge();
    }

    /// <summary>
    /// The badge test is passed as a function, so rewards are looked up only if the shortcut is
    /// shown.
    /// </summary>
    public void RefreshBlessingButton() =>
        mBlessing.Show(mIsStoreContentOpen && BlessingPackageManager.ShouldShowShortcut, static () => BlessingPackageManager.HasReceivableReward);

    public void RefreshMonthlySupportButton() => mMonthlySupport.Show(
        mIsStoreContentOpen && MonthlySupportPackageManager.ShouldShowShortcut, static () => MonthlySupportPackageManager.HasReceivableReward);

    /// <summary>
    /// The two flags have to be set before RefreshPackageButtons, which reads them.
    /// </summary>
    private void RefreshContentGates()
    {
        mIsStoreContentOpen = BuildController.IsContentOpen(ContentType.Store);
        mIsBoosterContentOpen = BuildController.IsContentOpen(ContentType.BoosterPackage);
        // Sets only the root, as Show without a badge test would switch off the badge that
        // UpdateExclamation has set.
        mPass.Root.SetActive(BuildController.IsContentOpen(ContentType.Pass));
        RefreshPackageButtons();
        RefreshMoonEventButton();
    }

    /// <summary>
    /// Covers all offers that a purchase can change. EventPurchaseGem serves here as a plain method
    /// for the pay, blessing and monthly shortcuts.
    /// </summary>
    private void RefreshPackageButtons()
    {
        EventPurchaseGem();
        RefreshAdsRemoveButton();
        RefreshRetryPackageButton();
        RefreshPackageBoosterButton();
        RefreshTimePackageButton();
    }

    /// <summary>
    /// Goes away only once both payments are made. With the first done and the second open, the
    /// shortcut stays.
    /// </summary>
    private void RefreshPayButton() => mPay.Show(mIsStoreContentOpen && UserManager.UserData is not { IsFirstPay: true, IsSecondPay: true });

    private void RefreshAdsRemoveButton() => mAdsRemove.Show(mIsStoreContentOpen && !UserManager.UserData.HasRewardAdsRemove);

    private void RefreshMoonEventButton()
    {
        // Show without a badge test clears the badge, so the next line has to come after it. That
        // line asks for badges only while the button is active.
        mMoonEvent.Show(SeasonEventHelper.IsOpenForUser());
        mMoonEvent.Badge.SetActive(mMoonEvent.Root.ActiveSelf && MoonlightBadge.HasAny);
    }

    /// <summary>
    /// Tests the event again at the click. If it has closed since the last refresh, the button is
    /// hidden instead of a window being opened.
    /// </summary>
    private void OnClickMoonEvent()
    {
        if (SeasonEventHelper.IsOpenForUser())
        {
            After(Windows.PopupMoonLightEvent.OpenPopup(), RefreshMoonEventButton);
            return;
        }

        RefreshMoonEventButton();
    }

    /// <summary>
    /// The menu's entries can change the pass and moon badges too, so all badges are recomputed
    /// after it and not just the menu's.
    /// </summary>
    private void OnClickMainMenu() => After(Windows.PopupMainMenu.OpenPopup(), UpdateExclamation);

    [EventHandler(GAME_EVENT.UPDATE_FAIL_PACKAGE, 0)]
    private void RefreshRetryPackageButton()
    {
        // The package is looked up before the gate is tested, because the name below needs row to
        // be assigned even when the store is closed.
        mRetryPackage.Show(TryGetLiveFailPackage(out var row) && mIsStoreContentOpen);
        if (row is not null)
        {
            mRetryPackage.Rename(BlessingPackageManager.GetPackageDisplayNameId(row));
        }
    }

    /// <summary>
    /// Asks which booster is current, then shows and renames the shortcut for it. The badge test
    /// uses the same type, and it only runs when a booster was found.
    /// </summary>
    [EventHandler(GAME_EVENT.PACKAGE_BOOSTER_PROGRESS, 0)]
    private void RefreshPackageBoosterButton()
    {
        var hasBooster = PackageBoosterProgressHelper.TryGetCurrent(out var type);
        mBooster.Show(mIsBoosterContentOpen && hasBooster, () => PackageBoosterProgressHelper.HasClaimableFree(type));
        if (hasBooster)
        {
            mBooster.Rename(StringConstants.BOOSTER_NAME[type]);
        }
    }

    private void RefreshTimePackageButton() => mTimePackage.Show(mIsStoreContentOpen && TimePackageHelper.HasActivePackage());

    /// <summary>
    /// Called every frame by OnFrame, but does its work once a second. After a refresh at 12.3 the
    /// next one comes at the first frame from 13.3 on, whatever the game's time scale.
    /// </summary>
    private void TickTimePackageButton()
    {
        if (Time.Unscaled >= mNextTimePackageRefreshTime)
        {
            mNextTimePackageRefreshTime = Time.Unscaled + TIME_PACKAGE_REFRESH_INTERVAL_SEC;
            RefreshTimePackageButton();
        }
    }

    private void OnClickPass() => Windows.PopupPass.OpenPopup();

    private void OnClickPayReward() => Windows.PopupPayReward.OpenPopup();

    private void OnClickBooster() => Windows.PopupPackageBooster.OpenPopup();

    /// <summary>
    /// The popup needs the store row, so a click without one opens nothing.
    /// </summary>
    private void OnClickBlessing()
    {
        if (BlessingPackageManager.GetStore() is { } row)
        {
            After(Windows.PopupBlessingPackage.OpenPopup(row), RefreshBlessingButton);
        }
    }

    private void OnClickMonthlySupportPackage()
    {
        if (MonthlySupportPackageManager.IsUnlocked)
        {
            After(Windows.PopupMonthlySupportPackage.OpenPopup(), RefreshMonthlySupportButton);
        }
    }

    /// <summary>
    /// Opens the offer only while ads removal is not yet owned; otherwise the refresh takes the
    /// button away.
    /// </summary>
    private void OnClickAdsRemove()
    {
        if (!UserManager.UserData.HasRewardAdsRemove)
        {
            After(Windows.PopupAdsRemovePopup.OpenPopup(), RefreshAdsRemoveButton);
            return;
        }

        RefreshAdsRemoveButton();
    }

    /// <summary>
    /// Looks the package up afresh, since its time may have run out while the button was visible.
    /// The row found here is the one the popup gets.
    /// </summary>
    private void OnClickRetryPackage()
    {
        if (TryGetLiveFailPackage(out var row))
        {
            After(Windows.PopupRetryPackage.OpenPopup(row, "fail_package_shortcut"), RefreshRetryPackageButton);
            return;
        }

        RefreshRetryPackageButton();
    }

    private void OnClickTimePackage()
    {
        if (TimePackageHelper.HasActivePackage())
        {
            After(Windows.PopupTimePackage.OpenPopup(), RefreshTimePackageButton);
            return;
        }

        RefreshTimePackageButton();
    }

    /// <summary>
    /// A new highest stage can open contents. The gates are read first, then the badges are
    /// recomputed, including the pass badge that the gates leave alone.
    /// </summary>
    [EventHandler(GAME_EVENT.UPDATE_MAX_STAGE, 0)]
    private void EventUpdateMaxStage()
    {
        RefreshContentGates();
        UpdateExclamation();
    }

    [EventHandler(GAME_EVENT.PURCHASE_GEM, 0)]
    private void EventPurchaseGem()
    {
        RefreshPayButton();
        RefreshBlessingButton();
        RefreshMonthlySupportButton();
    }

    /// <summary>
    /// A package may bring items or progress that light other badges, so the badges follow the
    /// buttons.
    /// </summary>
    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    private void EventPurchasePackage()
    {
        RefreshPackageButtons();
        UpdateExclamation();
    }

    /// <summary>
    /// Raised by PopupMainMenu.Close among others. UpdateExclamation calls it directly as well.
    /// </summary>
    [EventHandler(GAME_EVENT.ON_OFF_MAIN_MENU, 0)]
    [EventHandler(GAME_EVENT.ON_OFF_LUCKYGIFT, 0)]
    private void RefreshMenuBadge() => mObj_MenuExclamation.SetActive(MainMenuHelper.HasAnyBadge());
}
