/*
 * Sets what store items cost and how much some of them yield, following the player's progress. A
 * gold price in the daily store runs from stage plays to gold, is scaled by the top cleared stage
 * and the automatic reward, then discounted and rounded. A gem price is just discounted and
 * rounded. The discounts of both stores come from a building's stat, clamped to the limits below.
 */
namespace Pellwick.Game.Battle;

// The prices of the daily store and the vampire store.
public static partial class StatusHelper
{
    private const float DAILY_STORE_AUTO_REWARD_OFFSET = 1;
    /// <summary>
    /// Times the minimum of 2.5 days this makes 620 plays, the base of GetLegendMinGold.
    /// </summary>
    private const int DAILY_STORE_DAILY_PLAY_COUNT = 248;
    private const float DAILY_STORE_LEGEND_MIN_DAYS = 2.5f;
    private const int DAILY_STORE_LEGEND_MIN_GOLD = 30000;
    private const float DAILY_STORE_MAX_DISCOUNT = 0.1f;
    private const float VAMPIRE_STORE_MAX_DISCOUNT = 0.15f;

    /// <summary>
    /// Must ascend and match the scales in length, since StageScale pairs the two by index.
    /// </summary>
    private static ReadOnlySpan<int> DAILY_STORE_STAGE_KEYS => [20, 30, 50, 70, 100, 150];

    private static ReadOnlySpan<float> DAILY_STORE_STAGE_SCALES => [0.95f, 1.15f, 1.3f, 1.75f, 2.55f, 3.4f];

    /// <summary>How strongly the stage scale bears on a rabbit piece, by grade.</summary>
    private static ReadOnlySpan<float> DAILY_STORE_GRADE_WEIGHTS => [3.5f, 2.2f, 0.7f, 0.25f, 1];

    public static float GetDailyStoreStageScale(DailyStoreProto proto)
    {
        // A rabbit's ItemID is its grade and picks the weight. Other items, and IDs outside the
        // list, keep the plain scale.
        var isWeighted = proto.ItemType == ItemType.Rabbit && proto.ItemID >= 0 && proto.ItemID < DAILY_STORE_GRADE_WEIGHTS.Length;
        var weight = isWeighted ? DAILY_STORE_GRADE_WEIGHTS[proto.ItemID] : 1;
        // The weight stretches the distance from 1, not the scale itself: 1.3 at a weight of 3.5
        // becomes 2.05, and at 0.25 it becomes 1.075. Without a cleared stage, stage 1 counts.
        return (StageScale(StageRewardHelper.GetTopClearedStage()?.ID ?? 1) - 1) * weight + 1;
    }

    public static bool IsLegendRabbitPiece(DailyStoreProto proto) => proto is { ItemType: ItemType.Rabbit, ItemID: (int)GradeType.Legend };

    /// <summary>To tens, hundreds or thousands, by the size of the price.</summary>
    public static int RoundDailyStorePrice(int price)
    {
        var step = price < 1000 ? 10 : price < 10000 ? 100 : 1000;
        // 1260 becomes 1300, and 3 becomes 10 because a price above zero never rounds to free.
        // Prices below 1 stay as they are.
        return price < 1 ? price : Math.Max(Maths.RoundToInt(price / (float)step) * step, step);
    }

    /// <summary>A legendary piece never costs less than a few days of stage gold.</summary>
    public static int GetLegendMinGold(float boostScale)
    {
        var gold = GoldOfPlays((int)(DAILY_STORE_DAILY_PLAY_COUNT * DAILY_STORE_LEGEND_MIN_DAYS));
        return Math.Max(RoundDailyStorePrice(Maths.CeilToInt(gold * boostScale)), DAILY_STORE_LEGEND_MIN_GOLD);
    }

    /// <summary>The table states a gold price as a number of stage plays.</summary>
    public static int GetDailyStorePrice(DailyStoreProto? proto)
    {
        switch (proto?.BuyItemType)
        {
            case BuyItemType.Gem:
                return DiscountDailyStorePrice(proto.Price);
            case BuyItemType.Gold:
                var boost = MathF.Max(GetAutoRewardPercent(), 0) + DAILY_STORE_AUTO_REWARD_OFFSET;
                var price = DiscountDailyStorePrice(GetDailyStoreStageScale(proto) * GoldOfPlays(proto.Price) * boost);
                // The minimum is applied after the discount, so the building cannot push a
                // legendary piece below it.
                return IsLegendRabbitPiece(proto) ? Math.Max(price, GetLegendMinGold(boost)) : price;
            default:
                // Other currencies cost what the table says, without discount or rounding, and a
                // missing entry costs 0.
                return proto?.Price ?? 0;
        }
    }

    public static int GetVampireStorePrice(int price) =>
        CalculatePercent(price, Math.Clamp(GetBuildStatValue(BuildType.VampireStore), 0, VAMPIRE_STORE_MAX_DISCOUNT), isSubtract: true);

    /// <summary>
    /// For wood and gold the table's count is a number of stage plays; for other items it is the
    /// amount itself.
    /// </summary>
    public static int GetVampireStoreRewardCount(VampireStoreProto? proto) => proto?.ItemType is ItemType.Wood or ItemType.Gold
        ? StageRewardHelper.ResolveStageRewardByPlayMultiplier(proto.ItemType, proto.ItemCount)
        : proto?.ItemCount ?? 0;

    private static int GoldOfPlays(int plays) => StageRewardHelper.ResolveStageRewardByPlayMultiplier(ItemType.Gold, plays);

    private static int DiscountDailyStorePrice(float price) =>
        RoundDailyStorePrice(Maths.CeilToInt(price * (1 - Math.Clamp(GetBuildStatValue(BuildType.Store), 0, DAILY_STORE_MAX_DISCOUNT))));

    /// <summary>
    /// Interpolates between neighbouring keys: stage 40 lies halfway from 30 to 50, so its scale is
    /// 1.225. Stages above 150 stay at 3.4.
    /// </summary>
    private static float StageScale(int stageID)
    {
        for (var i = 1; i < DAILY_STORE_STAGE_KEYS.Length; i++)
        {
            if (stageID <= DAILY_STORE_STAGE_KEYS[i])
            {
                var share = Maths.InverseLerp(DAILY_STORE_STAGE_KEYS[i - 1], DAILY_STORE_STAGE_KEYS[i], stageID);
                return Maths.Lerp(DAILY_STORE_STAGE_SCALES[i - 1], DAILY_STORE_STAGE_SCALES[i], share);
            }
        }

        return DAILY_STORE_STAGE_SCALES[^1];
    }
}
