/*
 * Adds a kind and an ad flag to a single-reward goal, sharing DailyQuestType with the daily
 * quests.
 */
namespace Pellwick.Game.Core;

/// <summary>One quest of the roulette.</summary>
[ProtoCsvSource("event_roulette_quest")]
public sealed record EventRouletteQuestProto : QuestProto
{
    [DataKey("quest_type"), EnumValue] public DailyQuestType QuestType { get; init; }
    [DataKey("is_ad")] public bool IsAd { get; init; }
}
