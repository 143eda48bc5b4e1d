namespace Pellwick.Backend.Purchases;

/// <summary>The offers after a lost stage: three tiers, sold in order, that start again every three days.</summary>
internal static class FailOffers
{
    public const int SOLD_OUT = 3;

    private const int PERIOD_DAYS = 3;

    public static int Period(int day) => day / PERIOD_DAYS;

    public static DateTime End(int period) => Calendar.DayStart((period + 1) * PERIOD_DAYS);

    /// <summary>The tiers of one ladder are consecutive store rows.</summary>
    public static int NextTier(int storeId) => storeId + 1;
}
