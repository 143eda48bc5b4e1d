/*
 * Holds the quest pass's points, which are stored as an item bucket, and its season clock. Once
 * the season time has passed, CheckAndResetQuestPassIfExpired replaces the tier records, clears
 * the paid flag and the points, and goes on to EnsureQuestPassSeason. The page saves the outcome
 * when the result is true.
 */
namespace Pellwick.Game.Store;

// The quest pass's points and seasons.
partial class PassSystemHelper
{
    public const int PassPointItemID = 10049;

    public static int GetPassPoint() => EnsurePassPointData().ItemCount;

    public static int GetPassPointItemId() => ItemCategoryHelper.FindItem(ItemType.PassPoint)?.ID ?? PassPointItemID;

    public static ItemData EnsurePassPointData() =>
        EventRewardHelper.FindBucket(ItemType.PassPoint) ?? AddBucket(ItemType.PassPoint, GetPassPointItemId());

    /// <summary>True when a season began. It is counted from now, not from the end of the last.</summary>
    public static bool CheckAndResetQuestPassIfExpired()
    {
        // PassInitTime is treated as the end of the season. A null one makes the comparison false,
        // so a player without a season goes on to get one.
        if (UserManager.UserData is not { } user || !DataManager.IsLoaded || user.PassInitTime > GameInstanceManager.ServerTime)
        {
            return false;
        }

        // Without an earlier season the records and points are left as they are.
        if (user.PassInitTime is not null)
        {
            user.PassData.Clear();
            user.PassData.AddMissing(DataManager.QuestPasses.Keys, id => new PassData(id));
            user.HasPassData[(int)PassGroupType.Quest] = false;
            EnsurePassPointData().ItemCount = 0;
            user.PassInitTime = null;
        }

        return EnsureQuestPassSeason();
    }

    public static string FormatResetRemain(DateTime? resetTime)
    {
        // A null time gives an empty text, while a time already past is shown as zero rather than
        // as a negative span.
        if (resetTime - GameInstanceManager.ServerTime is not { } span)
        {
            return "";
        }

        var left = span > TimeSpan.Zero ? span : TimeSpan.Zero;
        return DescriptionStringHelper.GetRegexStringFormat([$"{left.Days}", $@"{left:hh\:mm\:ss}"], Strings.PASS_QUEST_RESET_REMAIN);
    }
}
