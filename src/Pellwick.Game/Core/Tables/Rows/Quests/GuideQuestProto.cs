/*
 * Extends the multi-reward goal with a day and a point value that stands apart from the inherited
 * reward lists.
 */
namespace Pellwick.Game.Core;

/// <summary>One quest of the beginner's guide.</summary>
[ProtoCsvSource("guidequest")]
public sealed record GuideQuestProto : MultiRewardQuestProto
{
    [DataKey("quest_type"), EnumValue] public GuideQuestType QuestType { get; init; }
    [DataKey("day")] public int Day { get; init; }
    [DataKey("get_point")] public int GetPoint { get; init; }
}
