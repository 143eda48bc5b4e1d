/*
 * Repairs, spends and charges currency in the same buckets as EventRewardHelper, whose lookup and
 * clamping it uses. Each change here also marks the item data as dirty, which EventRewardHelper
 * leaves to its callers. SpendGem repairs the balances before it judges whether the player can
 * pay.
 */
namespace Pellwick.Game.Player;

/// <summary>The currency path that also repairs negative gem balances and marks the items as dirty. The caller still saves.</summary>
public static class ItemCurrencyHelper
{
    public static bool IsGemType(ItemType type) => type is ItemType.FreeGem or ItemType.PayGem;

    public static bool NormalizeGemBalance(ItemType type)
    {
        if (EventRewardHelper.FindBucket(type) is not { ItemCount: < 0 } bucket)
        {
            return false;
        }

        bucket.ItemCount = 0;
        return true;
    }

    /// <summary>
    /// The single | runs both repairs; with || a repaired paid balance would leave a negative free
    /// one untouched.
    /// </summary>
    public static bool NormalizeGemBalances() =>
        MarkDirtyIf(NormalizeGemBalance(ItemType.PayGem) | NormalizeGemBalance(ItemType.FreeGem));

    /// <summary>Takes paid gems first; false when the player cannot afford the amount.</summary>
    public static bool SpendGem(long amount)
    {
        if (amount <= 0)
        {
            return true;
        }

        // Must precede the check, since a negative bucket would lower the total. The repair stays
        // even when the spend is then refused.
        NormalizeGemBalances();
        if (EventRewardHelper.TotalGem < amount)
        {
            return false;
        }

        var paid = EventRewardHelper.Count(ItemType.PayGem);
        var paidPart = Math.Min(paid, amount);
        EventRewardHelper.SetCount(ItemType.PayGem, paid - paidPart);
        // With 30 paid and 100 free gems, an amount of 50 leaves 0 paid and 100 + 30 - 50 = 80
        // free. The check above keeps this from going below 0.
        EventRewardHelper.SetCount(ItemType.FreeGem, EventRewardHelper.Count(ItemType.FreeGem) + paidPart - amount);
        DirtySaveManager.MarkDirty(SaveKeys.ITEM_DATA);
        return true;
    }

    public static void ChargeCurrency(IReadOnlyList<ItemType>? types, IReadOnlyList<int>? counts)
    {
        var isCharged = false;
        foreach (var (type, count) in (types ?? []).Zip(counts ?? []))
        {
            if (EventRewardHelper.FindBucket(type) is { } bucket)
            {
                // Widened to long before adding, so a large sum is clamped instead of wrapping.
                // Negative counts subtract, down to 0. Types without a bucket are skipped without
                // a warning.
                bucket.ItemCount = EventRewardHelper.ToCount((long)bucket.ItemCount + count);
                isCharged = true;
            }
        }

        MarkDirtyIf(isCharged);
    }

    private static bool MarkDirtyIf(bool isChanged)
    {
        if (isChanged)
        {
            DirtySaveManager.MarkDirty(SaveKeys.ITEM_DATA);
        }

        return isChanged;
    }
}
