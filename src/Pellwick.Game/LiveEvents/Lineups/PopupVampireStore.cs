/*
 * Deals a lineup of eight offers for wave points, with counts and prices adjusted by StatusHelper.
 * BuildStoreSelection picks the rows in stages with AddWeighted, and HasValidSavedStore tests a
 * saved lineup for its size, its rows and its crop kinds. A new lineup comes at an opening that
 * needs one, after a video, or for gems, and each way goes through Redraw, which replaces the
 * stored lineup whole.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Eight offers a day for weekly-wave points, always with one crop of each kind.</summary>
public sealed class PopupVampireStore()
    : LineupStoreBase<VampireStoreProto>(ItemType.DailyWavePoint, AdsType.VampireStoreRefresh, SaveKeys.VAMPIRE_STORE_DATA, Strings.ERR_NOT_ENOUGH_DAILY_WAVE_POINT)
{
    public const int STORE_SLOT_COUNT = 8;

    private const int AFFORDABLE_PRICE = 3300;

    /// <summary>
    /// Dealing and the check of a saved lineup both use this list, so a kind added here makes
    /// lineups without it invalid, and the next opening redeals them.
    /// </summary>
    private static readonly Func<VampireStoreProto, bool>[] sCropKinds = [IsCarrotReward, IsLettuceReward, IsBroccoliReward, IsTomatoReward];

    private Label mText_NeedPrice = null!;

    protected override OrderedDictionary<int, StoreData> Lineup => Player.VampireStoreData;

    private static int GemPrice => DataManager.GameSettings.VampireStoreRefreshGemPrice;

    public static bool IsCarrotReward(VampireStoreProto row) => ItemCategoryHelper.IsCarrot(row.ItemType);

    public static bool IsLettuceReward(VampireStoreProto row) => ItemCategoryHelper.IsLettuce(row.ItemType);

    public static bool IsBroccoliReward(VampireStoreProto row) => ItemCategoryHelper.IsBroccoli(row.ItemType);

    public static bool IsTomatoReward(VampireStoreProto row) => ItemCategoryHelper.IsTomato(row.ItemType);

    public static bool IsCropReward(VampireStoreProto row) => sCropKinds.Any(isKind => isKind(row));

    /// <summary>
    /// The limit is compared with the table's price, before StatusHelper alters it for the offer.
    /// </summary>
    public static bool IsAffordableReward(VampireStoreProto row) => !IsCropReward(row) && row.Price <= AFFORDABLE_PRICE;

    public static bool IsOpen(VampireStoreProto row) => row.PackageOpenType != StorePackageOpenType.Stage || Player.StageData.Count >= row.OpenIndex;

    /// <summary>Draws by weight, and never a row that the result holds already.</summary>
    public static void AddWeighted(List<VampireStoreProto> result, IEnumerable<VampireStoreProto> candidates, int count)
    {
        var pool = candidates.Where(row => row.Percent >= 1 && !result.Contains(row)).ToList();
        for (; count > 0 && pool.Count > 0; count--)
        {
            // The roll is a whole number below the sum. With weights 10, 30 and 60, rolls 0 to 9
            // give the first row, 10 to 39 the second and 40 to 99 the third. Rows below 1 were
            // left out, so the sum is above 0 and a row is found.
            var roll = Rng.Range(0, pool.Sum(row => row.Percent));
            result.Add(pool.First(row => (roll -= row.Percent) < 0));
            pool.Remove(result[^1]);
        }
    }

    public static List<VampireStoreProto> BuildStoreSelection()
    {
        var available = DataManager.VampireStores.Values.Where(IsOpen).ToList();
        List<VampireStoreProto> result = [];
        // Five places are filled first, one for each crop kind and one for a cheap non-crop, as
        // far as the open rows allow.
        foreach (var isKind in sCropKinds.Append(IsAffordableReward))
        {
            AddWeighted(result, available.Where(isKind), 1);
        }

        // Three places are left if those five were filled. Non-crops come first: if only one
        // remains, the next line draws the other two from the open rows of any sort.
        AddWeighted(result, available.Where(row => !IsCropReward(row)), STORE_SLOT_COUNT - result.Count);
        AddWeighted(result, available, STORE_SLOT_COUNT - result.Count);
        // A short lineup is still used, but HasValidSavedStore rejects it, so the next opening
        // deals again.
        if (result.Count != STORE_SLOT_COUNT)
        {
            Log.Error($"[VampireStore] 매대 구성이 {STORE_SLOT_COUNT}개가 아닙니다: {result.Count}");
        }

        return result;
    }

    public static bool HasValidSavedStore()
    {
        var entries = Player.VampireStoreData.Values;
        // The order matters: the middle test proves that each id is still in the table, so the
        // lookup in the last one finds its row.
        return entries.Count == STORE_SLOT_COUNT
            && entries.All(entry => DataManager.VampireStores.GetValueOrDefault(entry.ID)?.ItemID == entry.ItemID)
            && sCropKinds.All(isKind => entries.Any(entry => isKind(DataManager.VampireStores[entry.ID])));
    }

    public override void Close()
    {
        ContentLock_Hand.Finish(TutorialType.VampireStore_Main);
        MainRootPanel.InstanceOrNull?.RefreshVillageBadges();
        base.Close();
    }

    public override void OnClickItem(LineupListCell cell)
    {
        if (cell.Offer.Type == ItemType.Rabbit || cell.Offer.Type.PartsKind is not null)
        {
            ButtonItemInfo.OnClickItemInfo(cell.Offer.Type, cell.Offer.Entry.ItemID);
        }
        else
        {
            base.OnClickItem(cell);
        }
    }

    public void OnClickGemRefresh()
    {
        if (ToastManager.Require(EventRewardHelper.TotalGem >= GemPrice, Strings.ERR_NOT_ENOUGH_GEM))
        {
            StartTask(CoRefreshItemsWithGem());
        }
    }

    protected override RectNode Build(Layout ui) => Shop(ui,
        ui.Header(Tone.Red, Strings.SOURCE_VAMPIRE_STORE, Close, corner: ui.HelpButton(ContentsHelp.VampireStore)),
        ui.Picture(Skin.Get("vampire_banner")).Tall(240),
        columns: 4,
        ui.PriceButton(Strings.REFRESH, ItemType.FreeGem, out mText_NeedPrice, OnClickGemRefresh).Do(_ => mText_NeedPrice.Text = $"{GemPrice}"),
        ui.View(new BuildUpgradeButton(BuildType.VampireStore)));

    /// <summary>
    /// VampireStoreInit forces a new lineup even when the saved one is valid. InitDefaultDatas
    /// clears it and saves it along with the lineup.
    /// </summary>
    protected override bool NeedsNewLineup() => Player.VampireStoreInit || !HasValidSavedStore();

    protected override void InitDefaultDatas()
    {
        Redraw();
        Player.VampireStoreInit = false;
        NetworkManager.Instance.SaveEssential([SaveKeys.VAMPIRE_STORE_DATA, SaveKeys.VAMPIRE_STORE_INIT]);
    }

    protected override void Redraw() => Player.VampireStoreData = BuildStoreData(BuildStoreSelection());

    protected override LineupOffer OfferOf(StoreData entry)
    {
        var row = DataManager.VampireStores[entry.ID];
        return new LineupOffer(entry, row.ItemType, StatusHelper.GetVampireStoreRewardCount(row), StatusHelper.GetVampireStorePrice(row.Price));
    }

    [EventHandler(AdsType.VampireStoreRefresh, 0)]
    private void EventAdsFinishBuff() => StartTask(CoRefreshItems());

    [EventHandler(GAME_EVENT.UPDATE_BUILD, 4)]
    private void EventUpdateBuild()
    {
        // RefreshOffers builds the offers anew through OfferOf, which brings in changed counts and
        // prices without touching the lineup or the clock. A closed window gets them at its next
        // opening.
        if (IsCanvasActive)
        {
            RefreshOffers();
        }
    }

    private Routine CoRefreshItemsWithGem()
    {
        var answer = GlobalPopupManager.Instance.Open(Strings.TITLE_NOTICE, Strings.CHECK_STORE_REFRESH, ItemType.FreeGem, GemPrice, Strings.REFRESH);
        yield return answer;
        var change = SaveTransaction.Begin(SaveKeys.VAMPIRE_STORE_DATA, SaveKeys.ADS_DATA, SaveKeys.ITEM_DATA);
        // SpendGem has its own say after the question, because the gems were only counted before
        // it was asked.
        if (answer is { Value: true } && EventRewardHelper.SpendGem(GemPrice))
        {
            Redraw();
            yield return change.Commit();
            ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC);
            ShowLineup();
        }
    }
}
