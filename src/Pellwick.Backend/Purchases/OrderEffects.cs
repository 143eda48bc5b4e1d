namespace Pellwick.Backend.Purchases;

/// <summary>
/// Where an order left the player's purchase records. These are results and not steps, and are stored with the order,
/// so that a second delivery neither counts twice nor rolls back what was bought since.
/// </summary>
internal sealed record OrderEffects(int StoreId, int Day, int TotalCount, Dictionary<PurchaseBuff, double> Buffs)
{
    public int? DailyCount { get; init; }
    public int? PassTrack { get; init; }
    public int? BlessingDays { get; init; }
    public DateTime? MonthlySupportEnd { get; init; }

    /// <summary>The stage-fail tier reached in the period that holds <see cref="Day"/>.</summary>
    public int? FailTier { get; init; }
}
