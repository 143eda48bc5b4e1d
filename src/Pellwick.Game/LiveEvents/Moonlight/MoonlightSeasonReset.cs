/*
 * Ties the player's moonlight progress to one season by its event ID. Prepare compares the stored
 * ID with the current one, has Wipe clear the progress of a season that is over, and then stores
 * the ID of the live one. Both add the keys of what changed to the caller's collection and save
 * nothing themselves.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>Clears the player's moonlight progress when its season is over, and ties new progress to the live season.</summary>
public static class MoonlightSeasonReset
{
    /// <summary>Runs at login; true when anything changed.</summary>
    public static bool Prepare(ICollection<string>? saveKeys)
    {
        // Without a collection to name the keys in, nothing is changed, so no change goes
        // unreported.
        if (saveKeys is null || UserManager.UserData is not { } user)
        {
            return false;
        }

        var code = SeasonEventHelper.EventId;
        // Progress is over when its season has finished or another has taken its place. A player
        // who holds season A while B is live is wiped and joined to B in the same call.
        var isOver = !string.IsNullOrEmpty(user.MoonlightEventId) && (SeasonEventHelper.IsFinished() || user.MoonlightEventId != code);
        if (isOver)
        {
            Wipe(user, saveKeys);
            user.MoonlightEventId = "";
        }

        var isJoining = SeasonEventHelper.IsLive() && user.MoonlightEventId != code;
        if (isJoining)
        {
            user.MoonlightEventId = code;
        }

        return UserManager.AddSaveKeyIf(isOver || isJoining, saveKeys, SaveKeys.MOONLIGHT_EVENT_ID);
    }

    /// <summary>Zeroes the season's progress, naming only the keys that held any.</summary>
    public static void Wipe(UserData user, ICollection<string> saveKeys)
    {
        foreach (var type in (ItemType[])[ItemType.MoonlightKey, ItemType.MoonlightTicket])
        {
            if (user.ItemData.GetValueOrDefault(type) is { ItemCount: > 0 } bucket)
            {
                bucket.ItemCount = 0;
                UserManager.AddSaveKey(saveKeys, SaveKeys.ITEM_DATA);
            }
        }

        // The keys are named before the fields are cleared, since these tests look at the old
        // values; after the reset none of them would pass.
        UserManager.AddSaveKeyIf(user.MoonlightClearedLevel != 0, saveKeys, SaveKeys.MOONLIGHT_CLEARED_LEVEL);
        UserManager.AddSaveKeyIf(user.MoonlightStoreBuyData.Count > 0, saveKeys, SaveKeys.MOONLIGHT_STORE_BUY_DATA);
        UserManager.AddSaveKeyIf(user.MoonlightFreeUsed != 0, saveKeys, SaveKeys.MOONLIGHT_FREE_USED);
        UserManager.AddSaveKeyIf(user.MoonlightAttendDay != 0, saveKeys, SaveKeys.MOONLIGHT_ATTEND_DAY);
        UserManager.AddSaveKeyIf(user.MoonlightAttendClaimed, saveKeys, SaveKeys.MOONLIGHT_ATTEND_CLAIMED);
        user.MoonlightClearedLevel = 0;
        user.MoonlightStoreBuyData.Clear();
        user.MoonlightFreeUsed = 0;
        user.MoonlightAttendDay = 0;
        user.MoonlightAttendClaimed = false;
    }
}
