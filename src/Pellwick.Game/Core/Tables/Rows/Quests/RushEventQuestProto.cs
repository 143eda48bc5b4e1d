/*
 * Serves four rush-event tables with one row type, so a column change here has to suit all four.
 */
namespace Pellwick.Game.Core;

/// <summary>One quest of a rush event.</summary>
[ProtoCsvSource(
    "event_carrot_draw_rush_quest",
    "event_lettuce_draw_rush_quest",
    "event_rabbit_growth_rush_quest",
    "event_artifact_draw_rush_quest")]
public sealed record RushEventQuestProto : MultiRewardQuestProto
{
    [DataKey("quest_type"), EnumValue] public RushEventQuestType QuestType { get; init; }
}
