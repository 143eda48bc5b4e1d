/*
 * Sells limited goods for moonlight keys on one tab and lists the season's packages on the other.
 * OpenPopup fills both pages and the counts, then shows the key tab. A purchase passes the checks
 * in OnClickBuy, is confirmed in CoBuy, and is paid, granted and counted within one save
 * transaction before anything is redrawn. Packages are not bought through CoBuy; their list is
 * rebuilt when the purchase event arrives.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The season's store: goods for moonlight keys, limited per season, and the season's packages.</summary>
public sealed class PopupMoonLightStore : WindowBottomBase
{
    public enum Tab
    {
        KeyStore,
        Package,
    }

    private TabGroup mTabGroup = null!;
    private RecyclingScroller<MoonlightStoreProto> mScrollView = null!;
    private PackageCardList mPackages = null!;
    private Node mObj_KeyStore = null!, mObj_KeyStoreBadge = null!, mObj_PackageBadge = null!;
    private Label mText_KeyCount = null!;
    /// <summary>
    /// Created anew by each OpenPopup and finished by Close, which lets a routine that yielded on
    /// it, such as the event window's CoRefreshAfter, go on. It is null until the first opening.
    /// </summary>
    private WindowResult? mResult;

    public static long KeyCount => EventRewardHelper.Count(ItemType.MoonlightKey);

    public static int GetBought(int storeId) => UserManager.UserData.MoonlightStoreBuyData.GetValueOrDefault(storeId);

    /// <summary>
    /// Rows with a limit below 1 are left out, and so are costumes that have not been released.
    /// </summary>
    public static List<MoonlightStoreProto> CollectRows() => [.. DataManager.MoonlightStores.Values
        .Where(row => row.BuyLimit >= 1 && (!row.IsCostume || UserManager.Instance.IsCostumeReleased(row.ItemID))).OrderBy(row => row.Sort)];

    public WindowResult OpenPopup()
    {
        OpenWithBottomAnimation();
        mScrollView.CellData = CollectRows();
        BuildPackages();
        RefreshCounts();
        // This call moves only the tab header, so OnTab has to be called as well to switch the
        // pages.
        mTabGroup.SelectTabWithoutCallback((int)Tab.KeyStore);
        OnTab((int)Tab.KeyStore);
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        CloseBottomPopupAnimation();
        mResult?.Done();
    }

    public override void OnBackButton() => Close();

    public void OnTab(int index)
    {
        mObj_KeyStore.SetActive((Tab)index == Tab.KeyStore);
        mPackages.SetActive((Tab)index == Tab.Package);
    }

    public void OnClickBuy(MoonlightStoreListCell cell)
    {
        var row = cell.ProtoData;
        // With a limit of 3, a row bought twice passes (2 < 3) and one bought three times is
        // refused. The price is tested only after that, so one click raises at most one message.
        if (ToastManager.Require(SeasonEventHelper.IsOpenForUser() && GetBought(row.ID) < row.BuyLimit, Strings.MOONLIGHT_STORE_SOLD_OUT) && CanPay(row))
        {
            StartTask(CoBuy(row, cell.ItemName));
        }
    }

    protected override RectNode Build(Layout ui) => ui.Sheet(ui.Header(Tone.Night, Strings.MOONLIGHT_STORE_TITLE, Close, height: 1120),
        ui.Tabs(out mTabGroup, OnTab,
            ui.Tab(Strings.MOONLIGHT_STORE_TAB).With(ui.Badge(out mObj_KeyStoreBadge)),
            ui.Tab(Strings.MOONLIGHT_STORE_PACKAGE_TAB).With(ui.Badge(out mObj_PackageBadge))),
        ui.Pages(
            ui.Page(
                ui.Row(ui.Spring(), ui.Pill(ui.Price(ItemType.MoonlightKey, out mText_KeyCount)).AtLeast(160, 56)).Tall(56),
                ui.List<MoonlightStoreListCell, MoonlightStoreProto>(out mScrollView, LimitedOfferCard.HEIGHT, columns: 3)).As(out mObj_KeyStore),
            ui.View(out mPackages).Fill()));

    private static bool CanPay(MoonlightStoreProto row) => ToastManager.Require(KeyCount >= row.Price, Strings.ERR_NOT_ENOUGH_MOONLIGHT_KEY);

    [EventHandler(GAME_EVENT.PURCHASE_PACKAGE, 0)]
    private void EventPurchasePackage()
    {
        // A hidden window can skip the event, because OpenPopup rebuilds the packages anyway.
        if (IsCanvasActive)
        {
            BuildPackages();
        }
    }

    private void BuildPackages() => mPackages.Show(MoonlightPackageHelper.OnSale());

    private void RefreshCounts()
    {
        mObj_KeyStoreBadge.SetActive(MoonlightBadge.HasStoreExchange);
        mObj_PackageBadge.SetActive(MoonlightBadge.HasPackage);
        mText_KeyCount.Text = $"{KeyCount}";
    }

    private Routine CoBuy(MoonlightStoreProto row, string name)
    {
        var answer = GlobalPopupManager.Instance.Ask(DescriptionStringHelper.GetRegexStringFormat([name], Strings.PRODUCT_BUY_DESC));
        yield return answer;
        // The price is checked again because the key count may have changed while the question was
        // open.
        if (!answer.Value || !CanPay(row))
        {
            yield break;
        }

        // The save keys include those of the goods' own type, so the payment, the goods and the
        // purchase count are committed together.
        var change = SaveTransaction.Begin([SaveKeys.ITEM_DATA, SaveKeys.MOONLIGHT_STORE_BUY_DATA, .. RewardGrant.KeysOf(row.ItemType)]);
        EventRewardHelper.Spend(ItemType.MoonlightKey, row.Price);
        RewardGrant.Give(row.ItemType, row.ItemID, row.ItemCount);
        UserManager.UserData.MoonlightStoreBuyData[row.ID] = GetBought(row.ID) + 1;
        yield return change.Commit();
        // A failed commit ends here, before the sound, the message and the redraw that announce a
        // purchase.
        if (!change.IsSucceeded)
        {
            yield return GlobalPopupManager.Instance.Notify(Strings.NETWORK_FAIL_DUNGEON_SAVE_DESC);
            yield break;
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        ToastManager.Instance.Show(DescriptionStringHelper.GetRegexStringFormat([name, $"{row.ItemCount}"], Strings.GET_ITEM_FORMAT));
        RefreshCounts();
        mScrollView.ReloadData(keepPosition: true);
    }
}
