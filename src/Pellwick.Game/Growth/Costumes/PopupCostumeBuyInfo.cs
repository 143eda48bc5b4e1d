/*
 * Finds the store row for a costume and sells it. With gems, the routine asks for consent, commits
 * the payment, sends the item by mail and gives the gems back if the mail cannot be confirmed.
 * With cash, PurchaseButton runs the purchase and EventPurchaseCostume closes the window when its
 * event comes. Both paths reload the inbox, and mStoreProto, set by OpenPopup, is what the gem
 * path charges and delivers.
 */
namespace Pellwick.Game.Growth;

/// <summary>Sells one costume for gems or for money; either way it arrives by mail. It answers whether it was bought.</summary>
public sealed partial class PopupCostumeBuyInfo : PopupBase<bool>
{
    private const int MAIL_DAYS = 365;
    private const string MAIL_LANGUAGE = "ko";

    private StoreProto mStoreProto = null!;
    /// <summary>
    /// Starts at -1, which no real balance equals, so the first frame writes the label.
    /// </summary>
    private long mShownGems = -1;

    private static string Inbox => NetworkManager.Instance.TableCode(ServerCodeType.MailBoxDefault);
    /// <summary>
    /// The first item's ID and type joined, so ID 12 of type 5 gives "12_5". The same code is used
    /// to send the mail and to look for it in the inbox.
    /// </summary>
    private string ItemCode => $"{mStoreProto.ItemIDs[0]}_{mStoreProto.ItemTypes[0]}";
    private bool IsWaitingInMailbox => UserManager.Instance.Mails.Exists(mail => mail.Items.Exists(item => item.itemCode == ItemCode));

    /// <summary>
    /// Zip pairs each ID with the type at its index, so an equal ID of another item type does not
    /// match.
    /// </summary>
    public static StoreProto? FindStore(int costumeID) => DataManager.Stores.Values.FirstOrDefault(row =>
        row.SellType == SellType.Costume && row.ItemIDs.Zip(row.ItemTypes).Contains((costumeID, (int)ItemType.Costume)));

    public WindowResult<bool> OpenPopup(CostumeProto proto)
    {
        // Returns a result already finished with false, so a caller that yields on it goes on,
        // though no window opened.
        if (FindStore(proto.ID) is not { } store)
        {
            Log.Error($"PopupCostumeBuyInfo: 코스튬 {proto.ID} 를 파는 store.csv 행(sell_type=Costume)이 없다 — 구매 버튼이 뜨면 안 되는 상태다.");
            var refused = new WindowResult<bool>();
            refused.Done(false);
            return refused;
        }

        var result = OpenForResult();
        mStoreProto = store;
        mCard.Show(proto);
        mText_GemPrice.Text = $"{store.Price}";
        mObj_GemPrice.SetActive(store.PaymentType == PaymentType.Gem);
        mPurhcaseButton.SetActive(store.PaymentType == PaymentType.Cash);
        if (store.PaymentType == PaymentType.Cash)
        {
            mPurhcaseButton.Setup(store.ProductName);
        }

        // Slots outlive one opening, so those past the item count are hidden again each time.
        foreach (var (index, slot) in mItems.Index())
        {
            slot.SetActive(index < store.ItemIDs.Length);
            if (index < store.ItemIDs.Length)
            {
                slot.SetCostumePackage((ItemType)store.ItemTypes[index], store.ItemIDs[index], store.ItemCounts[index]);
            }
        }

        return result;
    }

    public override void Close()
    {
        base.Close();
        mCard.Release();
    }

    protected override void OnFrame()
    {
        // The balance is polled each frame, but the text is rebuilt only when it changed.
        if (EventRewardHelper.TotalGem != mShownGems)
        {
            mShownGems = EventRewardHelper.TotalGem;
            mText_Gem.Text = $"{mShownGems}";
        }
    }

    private static void OnClickItem(ItemSlot slot)
    {
        if (slot.ID > 0)
        {
            MainWindowLinker.Instance.PopupItemWay.OpenPopup(slot.Type, slot.ID, allowMove: false);
        }
    }

    private static Routine CoReloadInbox()
    {
        var inbox =
            NetworkManager.Instance.SendRequest<ResponseMailList, string>(NetworkManager.Backend.InboxManager.Items, Inbox, block: true);
        yield return inbox;
        // After a failed request the mails known so far stay as they are.
        if (inbox.IsSucceeded)
        {
            inbox.Result.Apply();
        }
    }

    [EventHandler(GAME_EVENT.PURCHASE_COSTUME, 0)]
    private Routine EventPurchaseCostume()
    {
        yield return Wait.For(CoReloadInbox());

        // A purchase may be delivered again long after this window was closed.
        if (IsCanvasActive)
        {
            CloseWith(true);
        }
    }

    private void OnClickBuyWithGem()
    {
        // The second check runs only if the first passes, so a costume already waiting in the
        // mailbox is reported before any lack of gems.
        if (ToastManager.Require(!IsWaitingInMailbox, Strings.ITEM_SAVE_IN_MAILBOX)
            && ToastManager.Require(EventRewardHelper.TotalGem >= mStoreProto.Price, Strings.ERR_NOT_ENOUGH_GEM))
        {
            StartTask(CoBuyWithGem());
        }
    }

    private Routine CoBuyWithGem()
    {
        var question = DescriptionStringHelper.GetRegexStringFormat([StringTable.GetString(mStoreProto.Name), "1"], Strings.BUY_FORMAT);
        var isAgreed = GlobalPopupManager.Instance.Open(
            StringTable.GetString(Strings.TITLE_NOTICE), question, ItemType.FreeGem, mStoreProto.Price, StringTable.GetString(Strings.BUY));
        yield return isAgreed;
        if (!isAgreed.Value)
        {
            yield break;
        }

        // Input stays locked from payment to delivery, so a second tap cannot start another
        // purchase in between.
        LockInput();
        yield return Wait.For(CoPayAndDeliver());
        UnlockInput();
        // Answer was set by CoPayAndDeliver. On failure the window stays open and only the error
        // toast appears.
        if (ToastManager.Require(Answer, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            ToastManager.Instance.Show(Strings.ITEM_SAVE_IN_MAILBOX);
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            Close();
        }
    }

    /// <summary>Sets the answer once the mail is there. Otherwise the player has the gems back.</summary>
    private Routine CoPayAndDeliver()
    {
        var payment = SaveTransaction.Begin(SaveKeys.ITEM_DATA);
        // Keeps how much came from free and from paid gems, so that a refund can restore the same
        // split.
        if (!EventRewardHelper.SpendGem(mStoreProto.Price, out var usedFree, out var usedPay))
        {
            yield break;
        }

        // The payment must be committed before the mail goes out; otherwise a costume could be
        // delivered for gems whose spending was never saved.
        yield return payment.Commit();
        if (!payment.IsSucceeded)
        {
            yield break;
        }

        var text = $"{Strings.MAIL_GET_PURCHASE}";
        var mail = NetworkManager.Instance.SendRequest<ResponseSimple, string, List<ItemValueModel>, List<MessageValueModel>, int>(
            LocalMail.SendItem,
            Inbox,
            [new ItemValueModel { item_code = ItemCode, item_count = 1 }],
            [new MessageValueModel { language = MAIL_LANGUAGE, title = text, content = text }],
            MAIL_DAYS,
            block: true);
        yield return mail;
        // IsWaitingInMailbox reads the local mail list, so the inbox has to be fetched before
        // Answer is worked out.
        yield return Wait.For(CoReloadInbox());

        // The mail may have gone out although its answer was lost.
        Answer = mail.IsSucceeded || IsWaitingInMailbox;
        if (!Answer)
        {
            // The spending was already committed, so the refund needs a save of its own.
            EventRewardHelper.RefundGem(usedFree, usedPay);
            NetworkManager.Instance.SaveEssential(SaveKeys.ITEM_DATA);
        }
    }
}
