namespace Pellwick.Game.Core;

/// <summary>One quest of the treasure hunt.</summary>
[ProtoCsvSource("event_treasure_hunt_quest")]
public sealed record EventTreasureHuntQuestProto : QuestProto
{
    [DataKey("quest_type"), EnumValue] public TreasureHuntQuestType QuestType { get; init; }
}
