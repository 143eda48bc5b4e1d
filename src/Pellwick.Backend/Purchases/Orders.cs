using System.Globalization;
using System.Text.Json;

namespace Pellwick.Backend.Purchases;

/// <summary>
/// Store orders, from receipt to mail. No money moves and no outside store vouches for a receipt, but each order belongs to one
/// account and is granted once, however often the game delivers it again.
/// </summary>
internal sealed class Orders(Database db, GameTables tables, AccountStore accounts, Inbox inbox)
{
    private const string PACKAGE_NAME = "pellwick";
    private const string RECEIPT_USED = "20005";
    private const string NOT_SOLD_FOR_MONEY = "0";

    public int CountGranted(string uid) => db.Count($"SELECT COUNT(*) FROM orders WHERE uid = {uid} AND effects IS NOT NULL");

    public object VerifyReceipt(Call call)
    {
        var receipt = Args.Parse(call.Args.Text("receipt", maxLength: 4096), "'receipt'");
        var (orderId, product) = (receipt.Text("orderId"), receipt.Text("productId"));
        if (orderId.Length == 0 || product == NOT_SOLD_FOR_MONEY || !tables.Store.Values.Any(row => row.InappId == product))
        {
            throw ServiceException.Refused("INVALID_RECEIPT");
        }

        db.Execute($"INSERT OR IGNORE INTO orders (id, uid, product) VALUES ({orderId}, {call.Uid}, {product})");
        return !IsVerified(orderId, call.Uid, product) ? throw new ServiceException(409, RECEIPT_USED) : new
        {
            UserID = call.Uid,
            PackageName = PACKAGE_NAME,
            ProductID = product,
            OrderID = orderId,
            Currency = call.Args.OptionalText("currencyCode") ?? "",
            Quantity = 1,
            Price = (call.Args.OptionalNumber("price") ?? 0).ToString(CultureInfo.InvariantCulture),
        };
    }

    public object Purchase(Call call)
    {
        if (!accounts.IsLiveSession(call))
        {
            throw new GameRefusal(StringIds.SIGNED_IN_ELSEWHERE, "session_kicked");
        }

        var orderId = call.Args.Text("order_id");
        if (!tables.Store.TryGetValue(call.Args.Int("id"), out var row) || !IsVerified(orderId, call.Uid, row.InappId))
        {
            throw new GameRefusal(StringIds.ORDER_NOT_VERIFIED, "order_not_verified");
        }

        var records = new PurchaseRecords(call.Args);
        var effects = db.Text($"SELECT effects FROM orders WHERE id = {orderId}") is { } stored
            ? JsonSerializer.Deserialize<OrderEffects>(stored)!
            : Grant(call, orderId, row, records);

        var answer = records.Merge(effects, call.Now);
        var purchases = CountGranted(call.Uid);
        answer["isfirstpay"] = purchases >= 1;
        answer["issecondpay"] = purchases >= 2;
        return answer;
    }

    private bool IsVerified(string orderId, string uid, string product) =>
        db.Any($"SELECT 1 FROM orders WHERE id = {orderId} AND uid = {uid} AND product = {product}");

    private OrderEffects Grant(Call call, string orderId, StoreRow row, PurchaseRecords records)
    {
        var effects = StoreRules.EffectsOf(row, records, call.Now);
        db.Execute($"UPDATE orders SET effects = {Json.Write(effects)} WHERE id = {orderId}");
        Mail(call.Uid, StringIds.PURCHASE_MAIL, StoreRules.GoodsOf(row, call.Now));

        switch (CountGranted(call.Uid))
        {
            case 1:
                Mail(call.Uid, StringIds.FIRST_PURCHASE_MAIL, Bonus(SellType.FirstPayReward));
                break;
            case 2:
                Mail(call.Uid, StringIds.SECOND_PURCHASE_MAIL, Bonus(SellType.SecondPayReward));
                break;
        }

        return effects;
    }

    private List<MailItem> Bonus(SellType kind) => [.. tables.Store.Values.FirstOrDefault(row => row.SellType == kind)?.Lines ?? []];

    // The title is what makes it a purchase mail, whose gems are paid gems and whose crops open at once.
    private void Mail(string uid, int content, List<MailItem> goods)
    {
        if (goods.Count > 0)
        {
            inbox.Send(uid, StringIds.PURCHASE_MAIL, content, goods, Inbox.PURCHASE_DAYS);
        }
    }
}
