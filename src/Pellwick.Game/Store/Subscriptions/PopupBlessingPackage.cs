/*
 * Sells the blessing package and pays its shares one claim at a time. OpenPopup keeps the store
 * row, then draws the day slots and picks which of the purchase button, the claim button and the
 * "tomorrow" text to show. A click on the claim button runs CoReceiveReward, which grants, saves,
 * presents the items and redraws. A purchase event redraws the popup too while it is open.
 */
using static Pellwick.Game.Store.BlessingPackageManager;

namespace Pellwick.Game.Store;

/// <summary>Sells the blessing and hands out each day's share.</summary>
public sealed class PopupBlessingPackage : PopupBase
{
    private readonly List<BlessingRewardSlot> mSlots = [];
    private PurchaseButton mPurchaseButton = null!;
    private Node mObj_Receive = null!, mObj_Tomorrow = null!;
    /// <summary>
    /// Set by OpenPopup before the first redraw. A null row returns early, so the popup never opens
    /// without one.
    /// </summary>
    private StoreProto mStoreProto = null!;

    private static UserData Player => UserManager.UserData;

    public WindowResult OpenPopup(StoreProto? row)
    {
        if (row is null)
        {
            return WindowResult.Completed();
        }

        var result = OpenForResult();
        mStoreProto = row;
        mPurchaseButton.Setup(row.ProductName);
        RefreshSlots();
        UpdateButtons();
        return result;
    }

    public void RefreshSlots()
    {
        foreach (var (day, slot) in mSlots.Index())
        {
            slot.Setup(day, GetStartIndex(day), DayItemCounts[day], mStoreProto, Player.BlessingReward);
        }
    }

    public void UpdateButtons()
    {
        // Buying is offered only once no shares are left and the row does not count as bought.
        // While shares remain, the text takes the claim button's place when nothing can be claimed
        // yet.
        mPurchaseButton.SetActive(!HasSharesLeft && !IsBought(mStoreProto));
        mObj_Receive.SetActive(HasReceivableReward);
        mObj_Tomorrow.SetActive(HasSharesLeft && !HasReceivableReward);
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
            RefreshSlots();
            UpdateButtons();
        }
    }

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Purple, Strings.PACKAGE_NAME_BLESSING, Close),
        ui.Showcase(Tone.Purple, 280,
            ui.Figure(StoreCast.PRIESTESS, scale: 0.85f, facesRight: true).At(Align.Bottom, -170, 66),
            ui.Icon("pack_basket", 170).Playing(Motions.Bob).At(Align.Bottom, 0, 70),
            ui.Figure(StoreCast.FAIRY, scale: 0.85f).At(Align.Bottom, 170, 66),
            ui.Outlined(Strings.BLESSING_DESC).Sized(540, 40).At(Align.Bottom, 0, 18),
            ui.Shine()),
        ui.Column(ui.Repeat(DayItemCounts.Count, _ => ui.View<BlessingRewardSlot>().Into(mSlots))).Gap(8),
        ui.View(new PurchaseButton()).Wide(340).As(out mPurchaseButton),
        ui.Button(Tone.Green, Strings.STORE_CLAIM, OnClickReceive).Wide(340).As(out mObj_Receive),
        ui.Text(Strings.BLESSING_TOMORROW).As(out mObj_Tomorrow));

    private Routine CoReceiveReward()
    {
        if (!TryGetCurrentRewardRange(mStoreProto, out var dayIndex, out var startIndex, out var itemCount))
        {
            yield break;
        }

        var rewards = new BoughtRewards();
        // Begun before the items, the counter and the flag change, with a save key for each of the
        // three.
        var change = SaveTransaction.Begin(SaveKeys.ITEM_DATA, SaveKeys.BLESSING_REWARD, SaveKeys.GET_BLESSING_REWARD);
        // The row lists the rewards of all days in one sequence. A start of 3 and a count of 2
        // grant the lines at indexes 3 and 4.
        rewards.Grant(PackageReward.LinesOf(mStoreProto).Skip(startIndex).Take(itemCount));
        Player.BlessingReward--;
        Player.GetBlessingReward = true;
        yield return Wait.For(change.CoCommitBlocking());
        // After a failed save the routine ends here: no animation, no reward window, no redraw.
        if (!change.IsSucceeded)
        {
            yield break;
        }

        // The index was worked out before the counter went down, so it still points at the day
        // just paid.
        mSlots[dayIndex].GetReward();
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return rewards.Received.Show();
        yield return Wait.For(rewards.CoAutoOpenCrops(this));
        RefreshSlots();
        UpdateButtons();
        // Only the claim that uses up the last share announces a change to the rest of the store.
        if (!HasSharesLeft)
        {
            EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_PACKAGE);
        }
    }
}
