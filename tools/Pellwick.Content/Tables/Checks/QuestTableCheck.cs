/*
 * Checks quests, daily rewards and bonuses. Tables with lists of rewards go through
 * CheckRewardList, which returns the rules so that each caller can add its own. The guide quests
 * are read before their point rewards, because the points they give in total limit what a reward
 * may ask for.
 */
namespace Pellwick.Content.Tables;

/// <summary>Quests and daily rewards: every reward exists, and everything that is promised can be reached.</summary>
public sealed class QuestTableCheck : TableCheck
{
    private const int GUIDE_DAYS = 7;
    private const int BONUS_SLOTS = 4;

    protected override void Check()
    {
        CheckRewardList(Table<DailyQuestProto>()).Each<int>("count", count => count >= 1, "must be at least 1")
            .OneEach(row => row.QuestType, Enum.GetValues<DailyQuestType>());
        Table<WeeklyQuestProto>().Rewards("reward_id", "reward_type").Each<int>("count", count => count >= 1, "must be at least 1")
            .Require("reward_type", row => row.RewardType == ItemType.FreeGem, "weekly quests pay free gems");

        var guide = CheckRewardList(Table<GuideQuestProto>()).Each<int>("count", count => count >= 1, "must be at least 1")
            .Each<int>("day", day => day is >= 1 and <= GUIDE_DAYS, $"must be 1 to {GUIDE_DAYS}");
        // The highest score a player can reach: 30 quests of 10 points allow a reward at 300 but
        // not at 310.
        var allPoints = guide.Rows.Sum(row => row.GetPoint);
        CheckRewardList(Table<GuideQuestPointRewardProto>())
            .Each<int>("value", value => value <= allPoints, $"the quests give only {allPoints} points");

        Table<DailyRewardProto>("dailyreward").CountsFromOne().Rewards("item_id", "item_type").In<ItemProto>("item_id");
        // Rewards stands before the filter and so covers rabbits too. Only the item lookup leaves
        // them out, since rabbits are among the types that need no item row.
        Table<NewUserDailyRewardProto>().CountsFromOne().Rewards("item_id", "item_type")
            .Where(row => row.ItemType != ItemType.Rabbit).In<ItemProto>("item_id");
        Table<DailyBonusProto>().Rewards("item_ids", "item_types").In<ItemProto>("item_ids").In<StoreProto>("store_id")
            .SameLength("item_ids", "item_types", "item_count")
            .Require("item_ids", row => row.ItemIDs.Length <= BONUS_SLOTS, $"a row shows at most {BONUS_SLOTS} items");
    }

    /// <summary>
    /// Three empty lists have the same length, so MinLength is what refuses a row without a reward.
    /// </summary>
    private static TableRules<T> CheckRewardList<T>(TableRules<T> rules) where T : RewardListProto => rules
        .MinLength(1, "reward_id").SameLength("reward_id", "reward_type", "reward_val").Rewards("reward_id", "reward_type")
            .In<ItemProto>("reward_id");
}
