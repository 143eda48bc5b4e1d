namespace Pellwick.Game.Player;

/// <summary>Progress on a daily, guide, event or lucky-gift quest, or on a stage gift.</summary>
public sealed class DailyQuestData() : QuestProgress
{
    public DailyQuestData(int id) : this() => QuestID = id;
}
