namespace Pellwick.Game.Quests;

/// <summary>The attendance that follows the newcomer's, and starts over after its last day.</summary>
public sealed class PopupDailyReward : AttendancePopupBase
{
    protected override int DayCount => DataManager.DailyRewards.Count;

    // A day that the table no longer has counts as the first.
    protected override int Day => RowOf(Player.DailyReward) is null ? 1 : Player.DailyReward;

    protected override bool IsClaimedToday => Player.GetDailyReward;

    // On the newcomer's last day this calendar counts as claimed without having begun.
    protected override int FirstOpenDay => Player.GetNewUserDailyReward ? Day : base.FirstOpenDay;

    protected override DailyRewardProto? RowOf(int day) => DataManager.DailyRewards.GetValueOrDefault(day);

    protected override string[] Advance()
    {
        (Player.GetDailyReward, Player.DailyReward) = (true, Day % DayCount + 1);
        return [SaveKeys.GET_DAILY_REWARD, SaveKeys.DAILY_REWARD];
    }

    protected override RectNode Build(Layout ui) => Calendar(ui, Tone.Teal, Strings.ATTENDANCE_TITLE, Strings.ATTENDANCE_TAGLINE,
        ui.Grid(6, 93, 124, ui.Repeat(DayCount, index => DaySlot(ui, index + 1, 80))).Gap(5));
}
