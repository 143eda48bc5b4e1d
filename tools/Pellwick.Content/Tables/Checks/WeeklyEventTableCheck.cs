/*
 * Checks that the event tables fit the boards and popups that show them, taking the slot counts
 * from the game's own constants so that the two cannot drift apart. Some rules look at one row,
 * others at the size of the whole table. Quests and reward lists go through two generic helpers,
 * because several events share those row shapes.
 */
using Pellwick.Game.LiveEvents;

namespace Pellwick.Content.Tables;

/// <summary>The weekly events, the rushes and the lucky gift: their rows must fill the boards that show them.</summary>
public sealed class WeeklyEventTableCheck : TableCheck
{
    protected override void Check()
    {
        Table<EventRouletteLevelProto>().CountsFromOne().In<ItemProto>("items").SameLength("items", "counts", "percents")
            .Require("items", row => row.Items.Length == RouletteWheel.SLOT_COUNT, $"needs {RouletteWheel.SLOT_COUNT} prizes");

        var squares = Table<EventMarbleRewardProto>().In<ItemProto>("item_id").Rewards("item_id", "item_type");
        // The count concerns the whole table but is tested row by row, so a wrong one is reported
        // at each row.
        squares.Require("ID", _ => squares.Ids.Count == MarbleBoard.SLOT_COUNT, $"the board has {MarbleBoard.SLOT_COUNT} squares");

        Table<EventTreasureHuntProto>().In<ItemProto>("reward_id").Rewards("reward_id", "reward_type");
        Table<GameSettingProto>().Require(
            "TreasureHuntGradeCount", row => row.TreasureHuntGradeCount.Sum() <= PopupEventTreasureHunt.SLOT_COUNT,
            "deals more cards than fit");

        // Rewards comes before Where and so covers the other gift types too, while the count below
        // sees only the normal ones.
        var normals = Table<LuckyGiftRewardProto>().Rewards("item_id", "item_type").Where(row => row.LuckyGiftType == LuckyGiftType.Normal);
        normals.Require(
            "ID", _ => normals.Ids.Count == PopupLuckyGift.NORMAL_SLOT_COUNT, $"needs {PopupLuckyGift.NORMAL_SLOT_COUNT} normal prizes");
        var steps = Table<LuckyGiftPointRewardProto>().Rewards("reward_id", "reward_type");
        // With four steps the indexes must be 0 to 3. Indexes 0, 1, 1, 3 give two faults: 1 has
        // two rows and 2 has none.
        steps.OneEach(row => row.Index, Enumerable.Range(0, steps.Ids.Count));

        CheckQuests<EventRouletteQuestProto>();
        CheckQuests<EventMarbleQuestProto>();
        CheckQuests<EventTreasureHuntQuestProto>();
        CheckQuests<LuckyGiftQuestProto>();
        CheckRewardLists<RushEventQuestProto>(EventQuestCellBase.SLOT_COUNT);
        CheckRewardLists<RushEventPointRewardProto>(PopupEventRushPointReward.SLOT_COUNT);
    }

    /// <summary>
    /// Rewards alone would also accept rabbits, skills, costumes and parts; In narrows the ids to
    /// items.
    /// </summary>
    private void CheckQuests<T>() where T : QuestProto => Table<T>().In<ItemProto>("reward_id").Rewards("reward_id", "reward_type");

    private void CheckRewardLists<T>(int slots) where T : RewardListProto => Table<T>()
        .In<ItemProto>("reward_id").SameLength("reward_id", "reward_type", "reward_val").Rewards("reward_id", "reward_type")
        .Require("reward_id", row => row.RewardID.Length <= slots, $"at most {slots} rewards are shown");
}
