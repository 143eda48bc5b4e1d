/*
 * Carries a paid product from the shop's report to the player's saved data. The routines run as a
 * chain: the receipt check finds the row and the order ID, the grant step applies the server's
 * answer and saves it, and the last step announces the purchase and confirms it to the shop. A
 * step that fails reports through FailPendingPurchase and ends the chain before the confirmation.
 * The row and purchase type asked for come from fields that Purchase sets.
 */
namespace Pellwick.Game.Store;

// Verify, grant, save, announce, and only then confirm: a purchase that fails on the way stays pending, and is delivered again.
partial class IAPManager
{
    private const string PLATFORM = "android";
    private const string LEDGER_CURRENCY = "KRW";
    private const int SAVE_TRIES = 3;
    private const float SAVE_RETRY_SECONDS = 1;
    private const float LINGER_SECONDS = 1;
    private const double NO_DEADLINE_HOURS = 10000;

    private static readonly string[] sPurchaseKeys =
    [
        SaveKeys.CURRENT_PACKAGE_DATA, SaveKeys.PURCHASE_BUFF_DATA, SaveKeys.TOTAL_PURCHASE_DATA, SaveKeys.DAILY_PURCHASE_DATA,
        SaveKeys.FAIL_PACKAGE_AUTO_DISMISS_COUNT, SaveKeys.FAIL_PACKAGE_PERIOD, SaveKeys.FAIL_PACKAGE_TIER,
        SaveKeys.WEEKEND_PURCHASE_DATA, SaveKeys.HAS_PASS_DATA, SaveKeys.BLESSING_REWARD, SaveKeys.GET_BLESSING_REWARD,
        SaveKeys.MONTHLY_SUPPORT_DAY, SaveKeys.GET_MONTHLY_SUPPORT_REWARD, SaveKeys.MONTHLY_SUPPORT_END_TIME,
        SaveKeys.IS_FIRST_PAY, SaveKeys.IS_SECOND_PAY,
    ];

    /// <summary>
    /// Leaves the purchase unconfirmed, which is what keeps it pending, and lifts the input block
    /// that went up for it, so the player can go on.
    /// </summary>
    public static void FailPendingPurchase(string message)
    {
        Log.Error($"[IAP] {message} — pending purchase preserved for retry");
        NetworkManager.Instance.SetBlock(false);
        ToastManager.Instance.Show(Strings.PURCHASE_DELIVERED_LATER, isError: true);
    }

    public void UpdateConfirmPending(ShopProduct product) => mStoreController?.Confirm(product);

    /// <summary>Of rows that share a product: the one asked for, else the furthest stage-fail offer in reach, else the first.</summary>
    public StoreProto? ResolvePurchasedStoreProto(ShopProduct? product)
    {
        if (product is null)
        {
            return null;
        }

        var inAppID = product.Listing.ShopID;
        if (!RowsSoldAs(inAppID).Any())
        {
            // No row carries this shop ID, so a row is looked for by product name and its shop ID
            // is used instead; if that fails too, the search below finds nothing and the result is
            // null.
            inAppID = DataManager.Stores.Values.FirstOrDefault(row => row.ProductName == product.Listing.ID)?.InAppID ?? inAppID;
        }

        var rows = RowsSoldAs(inAppID).ToList();
        // At least 1, so a player without stages can still match an offer whose OpenIndex is 1.
        // With 4 stages and offers at 1, 3 and 5, the one at 3 is chosen.
        var reached = Math.Max(1, UserManager.UserData.StageData.Count);
        // mRequestedStoreID is 0 after a failed or completed purchase and after a fresh start; the
        // later choices then decide.
        return rows.Find(row => row.ID == mRequestedStoreID)
            ?? rows.Where(row => row.PackageOpenType == StorePackageOpenType.StageFail && row.OpenIndex <= reached)
                .MaxBy(row => row.OpenIndex)
            ?? rows.MinBy(row => row.ID);
    }

    /// <summary>
    /// None and Free do not tell the kind of purchase, so the type given to the last Purchase call
    /// is used.
    /// </summary>
    public PurchaseType ResolvePurchaseType(SellType sellType) => sellType switch
    {
        SellType.Gem => PurchaseType.Gem,
        SellType.None or SellType.Free => mPurchaseType,
        SellType.Pass => PurchaseType.Pass,
        SellType.Costume => PurchaseType.Costume,
        _ => PurchaseType.Package,
    };

    private static void ApplyGrant(ResponsePurchase grant, StoreProto row)
    {
        var player = UserManager.UserData;
        grant.Apply();
        // Moves the end of the package's term about 416 days ahead (10000 hours); a row without an
        // entry is left alone.
        player.CurrentPackageData.GetValueOrDefault(row.ID)?.RemainTime = GameInstanceManager.ServerTime.AddHours(NO_DEADLINE_HOURS);
        if (row.PackageOpenType == StorePackageOpenType.StageFail)
        {
            player.FailPackageAutoDismissCount = 0;
        }
    }

    private Routine CoWaitCheckReceipts(ShopProduct purchase)
    {
        var network = NetworkManager.Instance;
        var check = network.SendRequest<ResponseReceipt, string, string, string, double>(
            NetworkManager.Backend.IAPManager.Android,
            purchase.Receipt, purchase.Details ?? "", purchase.CurrencyCode, (double)purchase.Price, block: true, handleErrors: false);
        yield return check;
        if (!check.IsSucceeded)
        {
            FailPendingPurchase($"영수증 검증 실패: {check.Error}");
        }
        else if (ResolvePurchasedStoreProto(purchase) is not { } row)
        {
            FailPendingPurchase($"상품 데이터 없음: {purchase.Listing.ShopID}");
        }
        else if (check.Result.OrderID is not { Length: > 0 } orderID)
        {
            FailPendingPurchase($"검증 응답에 주문 ID 없음: storeID={row.ID}");
        }
        else
        {
            yield return Wait.For(CoGrant(purchase, row, orderID));
        }
    }

    private Routine CoGrant(ShopProduct purchase, StoreProto row, string orderID)
    {
        var order = $"storeID={row.ID}, orderID={orderID}";
        var request = new RequestPurchase(row.ID, orderID, PLATFORM, price: 0, LEDGER_CURRENCY);
        var grant = NetworkManager.Instance.SendRequest<RequestPurchase, ResponsePurchase>(request, block: true);
        yield return grant;
        if (!grant.IsSucceeded)
        {
            FailPendingPurchase($"서버 지급 실패: {order}, error={grant.Error}");
            yield break;
        }

        // Applied once, ahead of the loop, so that a repeated save does not apply the grant again.
        ApplyGrant(grant.Result, row);
        var player = UserManager.UserData;
        // Stops early when the user data object has been replaced, since the grant was applied to
        // the old one; that also ends in the failure below.
        for (var attempt = 1; attempt <= SAVE_TRIES && UserManager.UserData == player; attempt++)
        {
            var save = SaveHelper.Save(sPurchaseKeys, block: true);
            yield return save;
            if (save.IsSucceeded)
            {
                yield return Wait.For(CoComplete(purchase, row));
                yield break;
            }

            Log.Error($"[IAP] 구매 기록 저장 실패 {attempt}/{SAVE_TRIES} — {order}, error={save.Error}");
            // Three tries are parted by two waits, with none after the last.
            if (attempt < SAVE_TRIES)
            {
                yield return Wait.RealSeconds(SAVE_RETRY_SECONDS);
            }
        }

        FailPendingPurchase($"구매 기록 저장 최종 실패: {order}");
    }

    private Routine CoComplete(ShopProduct purchase, StoreProto row)
    {
        AnalyticsManager.LogPurchase((float)purchase.Price, purchase.CurrencyCode, purchase.TransactionID, row.ID);
        NetworkManager.Instance.SetBlock(true);
        EventManager.performNewCommonEvent(ResolvePurchaseType(row.SellType) switch
        {
            PurchaseType.Gem => GAME_EVENT.PURCHASE_GEM,
            PurchaseType.Pass => GAME_EVENT.PURCHASE_PASS,
            PurchaseType.Costume => GAME_EVENT.PURCHASE_COSTUME,
            _ => GAME_EVENT.PURCHASE_PACKAGE,
        });
        // Must stay after the save: a confirmed purchase is no longer pending, so a lost save
        // could not be made good by another delivery.
        UpdateConfirmPending(purchase);
        mRequestedStoreID = 0;
        ToastManager.Instance.Show(Strings.ITEM_SAVE_IN_MAILBOX);
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        yield return Wait.Seconds(LINGER_SECONDS);
        NetworkManager.Instance.SetBlock(false);
    }
}
