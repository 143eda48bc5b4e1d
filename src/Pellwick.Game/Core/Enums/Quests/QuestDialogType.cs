namespace Pellwick.Game.Core;

/// <summary>The tabs of the quest window.</summary>
public enum QuestDialogType
{
    DailyQuest = 0,
    WeeklyQuest = 1,
}
