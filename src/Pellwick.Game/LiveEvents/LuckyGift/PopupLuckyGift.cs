/*
 * Runs the lucky gift: shows the cycle's pool, spends clovers on draws and pays bonuses for the
 * number of draws made. OpenPopup shows the running cycle or starts a new one, and the clicks then
 * start routines. Draws and bonus claims run inside CoWhileBusy, whose mIsBusy flag keeps a second
 * one from starting before the first has ended. RefreshData puts the player's pool into the slots,
 * while RefreshCounts updates the draw count, the quest mark, the bonus row and the prices.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The lucky gift: draws for clovers from a pool that lasts seven days. Only opening the window starts the next cycle.</summary>
public sealed partial class PopupLuckyGift : EventSheetBase
{
    /// <summary>
    /// The end time last shown. OnFrame compares the player's value with it to notice that the
    /// cycle has changed.
    /// </summary>
    private DateTime? mLastRemainTime;
    private bool mIsBusy;

    private static GameSettingProto Settings => DataManager.GameSettings;

    public static bool HasLuckyGiftPackage() => DataManager.Stores.Values.Any(row => row.SellType == SellType.LuckyGiftPackage);

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        (mIsBusy, mLastRemainTime) = (false, Player.LuckyGiftRemainTime);
        mCountdown.Reset();
        UserManager.EnsureLuckyGiftQuestData();
        mObj_StoreButton.SetActive(HasLuckyGiftPackage());
        if (UserManager.IsLuckyGiftCycleActive())
        {
            RefreshData();
        }
        else
        {
            StartTask(CoInitData());
        }

        RefreshCounts();
        return result;
    }

    public override void Close()
    {
        base.Close();
        EventManager.performNewCommonEvent(GAME_EVENT.ON_OFF_LUCKYGIFT);
    }

    /// <summary>
    /// Clovers are only checked here. CoDraw spends them once the prizes have been picked, so a
    /// draw that cannot be made costs nothing.
    /// </summary>
    public void OnClickDraw(int index)
    {
        // The index is tested before it reads the price, and holding exactly the price is enough.
        if (!mIsBusy && index >= 0 && index < Settings.LuckyGiftDrawPrice.Length
            && ToastManager.Require(
                EventRewardHelper.Count(ItemType.Clover) >= Settings.LuckyGiftDrawPrice[index], Strings.ERR_NOT_ENOUGH_CLOVER))
        {
            StartTask(CoWhileBusy(CoDraw(index)));
        }
    }

    /// <summary>
    /// Bonuses are claimed strictly in order. With LuckyGiftReward at 2, row 2 can be claimed and
    /// row 3 is refused, whatever the draw count; claiming row 2 raises the counter to 3.
    /// </summary>
    public void OnClickGetBonus(LuckyGiftPointListCell cell)
    {
        if (!mIsBusy && ToastManager.Require(!cell.IsGet, Strings.ALREADY_GET)
            && ToastManager.Require(cell.ProtoData.Index == Player.LuckyGiftReward, Strings.PASS_HAVE_TO_BEFORE_REWARD_GET)
            && ToastManager.Require(Player.LuckyGiftDrawCount >= cell.ProtoData.Value, Strings.ERR_NOT_ENOUGH_LUCKY_GIFT_POINT))
        {
            StartTask(CoWhileBusy(CoGetBonus(cell)));
        }
    }

    public void OnClickItem(LuckySlot slot)
    {
        if (slot.ProtoData is { } prize)
        {
            ButtonItemInfo.OnClickItemInfo(prize.ItemType, prize.ItemID);
        }
    }

    public void OnClickQuest() => StartTask(CoRefreshAfter(Windows.PopupLuckyGiftQuest.OpenPopup()));

    public void OnClickStore() => StartTask(CoRefreshAfter(Windows.PopupLuckyGiftStore.OpenPopup()));

    public void OnClickLastSpecialReward() => StartTask(CoWaitForChangeReward());

    protected override void OnFrame()
    {
        if (!UserManager.HasUserData)
        {
            return;
        }

        // The new end time is stored at once, so a change rebuilds the slots and counts in one
        // frame and not in each that follows.
        if (Player.LuckyGiftRemainTime != mLastRemainTime)
        {
            mLastRemainTime = Player.LuckyGiftRemainTime;
            mCountdown.Reset();
            RefreshData();
            RefreshCounts();
        }

        mCountdown.CountTo(mLastRemainTime);
    }

    /// <summary>
    /// Deals the pool onto the slots by index: 0 gets the Special_02 row, 1 and the last get the
    /// two Special_01 rows, and the others take Normal rows in pool order. A special place without
    /// a prize takes the next normal row. With a grand prize, one Special_01 row and ten normals,
    /// slots 2 to 10 use nine normals and slot 11 gets the tenth.
    /// </summary>
    private void RefreshData()
    {
        var pool = LuckyGiftDraw.RowsOf(Player.LuckyGiftData).ToLookup(row => row.LuckyGiftType);
        var (specials, normals) = (pool[LuckyGiftType.Special_01], new Queue<LuckyGiftRewardProto>(pool[LuckyGiftType.Normal]));
        var grandPrize = pool[LuckyGiftType.Special_02].FirstOrDefault();
        foreach (var (index, slot) in mSlots.Index())
        {
            var prize = index == 0 ? grandPrize
                : index == 1 ? specials.FirstOrDefault()
                : index == mSlots.Count - 1 ? specials.ElementAtOrDefault(1)
                : null;
            if (prize is not null || normals.TryDequeue(out prize))
            {
                slot.Setup(prize);
            }
        }

        if (grandPrize is not null)
        {
            mText_LastReward.Text = StringTable.GetStringFormatKey(Strings.LUCKY_GIFT_LAST_REWARD_FORMAT, $"{grandPrize.DecideCount}");
        }

        if (mScrollView.CellData.Count != DataManager.LuckyGiftPointRewards.Count)
        {
            mScrollView.CellData = [.. DataManager.LuckyGiftPointRewards.Values];
        }
    }

    private void RefreshCounts()
    {
        mText_DrawCount.Text = $"{Player.LuckyGiftDrawCount}";
        mObj_QuestExclamation.SetActive(EventQuestBook.LuckyGift.CanClaimAll);
        mScrollView.ReloadData(keepPosition: true);
        // Zip stops at the shorter side, so a price without a button, or a button without a price,
        // is passed over.
        foreach (var (button, price) in mButtons_Draw.Zip(Settings.LuckyGiftDrawPrice))
        {
            button.ShowPrice(price);
        }
    }

    private Routine CoInitData()
    {
        if (UserManager.Instance.StartLuckyGiftCycle())
        {
            // Holds back draws and bonus claims until the save of the new cycle has ended; the
            // slots are filled after that.
            mIsBusy = true;
            yield return SaveHelper.Save(UserManager.LuckyGiftCycleSaveKeys, block: true);
            RefreshData();
            RefreshCounts();
            mIsBusy = false;
        }
    }

    /// <summary>Holds this window and the main screen's bottom bar still until the flow ends, however it does.</summary>
    private Routine CoWhileBusy(Routine flow)
    {
        mIsBusy = true;
        // The argument is the state of the bar and not of the lock: false holds it, true lets it
        // go.
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, false);
        LockInput();
        // A flow that leaves early, as CoDraw does when no draw can be made, still returns here,
        // so the input and the bottom bar are released.
        yield return Wait.For(flow);
        UnlockInput();
        EventManager.performNewCommonEventArg(GAME_EVENT.LOCK_BOTTOM_INFOS, true);
        RefreshCounts();
        mIsBusy = false;
    }

    // A failed save undoes nothing: the clovers stay spent and the prizes won, and the next save of these keys stores them.
    private Routine CoDraw(int index)
    {
        var change = SaveTransaction.Begin(SaveKeys.LUCKY_GIFT_DRAW_COUNT, SaveKeys.ITEM_DATA);
        // The draw shares the transaction's key collection, which is also what the save below is
        // given.
        var draw = new LuckyGiftDraw(change.Keys);
        // Owned costumes leave the pool before anything is picked. The slots are refreshed right
        // away, because CoReveal finds a prize by comparing its ID with the rows they show.
        draw.DropOwnedCostumes();
        if (draw.HasPoolChanged)
        {
            RefreshData();
        }

        if (!draw.TryDraw(Settings.LuckyGiftDrawCount[index]))
        {
            change.Rollback();
            yield break;
        }

        EventRewardHelper.Spend(ItemType.Clover, Settings.LuckyGiftDrawPrice[index]);
        draw.GrantItems();
        var save = SaveHelper.Save(change.Keys, block: true);
        yield return save;
        if (ToastManager.Require(save.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            yield return Wait.For(CoReveal(draw.Selection));
        }

        // This refresh waits until the reveal is over; done earlier, it could take a won prize off
        // its slot before the light gets there.
        if (draw.HasPoolChanged)
        {
            RefreshData();
        }
    }

    /// <summary>
    /// For each prize the light starts again at slot 0 and steps along until a slot holds the
    /// prize's ID. A prize in slot 3 passes slots 0, 1 and 2, about 0.3 seconds, before the win
    /// effect. With the skip toggle on there is no walk, and only the collected rewards are shown.
    /// </summary>
    private Routine CoReveal(List<LuckyGiftRewardProto> prizes)
    {
        var rewards = new RewardCollector();
        foreach (var prize in prizes)
        {
            rewards.Add(prize.ItemType, prize.ItemID, StageRewardHelper.ResolveEventRewardCount(prize.ItemType, prize.ItemCount));
            foreach (var slot in mToggle_Skip.IsOn ? [] : mSlots)
            {
                if (slot.ProtoData?.ID == prize.ID)
                {
                    slot.OnSelectEffect();
                    break;
                }

                yield return slot.OnMoveEffect();
            }
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return rewards.Show();
    }

    private Routine CoGetBonus(LuckyGiftPointListCell cell)
    {
        // The costume flag is remembered before the grant, since a failed save puts it back by
        // hand.
        var (row, hadNewCostume) = (cell.ProtoData, GameInstanceManager.Instance.GameSave.NewCostume);
        var change = SaveTransaction.Begin(SaveKeys.LUCKY_GIFT_REWARD);
        var claim = new LuckyGiftDraw(change.Keys);
        claim.SettingForGetItem(row.RewardType, row.RewardID, row.RewardValue);
        claim.GrantItems();
        // Raised before the commit, so that the reward and the step to the next bonus are saved
        // together.
        Player.LuckyGiftReward++;
        yield return change.Commit();
        if (!ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            GameInstanceManager.Instance.GameSave.NewCostume = hadNewCostume;
            yield break;
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return Wait.For(cell.CoGet());
        var rewards = new RewardCollector();
        rewards.Add(row.RewardType, row.RewardID, StageRewardHelper.ResolveEventRewardCount(row.RewardType, row.RewardValue));
        yield return rewards.Show();
        // A bonus can change the pool as well, so the slots are rebuilt once the reward has been
        // shown.
        if (claim.HasPoolChanged)
        {
            RefreshData();
        }
    }

    /// <summary>
    /// Waits for the quest or store window to end, then updates the counts and the quest mark,
    /// which may have changed meanwhile.
    /// </summary>
    private Routine CoRefreshAfter(WindowResult window)
    {
        yield return window;
        RefreshCounts();
    }

    private Routine CoWaitForChangeReward()
    {
        var answer = Windows.PopupLuckyGiftSpecialChange.OpenPopup();
        yield return answer;
        // The chooser edits the pool only on a confirmed choice, so any other answer leaves the
        // slots correct as they are.
        if (answer.Value)
        {
            RefreshData();
        }
    }
}
