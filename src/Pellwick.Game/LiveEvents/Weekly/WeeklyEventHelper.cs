namespace Pellwick.Game.LiveEvents;

/// <summary>What the rest of the game asks about the weekly event.</summary>
public static class WeeklyEventHelper
{
    public static bool IsUnlocked() => BuildController.IsContentOpen(ContentType.WeeklyEvent);

    public static bool IsUnlockedAfterClear(int stageId) => BuildController.IsContentOpenAt(ContentType.WeeklyEvent, stageId + 1) ?? false;

    public static WeeklyEventType ActiveType() => UserManager.HasUserData ? UserManager.UserData.WeeklyEventType : WeeklyEventType.Roulette;

    /// <summary>The red dot: a quest to claim, or enough to play. It does not rotate the week.</summary>
    public static bool HasClaimable() => UserManager.HasUserData && ActiveType() switch
    {
        WeeklyEventType.Roulette => UserManager.HasClaimableRouletteQuest() || HasPlayableRoulette(),
        WeeklyEventType.Marble => UserManager.HasClaimableMarbleQuest() || HasPlayableMarble(),
        WeeklyEventType.TreasureHunt => UserManager.HasClaimableTreasureHuntQuest() || HasPlayableTreasureHunt(),
        _ => false,
    };

    public static bool HasPlayableRoulette() => UserManager.IsWeeklyEventActive(WeeklyEventType.Roulette)
        && EventRewardHelper.Count(ItemType.EventRouletteTicket) >= DataManager.GameSettings.NeedEventRoulettePlayCount;

    public static bool HasPlayableMarble() => UserManager.IsWeeklyEventActive(WeeklyEventType.Marble)
        && DataManager.GameSettings.EventMarbleDrawPrice is [var price, ..] && EventRewardHelper.Count(ItemType.EventDice) >= price;

    public static bool HasPlayableTreasureHunt() => UserManager.IsWeeklyEventActive(WeeklyEventType.TreasureHunt)
        && EventRewardHelper.Count(ItemType.EventTreasureHuntKey) >= 1
        && UserManager.UserData.EventTreasureHuntData.Values.Any(cell => !cell.IsOpen);

    /// <summary>Rotates when a new week has begun, and saves that without waiting.</summary>
    public static void EnsureState()
    {
        UserManager.InstanceOrNull?.CheckAndRotateWeeklyEventIfExpired();
        EnsureQuests();
    }

    public static void CheckOnEnterMain()
    {
        if (UserManager.HasUserData)
        {
            EnsureState();
        }
    }

    /// <summary>The same rotation, and that of the weekly packages, for a caller who saves the keys.</summary>
    public static void PrepareOnEnterMain(ICollection<string> saveKeys)
    {
        if (UserManager.HasUserData)
        {
            UserManager.PrepareWeeklyEventStateForReward(saveKeys);
            UserManager.PrepareWeeklyPackageState(saveKeys);
            EnsureQuests();
        }
    }

    /// <summary>Opens this week's window, after any rotation that is due, and waits until it closes.</summary>
    public static Routine CoOpenActiveEvent()
    {
        if (UserManager.HasUserData && MainWindowLinker.InstanceOrNull is not null)
        {
            EnsureState();
            yield return OpenStoredEvent();
        }
    }

    /// <summary>Opens the window of the stored week, without rotating first.</summary>
    public static WindowResult? OpenStoredEvent() => UserManager.UserData?.WeeklyEventType switch
    {
        WeeklyEventType.TreasureHunt => MainWindowLinker.Instance.PopupEventTreasureHunt.OpenPopup(),
        WeeklyEventType.Marble => MainWindowLinker.Instance.PopupEventMarble.OpenPopup(),
        WeeklyEventType.Roulette => MainWindowLinker.Instance.PopupRoulette.OpenPopup(),
        _ => null,
    };

    private static void EnsureQuests()
    {
        UserManager.EnsureWeeklyEventQuestData();
        UserManager.EnsureTreasureHuntQuestData();
    }
}
