/*
 * Runs a one-reward-a-day calendar whose table, progress and save keys come from the subclass
 * through DayCount, Day, IsClaimedToday, RowOf and Advance. OpenPopup draws the slots from that
 * progress. A claim then starts either from the plain button or, doubled, when a requested video
 * ends, and both ways lead to CoWaitGetReward. There the reward is given and its slot stamped
 * while Day still points at today; only then does Advance move the progress on, and the save
 * follows.
 */
namespace Pellwick.Game.Quests;

/// <summary>A calendar of rewards, of which the player claims one a day. A video doubles gems, gold and stamina.</summary>
public abstract class AttendancePopupBase : PopupBase
{
    private const float GET_X_PAIRED = -143, GET_X_ALONE = 0;

    /// <summary>
    /// Kept in day order, since the slot of a day is found at index day - 1. Subclasses must
    /// therefore create the slots from day 1 upwards.
    /// </summary>
    private readonly List<DailyRewardSlot> mSlots = [];
    private DimClosed mDimClosed = null!;
    private RectNode mObj_Get = null!;
    private Node mObj_Get2x = null!, mObj_Close = null!, mObj_Claimed = null!;
    private Label mText_Time = null!;
    private SecondTicker mTicker;
    private bool mIsDoubleAdsRequested;

    public DailyRewardProto? TodayProto => RowOf(Day);

    protected static UserData Player => UserManager.UserData;

    protected abstract int DayCount { get; }

    /// <summary>The day to claim next, from 1.</summary>
    protected abstract int Day { get; }

    protected abstract bool IsClaimedToday { get; }

    /// <summary>The first day without a stamp. When the calendar has just started over, the finished one stays on show.</summary>
    protected virtual int FirstOpenDay => Day == 1 && IsClaimedToday ? DayCount + 1 : Day;

    /// <summary>
    /// The row is null once Day has run past the table, so a finished calendar offers nothing even
    /// on a day without a claim.
    /// </summary>
    private bool CanClaim => !IsClaimedToday && TodayProto is not null;

    private bool CanDouble => CanClaim && TodayProto!.IsAdsDoubleTarget;

    /// <param name="isFirstOpen">The window opened by itself, and stays until the day's reward is claimed.</param>
    public WindowResult OpenPopup(bool isFirstOpen)
    {
        var result = OpenForResult();
        (mIsDoubleAdsRequested, mTicker) = (false, default);
        foreach (var (index, slot) in mSlots.Index())
        {
            var day = index + 1;
            // With Day at 4 and nothing claimed today, days 1 to 3 are stamped and 4 is today.
            // After that claim Day is 5, so days 1 to 4 are stamped and today is still 4, because
            // 4 + 1 = 5.
            slot.Setup(RowOf(day)!, isClaimed: day < FirstOpenDay, isToday: FirstOpenDay == (IsClaimedToday ? day + 1 : day));
        }

        RefreshGetButtons();
        // Only a window that opened by itself with a reward waiting is locked; CoWaitGetReward
        // unlocks it after the save, whether that succeeded or not.
        SetClosable(!(isFirstOpen && CanClaim));
        return result;
    }

    public override void Close()
    {
        // The enabled state of mDimClosed doubles as the lock that SetClosable sets, so a Close
        // call on a locked window does nothing.
        if (mDimClosed.Enabled)
        {
            base.Close();
        }
    }

    public void RefreshGetButtons()
    {
        mObj_Get.SetActive(CanClaim);
        mObj_Get2x.SetActive(CanDouble);
        mObj_Claimed.SetActive(!CanClaim);
        // The plain button moves left to -143 to make room for the video button, which Calendar
        // puts at 143, and returns to the centre when it stands alone.
        mObj_Get.AnchoredPosition = mObj_Get.AnchoredPosition.WithX(CanDouble ? GET_X_PAIRED : GET_X_ALONE);
    }

    public void OnClickGetReward()
    {
        if (CanClaim)
        {
            StartTask(CoWaitGetReward(isDouble: false));
        }
    }

    public void OnClickGet2x()
    {
        if (CanDouble && !mIsDoubleAdsRequested)
        {
            // Stays false when ShowAd returns false, so the player can press again; while true it
            // stops a second request.
            mIsDoubleAdsRequested = AdsManager.Instance.ShowAd(AdsType.DailyReward);
        }
    }

    protected abstract DailyRewardProto? RowOf(int day);

    /// <summary>Marks today as claimed and moves on a day.</summary>
    /// <returns>The save keys of what changed.</returns>
    protected abstract string[] Advance();

    [EventHandler(AdsType.DailyReward, 0)]
    protected void EventAdsFinishDailyReward()
    {
        // The flag ties the finished video to a request from this window, and CanClaim is checked
        // again because the reward may have been claimed since. The flag is cleared either way, so
        // one video pays at most once.
        if (mIsDoubleAdsRequested && CanClaim)
        {
            StartTask(CoWaitGetReward(isDouble: true));
        }

        mIsDoubleAdsRequested = false;
    }

    protected RectNode DaySlot(Layout ui, int day, float itemSize) =>
        ui.View(new DailyRewardSlot(itemSize)).Named($"Day{day}").Into(mSlots);

    protected RectNode Calendar(Layout ui, Tone tone, Words title, Words tagline, params ReadOnlySpan<RectNode?> days) => ui.Popup(
            ui.Header(tone, title, Close),
            ui.Banner(tone, "gift_calendar", tagline, ui.Countdown(out mText_Time)),
            ui.Column(days),
            ui.Stack(
                ui.Strip(ui.Icon(Skin.Check, 44), ui.Strong(Strings.ATTENDANCE_COME_BACK)).Fill().As(out mObj_Claimed),
                ui.Button(Tone.Green, Strings.QUEST_CLAIM, OnClickGetReward).Wide(270).At(Align.Center).As(out mObj_Get),
                ui.AdButton(Strings.ATTENDANCE_CLAIM_DOUBLE, OnClickGet2x).Wide(270).At(Align.Center, -GET_X_PAIRED).As(out mObj_Get2x))
                .Tall(Layout.BUTTON))
        .As(out mDimClosed).As(out mObj_Close, "Close");

    protected override void OnFrame()
    {
        if (mTicker.Tick())
        {
            var now = GameInstanceManager.ServerTime;
            // Counts down to the next midnight of the server clock: at 21:30 there are two and a
            // half hours left.
            mText_Time.Text =
                StringTable.GetStringFormatKey(Strings.NEXT_GIFT_TIME_FORMAT, ExtensionComponents.FormatClock(now.Date.AddDays(1) - now));
        }
    }

    private void SetClosable(bool isClosable)
    {
        mDimClosed.Enabled = isClosable;
        mObj_Close.SetActive(isClosable);
    }

    private Routine CoWaitGetReward(bool isDouble)
    {
        var row = TodayProto!;
        // These five types are taken from the row as listed. For the others the item table
        // decides, so ItemID needs a row there.
        var type = row.ItemType is ItemType.FreeGem or ItemType.Gold or ItemType.CarrotTonic or ItemType.LettuceTonic or ItemType.Rabbit
            ? row.ItemType
            : DataManager.Items[row.ItemID].ItemType;
        RewardGrant.Give(type, row.ItemID, isDouble && row.IsAdsDoubleTarget ? row.ItemCount * 2 : row.ItemCount);
        // Must run before Advance, which changes Day and would make this stamp the wrong slot.
        mSlots[Day - 1].GetReward();
        // The reward is already in memory by now and is not taken back if the save fails; the
        // failure is only logged below.
        var save = SaveHelper.Save([.. RewardGrant.KeysOf(type), .. Advance()], block: false);
        yield return save;
        RefreshGetButtons();
        SetClosable(true);
        if (save.IsSucceeded)
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.ItemGet);
        }
        else
        {
            Log.Error($"{GetType().Name}: 출석보상 저장 실패({save.Error}) — 보상은 로컬 지급됐으나 서버 미반영");
        }
    }
}
