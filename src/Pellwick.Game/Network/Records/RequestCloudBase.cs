namespace Pellwick.Game.Network;

/// <summary>Base of the requests that carry the player's collections. They hold the live ones, so send them at once.</summary>
public abstract class RequestCloudBase
{
    protected static UserData Player => UserManager.UserData;

    /// <summary>Advances a daily quest, and gives the quests to send along unless it was complete already.</summary>
    protected static OrderedDictionary<int, DailyQuestData>? AdvanceDailyQuest(DailyQuestType type, int count)
    {
        var wasDone = UserManager.Instance.CheckDailyQuestDone(type);
        UserManager.Instance.UpdateDailyQuest(type, count);
        return wasDone ? null : Player.DailyQuest;
    }
}
