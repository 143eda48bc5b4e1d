/*
 * Works out every local reminder and hands the list to the reminder service. ScheduleAll first
 * cancels what an earlier call left, then the Collect methods add a reminder for each farm slot,
 * the stamina, the auto reward and the return nudges. Each goes through TryBuildFireTime, which
 * drops near or past times and moves the rest out of the quiet hours. SpreadFireTimes then
 * separates those that coincide. CancelAll recomputes the same IDs, so both sides must keep to one
 * numbering.
 */
namespace Pellwick.Game.Shell;

// Which reminders there are, and when they fire. Spans are measured on the server's clock and then laid on the device's.
public sealed partial class NotificationManager
{
    public const int FARM_NOTIFICATION_ID_BASE = 3100;
    /// <summary>
    /// Leaves room for 16 slots per farm. Farm values up to 6 stay below the stamina ID, as 3100 +
    /// 16 * 6 + 3 = 3199; a value of 7 would reach 3212, which the last return nudge uses.
    /// </summary>
    public const int FARM_NOTIFICATION_ID_STRIDE = 16;
    public const int FARM_SLOT_COUNT = 4;
    public const int STAMINA_NOTIFICATION_ID = 3200;
    public const int AUTO_REWARD_NOTIFICATION_ID = 3201;
    public const int RETURN_NUDGE_ID_BASE = 3210;
    public const int QUIET_HOURS_START = 23;
    public const int QUIET_HOURS_END = 8;
    public const double MIN_SCHEDULE_SECONDS = 60;
    public const double STAGGER_MINUTES = 1;

    private static readonly Wording sHarvest = new(
        Strings.PUSH_READY_HARVEST_TITLE, "Harvest Ready", Strings.PUSH_READY_HARVEST_DESC, "Your crops are ready to harvest!");

    private static readonly Wording sStamina = new(
        Strings.PUSH_STAMINA_FULL_TITLE, "Stamina Full",
        Strings.PUSH_STAMINA_FULL_DESC, "Your stamina is full! Time to take on a new stage!");

    private static readonly Wording sAutoReward = new(
        Strings.PUSH_AUTO_REWARD_FULL_TITLE, "Auto Battle Rewards Full",
        Strings.PUSH_AUTO_REWARD_FULL_DESC, "Your auto battle rewards are full! Come collect them!");

    /// <summary>
    /// The position in this array sets the ID, 3210 to 3212, while Days sets only the delay.
    /// </summary>
    private static readonly (int Days, Wording Wording)[] sReturnNudges =
    [
        (1, new(Strings.PUSH_RETURN_D1_TITLE, "Your Farm Is Waiting",
            Strings.PUSH_RETURN_D1_DESC, "Crops and Auto Battle Rewards are piling up. Come take a peek!")),
        (3, new(Strings.PUSH_RETURN_D3_TITLE, "Crops Are Ready to Harvest",
            Strings.PUSH_RETURN_D3_DESC, "Your farm's crops are still waiting, and your stamina is full!")),
        (7, new(Strings.PUSH_RETURN_D7_TITLE, "Long Time No See!",
            Strings.PUSH_RETURN_D7_DESC, "It's been a week - come see what's happened on your farm!")),
    ];

    public static void ScheduleAll()
    {
        // Comes before the check, so that turning the option or the permission off also clears
        // reminders already set.
        CancelAll();
        if (!IsPushEnabled())
        {
            return;
        }

        List<PendingNotification> pending = [];
        // Without loaded data the farm, stamina and reward reminders are left out, but the return
        // nudges still go ahead.
        if (HasGameData())
        {
            var player = UserManager.UserData;
            CollectFarm(pending, FarmType.Carrot, player.CarrotFarmData);
            CollectFarm(pending, FarmType.Lettuce, player.LettuceFarmData);
            CollectFarm(pending, FarmType.Broccoli, player.BroccoliFarmData);
            CollectFarm(pending, FarmType.Tomato, player.TomatoFarmData);
            CollectStamina(pending, player);
            CollectAutoReward(pending, player);
        }

        CollectReturnNudges(pending);
        // Must follow all collecting, since it compares each reminder with the others whatever
        // their kind.
        SpreadFireTimes(pending);
        EnsureChannel();
        pending.ForEach(Schedule);
    }

    public static void CancelAll()
    {
        foreach (var farm in Enum.GetValues<FarmType>())
        {
            // Cancels each possible ID without knowing which were set, so a crop harvested
            // meanwhile leaves nothing behind.
            for (var slot = 0; slot < FARM_SLOT_COUNT; slot++)
            {
                Cancel(GetFarmNotificationId(farm, slot));
            }
        }

        Cancel(STAMINA_NOTIFICATION_ID);
        Cancel(AUTO_REWARD_NOTIFICATION_ID);
        for (var i = 0; i < sReturnNudges.Length; i++)
        {
            Cancel(RETURN_NUDGE_ID_BASE + i);
        }
    }

    public static bool HasGameData() => UserManager.HasUserData && DataManager.IsLoaded;

    public static int GetFarmNotificationId(FarmType farm, int slotIndex) =>
        FARM_NOTIFICATION_ID_BASE + FARM_NOTIFICATION_ID_STRIDE * (int)farm + slotIndex;

    public static string GetIosIdentifier(int id) => $"crop_harvest_{id}";

    /// <summary>
    /// Falls back to the device's UTC clock until a server time has been received.
    /// </summary>
    public static DateTime GetServerNow() => GameInstanceManager.ServerTime == default ? Time.UtcNow : GameInstanceManager.ServerTime;

    /// <summary>
    /// An unset end time becomes a zero span, which the other overload rejects.
    /// </summary>
    public static bool TryBuildFireTime(DateTime endTime, out DateTime fireTime) =>
        TryBuildFireTime(endTime == default ? TimeSpan.Zero : endTime - GetServerNow(), out fireTime);

    /// <summary>
    /// Takes a span and not a moment, so a device clock that disagrees with the server still gives
    /// the right delay. A span of 59 seconds, or a negative one for something already finished,
    /// returns false; 60 seconds passes.
    /// </summary>
    public static bool TryBuildFireTime(TimeSpan remain, out DateTime fireTime)
    {
        var isFarEnough = remain.TotalSeconds >= MIN_SCHEDULE_SECONDS;
        fireTime = isFarEnough ? ClampOutOfQuietHours(Time.LocalNow + remain) : default;
        return isFarEnough;
    }

    /// <summary>
    /// Moves a time between 23:00 and 08:00 to the next 08:00. For example, 23:30 becomes 08:00 on
    /// the following day, 03:00 becomes 08:00 on the same day, and 22:59 stays.
    /// </summary>
    public static DateTime ClampOutOfQuietHours(DateTime fireTime) => fireTime.Hour switch
    {
        >= QUIET_HOURS_START => fireTime.Date.AddDays(1).AddHours(QUIET_HOURS_END),
        < QUIET_HOURS_END => fireTime.Date.AddHours(QUIET_HOURS_END),
        _ => fireTime,
    };

    /// <summary>
    /// Goes from the item to its crop record by the item's kind, then to the localized name. An
    /// unknown item, a kind with no branch, or a name key of 0 ends as an empty string, and so
    /// returns false.
    /// </summary>
    public static bool TryGetCropName(int itemId, out string cropName)
    {
        CropProto? crop = DataManager.Items.GetValueOrDefault(itemId) switch
        {
            { } item when ItemCategoryHelper.IsCarrot(item.ItemType) => DataManager.Carrots.GetValueOrDefault(item.LinkValue),
            { } item when ItemCategoryHelper.IsBroccoli(item.ItemType) => DataManager.Broccolies.GetValueOrDefault(item.LinkValue),
            { } item when ItemCategoryHelper.IsLettuceFarmItem(item.ItemType) => ItemCategoryHelper.GetLettuceFarmProto(item),
            _ => null,
        };
        cropName = crop is { Name: not 0 } ? StringTable.GetString(crop.Name) : "";
        return IsValidLocalizedText(cropName);
    }

    /// <summary>
    /// Puts the replacement in place of [#Count] in the localized text. The fallback is returned as
    /// it is, without the replacement.
    /// </summary>
    public static string GetLocalizedText(int stringKey, string? replacement, string fallback)
    {
        var text = StringTable.GetString(stringKey);
        return !IsValidLocalizedText(text) ? fallback : string.IsNullOrEmpty(replacement) ? text : text.Replace("[#Count]", replacement);
    }

    /// <summary>
    /// The string table reports a failed lookup inside the text it returns, so the text is searched
    /// for both markers.
    /// </summary>
    public static bool IsValidLocalizedText(string? value) =>
        !string.IsNullOrEmpty(value) && !value.Contains(StringTable.KEY_NOT_FOUND) && !value.Contains(StringTable.TABLE_FAILED);

    private static void CollectFarm(List<PendingNotification> pending, FarmType farm, OrderedDictionary<int, FarmData> slots)
    {
        foreach (var (slot, crop) in slots)
        {
            // The slot range matches the loop in CancelAll; a reminder outside it could not be
            // cancelled there. Empty slots, nameless crops and crops that are ripe or nearly so
            // are passed over.
            if (slot is >= 0 and < FARM_SLOT_COUNT && crop is { ID: > 0 }
                && TryGetCropName(crop.ID, out var name) && TryBuildFireTime(crop.EndTime, out var fireTime))
            {
                pending.Add(sHarvest.At(fireTime, GetFarmNotificationId(farm, slot), name));
            }
        }
    }

    private static void CollectStamina(List<PendingNotification> pending, UserData player)
    {
        var missing = StatusHelper.MaxStamina() - EventRewardHelper.Count(ItemType.Stamina);
        // Full stamina, or no recorded recovery to count from, leaves nothing to time.
        if (missing <= 0 || player.StaminaLastRecoverTime is not { } lastRecovery)
        {
            return;
        }

        var interval = Math.Max(1, StatusHelper.StaminaRecoverTime() * 60);
        // Rounds up, as a partial step still takes a full interval. With 5 missing, 2 per step and
        // 10 minutes between steps, 3 steps take 1800 seconds; if 240 have passed since the last
        // recovery, 1560 remain.
        var steps = Math.Ceiling(missing / (double)Math.Max(1, DataManager.GameSettings.StaminaRecoverCount));
        // Held at zero, so a recovery time ahead of the server clock does not lengthen the wait.
        var elapsed = Math.Max(0, (GetServerNow() - lastRecovery).TotalSeconds);
        if (TryBuildFireTime(TimeSpan.FromSeconds(steps * interval - elapsed), out var fireTime))
        {
            pending.Add(sStamina.At(fireTime, STAMINA_NOTIFICATION_ID));
        }
    }

    private static void CollectAutoReward(List<PendingNotification> pending, UserData player)
    {
        // Needs a recorded claim, a limit of at least one minute, the content open and a cleared
        // stage. The reminder falls when the minutes since the last claim reach the limit.
        if (player is { LastAutoRewardTime: { } lastClaim, AutoPlayRewardMaxMinutes: >= 1 and var minutes }
            && BuildController.IsContentOpen(ContentType.AutoRewrad) && StageRewardHelper.GetTopClearedStage() is not null
            && TryBuildFireTime(lastClaim.AddMinutes(minutes), out var fireTime))
        {
            pending.Add(sAutoReward.At(fireTime, AUTO_REWARD_NOTIFICATION_ID));
        }
    }

    /// <summary>
    /// The days count from this call, so each new scheduling starts them again.
    /// </summary>
    private static void CollectReturnNudges(List<PendingNotification> pending)
    {
        foreach (var (index, (days, wording)) in sReturnNudges.Index())
        {
            if (TryBuildFireTime(TimeSpan.FromDays(days), out var fireTime))
            {
                pending.Add(wording.At(fireTime, RETURN_NUDGE_ID_BASE + index));
            }
        }
    }

    // No two reminders fire within a minute of each other.
    private static void SpreadFireTimes(List<PendingNotification> pending)
    {
        // Reminders with equal times keep the order in which they were collected, with farms ahead
        // of stamina.
        pending.StableSort((a, b) => a.FireTime.CompareTo(b.FireTime));
        for (var i = 1; i < pending.Count; i++)
        {
            // Measures from the previous reminder's time after any shift, so delays carry on down
            // the list: three at 08:00 become 08:00, 08:01 and 08:02.
            var earliest = pending[i - 1].FireTime.AddMinutes(STAGGER_MINUTES);
            if (pending[i].FireTime < earliest)
            {
                pending[i] = pending[i] with { FireTime = earliest };
            }
        }
    }

    /// <summary>A reminder's texts, with built-in ones for when the string table cannot be read.</summary>
    private sealed record Wording(int Title, string DefaultTitle, int Body, string DefaultBody)
    {
        /// <summary>
        /// Title and body fall back separately, so one missing text does not replace the other.
        /// </summary>
        public PendingNotification At(DateTime fireTime, int id, string? subject = null) =>
            new(id, fireTime, GetLocalizedText(Title, subject, DefaultTitle), GetLocalizedText(Body, subject, DefaultBody));
    }
}
