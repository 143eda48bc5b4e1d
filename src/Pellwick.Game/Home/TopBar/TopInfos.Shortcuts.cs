using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Home;

// Which shortcuts are shown. A click on an offer that has gone meanwhile only hides its button.
partial class TopInfos
{
    private bool mIsStoreContentOpen;

    /// <summary>The retry package, if it has been offered and its time has not run out.</summary>
    public static bool TryGetLiveFailPackage([NotNullWhen(true)] out StoreProto? row)
    {
        var isLive = MainRootPanel.TryGetFailPackageCandidate(out var candidate)
            && UserManager.UserData.CurrentPackageData.TryGetValue(candidate.ID, out var package)
            && (package.RemainTime is null || package.RemainTime > GameInstanceManager.ServerTime);
        row = isLive ? candidate : null;
        return row is not null;
    }

    public void UpdateExclamation()
    {
        RefreshMoonEventButton();
        RefreshMenuBadge();
    }

    private void RefreshContentGates()
    {
        mIsStoreContentOpen = BuildController.IsContentOpen(ContentType.Store);
        mPass.Root.SetActive(BuildController.IsContentOpen(ContentType.Pass));
        RefreshPackageButtons();
        RefreshMoonEventButton();
    }

    private void RefreshPackageButtons()
    {
        EventPurchaseGem();
        RefreshAdsRemoveButton();
        RefreshRetryPackageButton();
    }

    private void RefreshPayButton() => mPay.Show(mIsStoreContentOpen && UserManager.UserData is not { IsFirstPay: true, IsSecondPay: true });

    private void RefreshAdsRemoveButton() => mAdsRemove.Show(mIsStoreContentOpen && !UserManager.UserData.HasRewardAdsRemove);

    private void RefreshMoonEventButton()
    {
        mMoonEvent.Show(SeasonEventHelper.IsOpenForUser());
        mMoonEvent.Badge.SetActive(mMoonEvent.Root.ActiveSelf && MoonlightBadge.HasAny);
    }

    private void OnClickMoonEvent()
    {
        if (SeasonEventHelper.IsOpenForUser())
        {
            After(Windows.PopupMoonLightEvent.OpenPopup(), RefreshMoonEventButton);
            return;
        }

        RefreshMoonEventButton();
    }

    private void OnClickMainMenu() => After(Windows.PopupMainMenu.OpenPopup(), UpdateExclamation);

    [EventHandler(GAME_EVENT.UPDATE_FAIL_PACKAGE, 0)]
    private void RefreshRetryPackageButton()
    {
        mRetryPackage.Show(TryGetLiveFailPackage(out var row) && mIsStoreContentOpen);
    }

    private void OnClickPass()
    {
    }

    private void OnClickPayReward()
    {
    }

    private void OnClickBooster()
    {
    }

    private void OnClickBlessing()
    {
    }

    private void OnClickMonthlySupportPackage()
    {
    }

    private void OnClickAdsRemove()
    {
        RefreshAdsRemoveButton();
    }

    private void OnClickRetryPackage()
    {
        RefreshRetryPackageButton();
    }

    private void OnClickTimePackage()
    {
    }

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
    }

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    private void EventPurchasePackage()
    {
        RefreshPackageButtons();
        UpdateExclamation();
    }

    [EventHandler(GAME_EVENT.ON_OFF_MAIN_MENU, 0)]
    [EventHandler(GAME_EVENT.ON_OFF_LUCKYGIFT, 0)]
    private void RefreshMenuBadge() => mObj_MenuExclamation.SetActive(MainMenuHelper.HasAnyBadge());
}
