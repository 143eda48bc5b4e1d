/*
 * Holds what the coin stores share: the window, the list of offers, buying, and the redeal after a
 * video. An opening asks the subclass whether the lineup still serves, lets it deal a new one if
 * not, then fills the list through OfferOf. Lineup is the stored state and the list is a view of
 * it, so a change has to be followed by RefreshOffers or ShowLineup. The wait for the next video
 * is worked out from the server time in ShowLineup and then counted down on the device.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>A store of a few offers drawn on the device. Each sells once, until a video or something else deals a new lineup.</summary>
/// <param name="lineupKey">The save key of <see cref="Lineup"/>.</param>
/// <param name="cannotPay">The toast for a price above what the player holds.</param>
public abstract class LineupStoreBase<TRow>(ItemType currency, AdsType refreshAd, string lineupKey, int cannotPay) : PopupBase where TRow : SingleItemProto
{
    private const float STAMP_SECONDS = 0.5f;

    private RecyclingScroller<LineupOffer> mScrollView = null!;
    private Label mText_Coin = null!, mText_ItemRefreshTime = null!;
    private Node mObj_AdsRefresh = null!, mObj_Timer = null!;
    /// <summary>
    /// Seconds until the video is available again, counted down by OnFrame. At or below 0 the
    /// refresh button replaces the clock.
    /// </summary>
    private float mDefaultRemainTotalSeconds;
    private SecondTicker mTicker;

    protected static UserData Player => UserManager.UserData;

    protected abstract OrderedDictionary<int, StoreData> Lineup { get; }

    /// <summary>
    /// The row ID is the key, so the rows must not repeat one. Index keeps the dealt order, by
    /// which RefreshOffers sorts.
    /// </summary>
    public static OrderedDictionary<int, StoreData> BuildStoreData(IEnumerable<TRow> rows) =>
        new(rows.Select((row, index) => KeyValuePair.Create(row.ID, new StoreData(row.ID, row.ItemID, index))));

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        if (NeedsNewLineup())
        {
            InitDefaultDatas();
        }

        ShowLineup();
        return result;
    }

    public void OnClickBuy(LineupListCell cell)
    {
        // A sold offer stops at the first test, so only one toast appears.
        if (ToastManager.Require(!cell.Offer.Entry.IsBuy, Strings.MOONLIGHT_STORE_SOLD_OUT)
            && ToastManager.Require(EventRewardHelper.Count(currency) >= cell.Offer.Price, cannotPay))
        {
            StartTask(CoWaitBuy(cell));
        }
    }

    public virtual void OnClickItem(LineupListCell cell) =>
        MainWindowLinker.Instance.PopupItemWay.OpenPopup(cell.Offer.Type, cell.Offer.Entry.ItemID, allowMove: false);

    public void OnClickAdsRefresh() => AdsManager.Instance.ShowAd(refreshAd);

    public void OnClickCoin() => MainWindowLinker.Instance.PopupItemWay.OpenPopup(currency, allowMove: true);

    protected abstract bool NeedsNewLineup();

    /// <summary>Deals and saves the lineup that an opening needs.</summary>
    protected abstract void InitDefaultDatas();

    protected abstract void Redraw();

    protected abstract LineupOffer OfferOf(StoreData entry);

    /// <summary>The video has been paid for whatever becomes of the save, so the new lineup stays.</summary>
    protected Routine CoRefreshItems()
    {
        Redraw();
        yield return SaveHelper.Save([lineupKey, SaveKeys.ADS_DATA], block: false);
        ShowLineup();
    }

    protected void ShowLineup()
    {
        RefreshOffers();
        // Without a record of the video the difference is null and the wait becomes 0, which
        // offers the refresh at once. A past end time gives a negative number, which RefreshTimer
        // clamps.
        mDefaultRemainTotalSeconds = (float?)(AdsData.Find(refreshAd)?.EndTime - GameInstanceManager.ServerTime)?.TotalSeconds ?? 0;
        RefreshTimer();
    }

    protected void RefreshOffers()
    {
        mText_Coin.Text = $"{EventRewardHelper.Count(currency)}";
        mScrollView.CellData.Clear();
        mScrollView.CellData.AddRange(Lineup.Values.OrderBy(entry => entry.Index).Select(OfferOf));
        mScrollView.ReloadData(keepPosition: true);
    }

    /// <param name="banner">The picture of the shop, which carries the purse.</param>
    protected RectNode Shop(Layout ui, WindowHeader header, RectNode banner, int columns, RectNode? otherRefresh = null, RectNode? footer = null) => ui.Popup(
        header,
        banner.With(ui.Pill(ui.Price(currency, out mText_Coin)).AtLeast(160, 56).OnClick(OnClickCoin).At(Align.BottomRight, -14, 14)),
        ui.Stack(ui.List(out mScrollView, new Template(nameof(LineupListCell), BuildCell), LineupListCell.HEIGHT, columns: columns).Fill())
            .Tall(2 * LineupListCell.HEIGHT + 3 * Layout.GAP),
        ui.Actions(
            ui.AdButton(Strings.REFRESH, OnClickAdsRefresh).Tall(Layout.TALL_BUTTON).As(out mObj_AdsRefresh),
            ui.Strip(ui.Text(out mText_ItemRefreshTime).FontSize(24).Grow()).Tall(Layout.TALL_BUTTON).As(out mObj_Timer),
            otherRefresh),
        footer);

    protected override void OnFrame()
    {
        if (mDefaultRemainTotalSeconds > 0)
        {
            mDefaultRemainTotalSeconds -= Time.UnscaledDelta;
            // The second test redraws on the very frame the wait ends: 0.01 left minus 0.016 gives
            // -0.006, the button appears, and the outer test then stops further work.
            if (mTicker.Tick() || mDefaultRemainTotalSeconds <= 0)
            {
                RefreshTimer();
            }
        }
    }

    private RectNode BuildCell() => Layout.Kit.View(new LineupListCell(currency, OnClickItem, OnClickBuy));

    private void RefreshTimer()
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, mDefaultRemainTotalSeconds));
        mObj_AdsRefresh.SetActive(left == TimeSpan.Zero);
        mObj_Timer.SetActive(left > TimeSpan.Zero);
        mText_ItemRefreshTime.Text = StringTable.GetStringFormatKey(Strings.FREE_REFRESH_REMAIN_FORMAT, ExtensionComponents.FormatClock(left));
    }

    private Routine CoWaitBuy(LineupListCell cell)
    {
        // The offer and its name are taken before the question, because the cell may show another
        // offer by the time the answer comes.
        var offer = cell.Offer;
        string[] goods = [cell.ItemName, $"{offer.Count}"];
        var answer = GlobalPopupManager.Instance.Open(
            StringTable.GetString(Strings.TITLE_NOTICE), DescriptionStringHelper.GetRegexStringFormat(goods, Strings.BUY_FORMAT), currency, offer.Price, Strings.BUY);
        yield return answer;
        // Anything but a yes ends here, with nothing changed.
        if (answer is not { Value: true })
        {
            yield break;
        }

        // The keys cover the sold mark, the price paid and what the goods themselves change.
        var change = SaveTransaction.Begin([lineupKey, SaveKeys.ITEM_DATA, .. RewardGrant.KeysOf(offer.Type)]);
        // Entry is the object held in Lineup, so marking it marks the stored lineup.
        offer.Entry.IsBuy = true;
        EventRewardHelper.Spend(currency, offer.Price);
        RewardGrant.Give(offer.Type, offer.Entry.ItemID, offer.Count);
        yield return change.Commit(block: false);
        if (ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC))
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
            ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat(goods, Strings.GET_ITEM_FORMAT));
            mText_Coin.Text = $"{EventRewardHelper.Count(currency)}";
            // The stamp plays only if the cell still shows what was bought.
            if (cell.Offer.Entry == offer.Entry)
            {
                cell.GetReward();
            }

            yield return Wait.Seconds(STAMP_SECONDS);
        }

        // The list is rebuilt from the stored state after a failure too. After a success this
        // waits for the stamp, since it updates the cells and with them which prices can be paid.
        RefreshOffers();
    }
}
