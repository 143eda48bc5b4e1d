namespace Pellwick.Game.LiveEvents;

/// <summary>What the rest of the game asks about the weekly event.</summary>
public static partial class WeeklyEventHelper
{
    public static bool IsUnlocked() => BuildController.IsContentOpen(ContentType.WeeklyEvent);

    public static bool IsUnlockedAfterClear(int stageId) => BuildController.IsContentOpenAt(ContentType.WeeklyEvent, stageId + 1) ?? false;
}
