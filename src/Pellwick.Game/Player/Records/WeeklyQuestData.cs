namespace Pellwick.Game.Player;

/// <summary>Progress on a weekly quest.</summary>
public sealed class WeeklyQuestData() : QuestProgress
{
    public WeeklyQuestData(int id) : this() => QuestID = id;
}
