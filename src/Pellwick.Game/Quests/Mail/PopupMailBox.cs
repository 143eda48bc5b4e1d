/*
 * Lists the inbox and claims mails from it. OpenPopup starts CoGetPostList, which fetches the
 * mails, notes FetchTime, adds the ad mail if one is due and calls ShowMails. Cells send their
 * clicks here: an ad mail starts a video, and other mails go to CoClaim, which leaves granting and
 * saving to MailClaims and then shows the goods. HideMails takes the list and the claim-all button
 * away during a fetch or a claim. UserManager's mail list is shared state, changed both here and
 * in MailClaims.
 */
namespace Pellwick.Game.Quests;

/// <summary>The account's inbox, and above it one mail of the device's own that pays gems for a video.</summary>
public sealed class PopupMailBox : PopupBase
{
    private RecyclingScroller<MailData> mScrollView = null!;
    private Node mObj_Empty = null!, mObj_Loading = null!;
    private ButtonImage mButtonImage_AllGet = null!;
    /// <summary>
    /// The first lets one claim run at a time; the second turns off the back button while crops are
    /// opened.
    /// </summary>
    private bool mIsClaiming, mIsAutoOpening;

    /// <summary>The moment that the mails' seconds to expiry are counted from.</summary>
    public DateTime FetchTime { get; private set; }

    private static List<MailData> Mails => UserManager.Instance.Mails;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        // Must come before the fetch, because HideMails shows the loading picture only while the
        // empty notice is off.
        mObj_Empty.SetActive(false);
        StartTask(CoGetPostList());
        return result;
    }

    public override void OnBackButton()
    {
        if (!mIsAutoOpening)
        {
            Close();
        }
    }

    public void OnClickGet(MailBoxListCell cell)
    {
        if (cell.MailData.IsAd)
        {
            // The gems are granted later, in EventMailBoxFreeGem, not by this click.
            AdsManager.Instance.ShowAd(AdsType.MailBoxFreeGem);
        }
        else
        {
            StartTask(CoClaim([cell.MailData], isAll: false));
        }
    }

    public void OnClickAllGet()
    {
        // The ad mail is left out because a video pays for it. FindAll also makes a new list,
        // which matters as MailClaims removes entries from the one it is given.
        var mails = Mails.FindAll(mail => !mail.IsAd);
        if (ToastManager.Require(mails.Count > 0, Strings.ERR_NOT_AVAILABLE_GET_ALL_ITEM))
        {
            StartTask(CoClaim(mails, isAll: true));
        }
    }

    public void OnClickPreviewItems(MailBoxListCell cell) => ShowDetail([cell.MailData]);

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Blue, Strings.MAIL_TITLE, Close, 1000),
        ui.Banner(Tone.Blue, "mail_box", Strings.MAIL_TAGLINE),
        ui.Well(ui.List<MailBoxListCell, MailData>(out mScrollView, 132)).Pad(8, 0).GrowTall().With(
            ui.EmptyState(Strings.NOT_HAVE_MAIL_DESC).Fill().As(out mObj_Empty),
            ui.Icon("mail_letter", 120).Playing(Motions.Bob).As(out mObj_Loading)),
        ui.Row(ui.ClaimAllButton(OnClickAllGet).As(out mButtonImage_AllGet)).Tall(Layout.BUTTON));

    private static WindowResult ShowDetail(List<MailData> mails) =>
        MainWindowLinker.Instance.PopupMailDetailInfo.OpenPopup([.. mails.SelectMany(mail => mail.Items)], MailTexts.DescriptionsOf(mails));

    [EventHandler(AdsType.MailBoxFreeGem, 0)]
    private void EventMailBoxFreeGem()
    {
        var gems = AdsData.Find(AdsType.MailBoxFreeGem)?.ProtoData.RewardCount ?? 0;
        EventRewardHelper.Grant(ItemType.FreeGem, gems);
        // The gems and the ad record go into one save call, without blocking the screen.
        SaveHelper.Save([SaveKeys.ITEM_DATA, SaveKeys.ADS_DATA], block: false);
        if (Mails.Find(mail => mail.IsAd) is { } adMail)
        {
            Mails.Remove(adMail);
        }

        var name = StringTable.GetString(StringConstants.ITEM_NAMES[ItemType.FreeGem]);
        ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat([name, $"{gems}"], Strings.GET_ITEM_FORMAT));
        ShowMails();
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
    }

    private Routine CoGetPostList()
    {
        mScrollView.CellData = [];
        HideMails();
        var network = NetworkManager.Instance;
        var request = network.SendRequest<ResponseMailList, string>(
            NetworkManager.Backend.InboxManager.Items, network.TableCode(ServerCodeType.MailBoxDefault));
        yield return request;
        mObj_Loading.SetActive(false);
        // A failed fetch ends here with the list still hidden, and with the shared mails and
        // FetchTime unchanged.
        if (request is not { IsSucceeded: true, Result: { } inbox })
        {
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC, isError: true);
            yield break;
        }

        inbox.Apply();
        // Set before ShowMails, because the cells add each mail's remaining seconds to it.
        FetchTime = GameInstanceManager.ServerTime;
        // Added on the device only, while the video's Count is above zero and the list has no ad
        // mail yet.
        if (AdsData.Find(AdsType.MailBoxFreeGem) is { Count: > 0 } video && !Mails.Exists(mail => mail.IsAd))
        {
            Mails.Add(DailyInitHelper.CreateAdMail(video.ProtoData));
        }

        ShowMails();
    }

    private void HideMails()
    {
        mScrollView.SetActive(false);
        mButtonImage_AllGet.SetActive(false);
        // An empty notice already on screen stays, and the loading picture is then left off.
        mObj_Loading.SetActive(!mObj_Empty.ActiveSelf);
    }

    private void ShowMails()
    {
        mObj_Loading.SetActive(false);
        mObj_Empty.SetActive(Mails.Count == 0);
        mButtonImage_AllGet.SetActive(true);
        mButtonImage_AllGet.OnOffImage(Mails.Exists(mail => !mail.IsAd));
        mScrollView.SetActive(Mails.Count > 0);
        // Descending order puts true first, so the ad mail leads and the others follow by their
        // seconds to expiry.
        mScrollView.CellData = [.. Mails.OrderByDescending(mail => mail.IsAd).ThenBy(mail => mail.ExpireSeconds)];
    }

    private Routine CoClaim(List<MailData> mails, bool isAll)
    {
        // Asked before mIsClaiming is set, so a refusal leaves nothing to undo. The flag is tested
        // after the answer, as another claim may have started meanwhile.
        if (mails.Exists(mail => mail.IsPurchase))
        {
            var answer = GlobalPopupManager.Instance.Ask(Strings.CHECK_REFUND);
            yield return answer;
            if (!answer.Value)
            {
                yield break;
            }
        }

        // Closing and reopening the window brings the buttons back while a claim is still on its way.
        if (mIsClaiming)
        {
            yield break;
        }

        OrderedDictionary<int, int> cropTally = [];
        mIsClaiming = true;
        HideMails();
        // Started on UserManager rather than on this window, so closing the popup does not cut the
        // claim off between granting and saving.
        yield return UserManager.Instance.StartTask(MailClaims.CoClaim(mails, cropTally));
        mIsClaiming = false;
        ShowMails();
        // MailClaims empties the list when the save fails, so its count serves as the failure
        // signal.
        if (mails.Count == 0)
        {
            ToastManager.Instance.Show(Strings.SERVER_CONNECTION_ERROR_DESC, isError: true);
            yield break;
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        var detail = ShowDetail(mails);
        // Claiming all, or taking the last mail, fetches the inbox again; after a single claim the
        // remaining mails just stay listed.
        if (isAll || Mails.Count == 0)
        {
            StartTask(CoGetPostList());
        }

        if (cropTally.Count > 0)
        {
            // Waits for the detail popup first, so the crops are not opened on top of it.
            yield return detail;
            yield return Wait.For(CoAutoOpenPurchasedCrops(cropTally));
        }
    }

    private Routine CoAutoOpenPurchasedCrops(OrderedDictionary<int, int> tally)
    {
        mIsAutoOpening = true;
        LockInput();
        // The finally block gives back input and the back button even if this routine throws;
        // otherwise the popup would stay locked.
        try
        {
            yield return Wait.For(CropAutoOpenHelper.CoOpenAll(tally));
        }
        finally
        {
            mIsAutoOpening = false;
            UnlockInput();
        }
    }
}
