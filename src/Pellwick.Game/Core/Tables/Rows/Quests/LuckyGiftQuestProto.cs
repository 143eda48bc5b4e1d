namespace Pellwick.Game.Core;

/// <summary>One quest of the lucky gift.</summary>
[ProtoCsvSource("lucky_gift_quest")]
public sealed record LuckyGiftQuestProto : QuestProto
{
    [DataKey("quest_type"), EnumValue] public DailyQuestType QuestType { get; init; }
}
