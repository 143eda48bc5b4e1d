/*
 * Sells the monthly package and pays one day's reward per claim. OpenPopup and the purchase event
 * both fetch the store row and call RefreshData, which derives the whole view from the player's
 * saved day and claim flag. A claim advances those two in a save transaction, shows the items,
 * redraws and then tells the other listeners.
 */
using static Pellwick.Game.Store.MonthlySupportPackageManager;

namespace Pellwick.Game.Store;

/// <summary>Sells the monthly package and hands out its reward of the day.</summary>
public sealed partial class PopupMonthlySupportPackage : PopupBase
{
    /// <summary>
    /// Null when there is no row to sell, which keeps the purchase button hidden.
    /// </summary>
    private StoreProto? mStore;

    private static UserData Player => UserManager.UserData;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mStore = GetStore();
        if (mStore is not null)
        {
            mPurchaseButton.Setup(mStore.ProductName);
        }

        RefreshData();
        return result;
    }

    public void OnClickReceive()
    {
        if (HasReceivableReward)
        {
            StartTask(CoReceiveReward());
        }
    }

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 4)]
    public void OnPurchasePackage()
    {
        if (IsCanvasActive)
        {
            mStore = GetStore();
            RefreshData();
        }
    }

    private void RefreshData()
    {
        var isActive = IsActive;
        // The claim flag counts only while the package is active.
        var isTaken = isActive && Player.GetMonthlySupportReward;
        mText_Title.Text = isActive
            ? StringTable.GetStringFormatKey(Strings.MONTHLY_SUPPORT_TITLE_DAY_FORMAT, MonthlySupportDayForDisplay)
            : StringTable.GetString(Strings.MONTHLY_SUPPORT_TITLE);
        mSlot_Daily.Setup(GetDailyRewards(), isActive, isTaken);
        // A claim has already moved the day on, so after claiming day 5 this tests day 5, not day
        // 6.
        mSlot_Milestone.Setup(GetMilestoneBonusRewards(), isActive, isTaken && IsMilestoneDay(Player.MonthlySupportDay));
        mSlot_Final.Setup(GetCompletionBonusRewards(), isActive, IsCompleted);
        mPurchaseButton.SetActive(mStore is not null && !isActive);
        mObj_Button.SetActive(HasReceivableReward);
        mObj_Time.SetActive(isActive);
    }

    private Routine CoReceiveReward()
    {
        // The saved day is the last one claimed. At 4, this claim grants the rewards of day 5 and
        // stores 5.
        var day = Player.MonthlySupportDay + 1;
        var rewards = new BoughtRewards();
        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA, SaveKeys.MONTHLY_SUPPORT_DAY, SaveKeys.GET_MONTHLY_SUPPORT_REWARD);
        rewards.Grant(GetRewards(day));
        (Player.MonthlySupportDay, Player.GetMonthlySupportReward) = (day, true);
        yield return Wait.For(change.CoCommitBlocking());
        if (!change.IsSucceeded)
        {
            yield break;
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return rewards.Received.Show();
        if (rewards.HasCrops)
        {
            NetworkManager.Instance.SetBlock(true, silent: true);
            yield return Wait.For(rewards.CoAutoOpenCrops(this));
        }

        // Must come before the animations: it shows the marks, and a slot without a visible mark
        // plays nothing.
        RefreshData();
        PlayGetAnimations(day);
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_PACKAGE);
    }

    private void PlayGetAnimations(int day)
    {
        mSlot_Daily.PlayGetAnimation();
        // The daily slot plays on each claim. A day that is both a milestone and the last one
        // plays the milestone slot, not the final one.
        if (IsMilestoneDay(day))
        {
            mSlot_Milestone.PlayGetAnimation();
        }
        else if (day == TotalDays)
        {
            mSlot_Final.PlayGetAnimation();
        }
    }
}
