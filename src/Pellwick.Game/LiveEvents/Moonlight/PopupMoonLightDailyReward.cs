/*
 * Shows the season's daily gifts and claims the next one. Opening and claiming both call
 * RefreshSlots, which draws the days from the table and the player's claimed count. HasClaimable
 * decides whether the claim button shows and whether a click starts CoWaitGetReward, which grants
 * the rewards, saves, and plays the effects only after a successful save. Slot indexes start at 0
 * and table days at 1, hence the index + 1.
 */
namespace Pellwick.Game.LiveEvents;

/// <summary>The season's gifts, one a day and in order. A missed day loses nothing.</summary>
public sealed class PopupMoonLightDailyReward : PopupBase
{
    private const int DAYS = 7, COLUMNS = 3;

    private readonly List<MoonlightDailyRewardSlot> mSlots = [];
    private Node mObj_GetReward = null!;
    private Label mText_RemainTime = null!;
    private SecondTicker mTicker;

    public static int TotalDays => DataManager.MoonlightDailyRewards.Count;
    /// <summary>
    /// Held within the table, so a stored day of 9 in a table of 7 reads as 7 and leaves nothing to
    /// claim.
    /// </summary>
    public static int ClaimedCount => Math.Clamp(Player.MoonlightAttendDay, 0, TotalDays);
    public static bool HasClaimable => SeasonEventHelper.IsOpenForUser() && !Player.MoonlightAttendClaimed && ClaimedCount < TotalDays;

    private static UserData Player => UserManager.UserData;

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        mTicker = default;
        RefreshSlots();
        return result;
    }

    public void RefreshSlots()
    {
        mObj_GetReward.SetActive(HasClaimable);
        foreach (var (index, slot) in mSlots.Index())
        {
            // FindDay logs a day that the table lacks; its slot is hidden and not set up.
            slot.SetActive(FindDay(index + 1) is not null);
            if (DataManager.MoonlightDailyRewards.TryGetValue(index + 1, out var row))
            {
                slot.Setup(row, ClaimedCount);
            }
        }
    }

    public void OnClickItemSlot(int index)
    {
        if (DataManager.MoonlightDailyRewards.GetValueOrDefault(index + 1) is { RewardCount: > 0 } row)
        {
            MainWindowLinker.Instance.PopupItemWay.OpenPopup(row.GetItemType(0), row.ItemIDs[0], allowMove: true);
        }
    }

    public void OnClickGetReward()
    {
        if (HasClaimable)
        {
            StartTask(CoWaitGetReward());
        }
    }

    protected override RectNode Build(Layout ui)
    {
        // Six days fill the grid and the seventh gets a row of its own. Both use this function, so
        // mSlots stays in day order.
        RectNode Day(int index) => ui.View<MoonlightDailyRewardSlot>().Named($"Day{index + 1}").Into(mSlots).OnClick(() => OnClickItemSlot(index));

        return ui.Popup(ui.Header(Tone.Night, Strings.MOONLIGHT_ATTENDANCE_TITLE, Close),
            ui.Grid(COLUMNS, 188, 184, ui.Repeat(DAYS - 1, Day)),
            Day(DAYS - 1).Tall(184),
            ui.Row(ui.Countdown(out mText_RemainTime)),
            ui.Button(Tone.Green, Strings.MOONLIGHT_CLAIM, OnClickGetReward).Wide(320).As(out mObj_GetReward));
    }

    protected override void OnFrame()
    {
        if (IsCanvasActive && mTicker.Tick())
        {
            var now = GameInstanceManager.ServerTime;
            // Counts down to the next midnight of the server's clock: at 22:30 there is an hour
            // and a half left.
            mText_RemainTime.Text = StringTable.GetStringFormatKey(Strings.NEXT_GIFT_TIME_FORMAT, ExtensionComponents.FormatClock(now.Date.AddDays(1) - now));
        }
    }

    private static MoonlightDailyRewardProto? FindDay(int day)
    {
        if (!DataManager.MoonlightDailyRewards.TryGetValue(day, out var row))
        {
            Log.Error($"[MoonlightAttend] The table has no day {day}.");
        }

        return row;
    }

    private Routine CoWaitGetReward()
    {
        var day = ClaimedCount + 1;
        // A missing or invalid row ends the claim before anything is granted or marked.
        if (FindDay(day) is not { } row || !row.Validate())
        {
            yield break;
        }

        // Begun before the first grant. Each reward adds its own keys, so the gift and the
        // attendance marks are saved together.
        var change = SaveTransaction.Begin(SaveKeys.MOONLIGHT_ATTEND_DAY, SaveKeys.MOONLIGHT_ATTEND_CLAIMED);
        for (var i = 0; i < row.RewardCount; i++)
        {
            RewardGrant.Give(row.GetItemType(i), row.ItemIDs[i], row.ItemCounts[i]);
            UserManager.AddSaveKey(change.Keys, RewardGrant.KeysOf(row.GetItemType(i)));
        }

        (Player.MoonlightAttendClaimed, Player.MoonlightAttendDay) = (true, day);
        yield return change.Commit();
        // Redrawn whether or not the save succeeded, so the slots match the player's data as it
        // now stands.
        RefreshSlots();
        if (!change.IsSucceeded)
        {
            yield return GlobalPopupManager.Instance.Notify(Strings.NETWORK_FAIL_DUNGEON_SAVE_DESC);
            yield break;
        }

        AnalyticsManager.LogMoonlightAttendanceClaim(day, row.RewardCount);
        // Claiming day 3 plays on index 2. A day beyond the seven slots finds none and plays
        // nothing.
        mSlots.ElementAtOrDefault(day - 1)?.GetReward();
        SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
    }
}
