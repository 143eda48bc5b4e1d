/*
 * Adds a quest kind and an ad flag to the goal and parallel reward lists it inherits.
 */
namespace Pellwick.Game.Core;

/// <summary>One daily quest.</summary>
[ProtoCsvSource("dailyquest")]
public sealed record DailyQuestProto : MultiRewardQuestProto
{
    [DataKey("quest_type"), EnumValue] public DailyQuestType QuestType { get; init; }
    [DataKey("is_ad")] public bool IsAd { get; init; }
}
