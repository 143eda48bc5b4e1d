/*
 * Gives the single-reward quest tables their shared columns and, through IQuestGoal, a Count that
 * code can read without knowing the quest family.
 */
namespace Pellwick.Game.Core;

/// <summary>A goal that pays one reward.</summary>
public abstract record QuestProto : Proto, IQuestGoal
{
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("count")] public int Count { get; init; }
    [DataKey("reward_type"), EnumValue] public ItemType RewardType { get; init; }
    [DataKey("reward_id")] public int RewardID { get; init; }
    [DataKey("reward_val")] public int RewardValue { get; init; }
}
