/*
 * RefreshData sorts the record into one of three states, at maximum level, idle or running, and
 * shows the matching parts. While an upgrade runs, OnFrame counts the time down locally and
 * redraws through ShowRemaining, which hands the time to the subclass by ShowProgress. Clicks that
 * start or finish an upgrade go through Run, which lets one flow at a time proceed and refreshes
 * the window when it ends. The flows sync the server's time before they change the record, so the
 * local countdown only decides what is shown.
 */
namespace Pellwick.Game.Village;

/// <summary>A window in which a building's upgrade is started, waited for and finished.</summary>
public abstract class BuildBase : PopupBase
{
    private protected Label mText_NeedTime = null!, mText_NeedWood = null!, mText_Upgrade = null!, mText_ImmediatelyGem = null!;
    private protected ButtonImage mButtonImage_Upgrade = null!;
    private protected Node mObj_Time = null!, mObj_Immediately = null!, mObj_FinishUpgrade = null!, mObj_Max = null!;
    private protected Node mObj_UpgradeEffect = null!;
    private protected BuildData mData = null!;

    /// <summary>
    /// Seeded by RefreshData and lowered by OnFrame. It is 0 when idle or at maximum level, which
    /// keeps OnFrame still.
    /// </summary>
    private float mTotalRemainSeconds;
    private int mImmediatelyNeedGem;
    private bool mIsBusy;

    public virtual WindowResult OpenPopup(BuildData data)
    {
        // The effect object may still be active from an earlier upgrade, and mData has to be set
        // before any click handler or redraw reads it.
        mObj_UpgradeEffect.SetActive(false);
        mData = data;
        return OpenForResult();
    }

    public void OnClickUpgrade() => Run(CoWaitUpgradeBuild());

    public void OnClickFinishUpgrade() => Run(BuildUpgradeHelper.CoFinish(mData, mObj_UpgradeEffect));

    public void OnClickFinishImmediately()
    {
        // Busy is tested first, so a click during a running flow brings up no toast about gems.
        if (!mIsBusy && BuildUpgradeHelper.RequireGems(mImmediatelyNeedGem))
        {
            // RefreshData is passed along to redraw the price from the synced clock before the
            // player is asked to pay.
            Run(BuildUpgradeHelper.CoFinishImmediately(mData, mObj_UpgradeEffect, RefreshData));
        }
    }

    public void OnClickMax() => BuildUpgradeHelper.ShowMaxToast();

    protected virtual void RefreshData()
    {
        var isMax = BuildUpgradeHelper.IsMaxLevel(mData);
        var isIdle = !isMax && mData.EndTime is null;
        // RemainSeconds gives -1 when no upgrade runs, which is raised to 0 here.
        mTotalRemainSeconds = isMax ? 0 : Math.Max(0, BuildUpgradeHelper.RemainSeconds(mData));
        mText_Upgrade.Text = StringTable.GetString(mData.Level >= 1 ? Strings.BUILD_UPGRADE : Strings.BUILD_CREATE);
        mObj_Max.SetActive(isMax);
        mObj_Time.SetActive(!isMax);
        mButtonImage_Upgrade.SetActive(isIdle);
        // Both finishing buttons are hidden first; ShowRemaining turns one of them on again if an
        // upgrade is running.
        mObj_Immediately.SetActive(false);
        mObj_FinishUpgrade.SetActive(false);
        if (isIdle)
        {
            ShowCost();
        }
        else if (!isMax)
        {
            ShowRemaining();
        }
    }

    /// <summary>Called whenever the time left of a running upgrade is redrawn.</summary>
    protected abstract void ShowProgress(float remainSeconds);

    protected override void OnFrame()
    {
        if (mTotalRemainSeconds > 0)
        {
            var shownSecond = (int)mTotalRemainSeconds;
            mTotalRemainSeconds = Math.Max(0, mTotalRemainSeconds - Time.UnscaledDelta);
            // Redraws when the whole second changes, as from 5.01 to 4.99. Going from 0.4 to 0
            // leaves the whole second at 0, so the end is tested separately, or the finish button
            // would not appear.
            if ((int)mTotalRemainSeconds != shownSecond || mTotalRemainSeconds == 0)
            {
                ShowRemaining();
            }
        }
    }

    private void ShowCost()
    {
        var (have, need) = (BuildUpgradeHelper.Wood, StatusHelper.GetBuildNeedWood(mData));
        mText_NeedTime.Text = ExtensionComponents.FormatTime(StatusHelper.GetBuildNeedTime(mData));
        mText_NeedWood.Text = BuildUpgradeHelper.WoodText(have, need);
        mText_NeedWood.Color = have >= need ? Color.White : Tone.Red.Light;
        mButtonImage_Upgrade.OnOffImage(have >= need);
    }

    private void ShowRemaining()
    {
        mImmediatelyNeedGem = BuildUpgradeHelper.ImmediatelyNeedGem(mTotalRemainSeconds);
        mText_NeedTime.Text = ExtensionComponents.FormatTime(mTotalRemainSeconds);
        mText_ImmediatelyGem.Text = $"{mImmediatelyNeedGem}";
        mObj_Immediately.SetActive(mTotalRemainSeconds > 0);
        mObj_FinishUpgrade.SetActive(mTotalRemainSeconds <= 0);
        ShowProgress(mTotalRemainSeconds);
    }

    private void Run(Routine flow)
    {
        // The flows are iterators, so one that is dropped here has run none of its body.
        if (!mIsBusy)
        {
            StartTask(CoRun(flow));
        }
    }

    private Routine CoRun(Routine flow)
    {
        mIsBusy = true;
        mObj_UpgradeEffect.SetActive(false);
        yield return Wait.For(flow);
        // Fetched again by ID, so that the refresh draws the record user data now holds.
        mData = UserManager.UserData.BuildData[mData.ID];
        RefreshData();
        mIsBusy = false;
    }

    private Routine CoWaitUpgradeBuild()
    {
        if (BuildUpgradeHelper.IsMaxLevel(mData))
        {
            OnClickMax();
            yield break;
        }

        var need = StatusHelper.GetBuildNeedWood(mData);
        // A running upgrade ends the flow without a word; only a lack of wood brings up the toast.
        if (mData.EndTime is not null || !ToastManager.Require(BuildUpgradeHelper.Wood >= need, Strings.ERR_NOT_ENOUGH_WOOD))
        {
            yield break;
        }

        // The wood is taken only once the end time is known, so a failed request costs nothing.
        var isSynced = false;
        yield return Wait.For(BuildUpgradeHelper.CoSyncServerTime(result => isSynced = result));
        if (isSynced)
        {
            EventRewardHelper.Spend(ItemType.Wood, need);
            // Counted from the server time that the sync has just applied, so a need of 3600
            // seconds ends one hour after the server's now.
            var end = GameInstanceManager.ServerTime.AddSeconds(StatusHelper.GetBuildNeedTime(mData));
            UserManager.UserData.BuildData[mData.ID].EndTime = end;
            // The end time and the wood spent go into the same save call.
            NetworkManager.Instance.SaveEssential(SaveKeys.BUILD_DATA, SaveKeys.ITEM_DATA);
            EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_BUILD);
        }
    }
}
