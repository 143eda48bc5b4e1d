/*
 * Works directly on the item buckets of the loaded user data. Grants and spends go through
 * SetCount, which clamps the result, while FindBucket decides whether there is anything to change.
 * Nothing here marks data as dirty. Gems are split over a free and a paid bucket, and only
 * SpendGem checks the balance first.
 */
namespace Pellwick.Game.Player;

/// <summary>Counts, grants and spends items in memory. Counts stay within 0 and <see cref="int.MaxValue"/>; the caller saves.</summary>
public static class EventRewardHelper
{
    public static long TotalGem => Count(ItemType.FreeGem) + Count(ItemType.PayGem);

    /// <summary>
    /// Returns long, so that sums such as TotalGem and Count plus a grant cannot overflow int
    /// before they are clamped.
    /// </summary>
    public static long Count(ItemType type) => FindBucket(type)?.ItemCount ?? 0;

    public static void SetCount(ItemType type, long value)
    {
        if (FindBucket(type) is { } bucket)
        {
            bucket.ItemCount = ToCount(value);
        }
        else if (UserManager.HasUserData)
        {
            // Warns only when user data is loaded; before that, the write is dropped silently.
            Log.Warning($"[EventReward] ItemData 버킷 없음: {type} — item.csv에 해당 item_type 행이 있는지 확인.");
        }
    }

    public static void Grant(ItemType type, int count)
    {
        if (count != 0)
        {
            SetCount(type, Count(type) + count);
        }
    }

    public static void Grant(IReadOnlyList<ItemType>? types, IReadOnlyList<int>? counts)
    {
        // Pairs the lists by position and stops at the shorter one; a null list grants nothing.
        foreach (var (type, count) in (types ?? []).Zip(counts ?? []))
        {
            Grant(type, count);
        }
    }

    /// <summary>
    /// Does not check the balance: spending 5 of 3 leaves 0. Callers must compare with Count first.
    /// </summary>
    public static void Spend(ItemType type, int count) => Grant(type, -count);

    /// <summary>Takes paid gems first. Changes nothing and returns false when the player cannot afford the price.</summary>
    public static bool SpendGem(int price) => SpendGem(price, out _, out _);

    /// <summary>The same, reporting the two parts that <see cref="RefundGem"/> needs.</summary>
    public static bool SpendGem(int price, out int usedFree, out int usedPay)
    {
        usedFree = usedPay = 0;
        if (price <= 0 || TotalGem < price)
        {
            // A price of zero or less counts as paid, with both parts 0.
            return price <= 0;
        }

        // With 30 paid and 100 free gems, a price of 50 takes 30 paid and 20 free. The lower bound
        // keeps a negative paid balance from raising the free part above the price.
        usedPay = (int)Math.Clamp(Count(ItemType.PayGem), 0, price);
        usedFree = price - usedPay;
        Spend(ItemType.PayGem, usedPay);
        Spend(ItemType.FreeGem, usedFree);
        return true;
    }

    public static void RefundGem(int usedFree, int usedPay)
    {
        Grant(ItemType.FreeGem, Math.Max(0, usedFree));
        Grant(ItemType.PayGem, Math.Max(0, usedPay));
    }

    internal static ItemData? FindBucket(ItemType type) =>
        UserManager.HasUserData && UserManager.UserData.ItemData.TryGetValue(type, out var bucket) ? bucket : null;

    internal static int ToCount(long value) => (int)Math.Clamp(value, 0, int.MaxValue);
}
