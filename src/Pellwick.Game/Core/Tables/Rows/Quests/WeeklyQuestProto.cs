/*
 * Adds only a weekly quest kind to the inherited single-reward goal.
 */
namespace Pellwick.Game.Core;

/// <summary>One weekly quest.</summary>
[ProtoCsvSource("weeklyquest")]
public sealed record WeeklyQuestProto : QuestProto
{
    [DataKey("quest_type"), EnumValue] public WeeklyQuestType QuestType { get; init; }
}
