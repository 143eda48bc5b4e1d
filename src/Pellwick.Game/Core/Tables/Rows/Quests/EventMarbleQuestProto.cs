namespace Pellwick.Game.Core;

/// <summary>One quest of the dice board.</summary>
[ProtoCsvSource("event_marble_quest")]
public sealed record EventMarbleQuestProto : QuestProto
{
    [DataKey("quest_type"), EnumValue] public EventMarbleQuestType QuestType { get; init; }
}
