namespace Pellwick.Backend.Purchases;

/// <summary>What buying a store row gives.</summary>
internal static class StoreRules
{
    private const int BLESSING_DAYS = 3;
    private const int OFFLINE_HOURS = 4;
    private const double GROWING_TIME_CUT = 0.2;

    // Thirty daily rewards, and five days to forgive those that were missed.
    private const int MONTHLY_SUPPORT_DAYS = 35;

    // The moonlight pack whose first line is another legend every day.
    private const int LEGEND_OF_THE_DAY_PACK = 10134;
    private const int FIRST_LEGEND = 50001;
    private const int LEGENDS = 12;

    public static OrderEffects EffectsOf(StoreRow row, PurchaseRecords before, DateTime now)
    {
        var day = Calendar.Day(now);
        var buffs = row.Buffs.Cast<PurchaseBuff>().Distinct().ToDictionary(buff => buff, buff => Raise(buff, before.Buff(buff)));
        return new OrderEffects(row.Id, day, before.TotalCount(row.Id) + 1, buffs)
        {
            DailyCount = row.SellType == SellType.DailyPackage || row.Id == LEGEND_OF_THE_DAY_PACK ? before.DailyCount(row.Id) + 1 : null,
            PassTrack = row.SellType == SellType.Pass ? (int)row.SpecialValue.FirstOrDefault() : null,
            BlessingDays = row.SellType == SellType.Blessing ? BLESSING_DAYS : null,
            MonthlySupportEnd = row.SellType == SellType.MonthlySupport ? now.AddDays(MONTHLY_SUPPORT_DAYS) : null,
            FailTier = row.IsStageFailOffer ? Math.Min(before.FailTier(FailOffers.Period(day)) + 1, FailOffers.SOLD_OUT) : null,
        };
    }

    /// <summary>The lines to mail. The game pays a blessing's lines itself, over three days.</summary>
    public static List<MailItem> GoodsOf(StoreRow row, DateTime now)
    {
        List<MailItem> goods = row.SellType == SellType.Blessing ? [] : [.. row.Lines];
        if (row.Id == LEGEND_OF_THE_DAY_PACK && goods.Count > 0)
        {
            goods[0] = goods[0] with { Id = FIRST_LEGEND + (Calendar.Day(now) % LEGENDS), Type = ItemTypes.RABBIT };
        }

        return goods;
    }

    private static double Raise(PurchaseBuff buff, double held) => buff switch
    {
        PurchaseBuff.OfflineRewardMaxHours => OFFLINE_HOURS,
        PurchaseBuff.FarmSlot => held + 1,
        PurchaseBuff.FarmCoolTime => GROWING_TIME_CUT,
        _ => 1,
    };
}
