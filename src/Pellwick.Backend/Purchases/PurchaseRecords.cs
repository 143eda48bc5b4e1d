namespace Pellwick.Backend.Purchases;

/// <summary>The purchase records that a request brought. The game resets some by itself, so the server keeps no tally.</summary>
internal sealed class PurchaseRecords(Args request)
{
    private const string TOTALS = "totalpurchasedata";
    private const string DAILY = "dailypurchasedata";
    private const string WEEKEND = "weekendpurchasedata";
    private const string BUFFS = "purchasebuffdata";
    private const string PASSES = "haspassdata";
    private const string OFFERS = "currentpackagedata";
    private const string FAIL_PERIOD = "fail_package_period";
    private const string FAIL_TIER = "fail_package_tier";

    public int TotalCount(int storeId) => Count(TOTALS, storeId);

    public int DailyCount(int storeId) => Count(DAILY, storeId);

    public double Buff(PurchaseBuff buff) => request.OptionalObject(BUFFS)?.OptionalNumber(buff.ToString()) ?? 0;

    public int FailTier(int period) =>
        request.OptionalInt(FAIL_PERIOD) == period ? Math.Clamp(request.OptionalInt(FAIL_TIER) ?? 0, 0, FailOffers.SOLD_OUT) : 0;

    /// <summary>The records with the order in them. Counts and buffs are always sent: a missing map wipes the game's.</summary>
    public JsonObject Merge(OrderEffects order, DateTime now)
    {
        var answer = new JsonObject();
        JsonObject Echo(string name) => (answer[name] = request.CopyOf(name).Source).AsObject();

        var key = Json.Key(order.StoreId);
        var (totals, daily, buffs) = (Echo(TOTALS), Echo(DAILY), Echo(BUFFS));
        Echo(WEEKEND);
        totals[key] = Math.Max(TotalCount(order.StoreId), order.TotalCount);
        if (order.DailyCount is { } count && order.Day == Calendar.Day(now))
        {
            daily[key] = Math.Max(DailyCount(order.StoreId), count);
        }

        foreach (var (buff, value) in order.Buffs)
        {
            buffs[buff.ToString()] = Math.Max(Buff(buff), value);
        }

        if (order.PassTrack is { } track)
        {
            Echo(PASSES)[Json.Key(track)] = true;
        }

        // These start something that the player then uses up, so records that already hold the order are left alone.
        if (TotalCount(order.StoreId) < order.TotalCount)
        {
            StartEntitlements(order, answer);
        }

        var period = FailOffers.Period(Calendar.Day(now));
        if (order.FailTier is { } tier && FailOffers.Period(order.Day) == period)
        {
            AdvanceFailOffer(order.StoreId, tier, period, Echo(OFFERS));
            answer[FAIL_PERIOD] = period;
            answer[FAIL_TIER] = Math.Max(FailTier(period), tier);
        }
        else if (order.FailTier is not null)
        {
            Echo(OFFERS).Remove(key);
        }

        return answer;
    }

    private static void StartEntitlements(OrderEffects order, JsonObject answer)
    {
        if (order.BlessingDays is { } days)
        {
            answer["blessingreward"] = days;
        }

        if (order.MonthlySupportEnd is { } end)
        {
            answer["monthly_support_day"] = 0;
            answer["get_monthly_support_reward"] = false;
            answer["monthly_support_end_time"] = end.Iso();
        }
    }

    // The game would push a bought offer's deadline far ahead, and it would be live in later periods without a defeat.
    private void AdvanceFailOffer(int storeId, int tier, int period, JsonObject offers)
    {
        offers.Remove(Json.Key(storeId));
        if (tier > FailTier(period) && tier < FailOffers.SOLD_OUT)
        {
            var next = FailOffers.NextTier(storeId);
            offers[Json.Key(next)] = new JsonObject { ["id"] = next, ["remain_time"] = FailOffers.End(period).Iso() };
        }
    }

    private int Count(string map, int storeId) => request.OptionalObject(map)?.OptionalInt(Json.Key(storeId), max: int.MaxValue - 1) ?? 0;
}
