/*
 * Supplies the newcomer's table and progress to the shared attendance window, and hands over to
 * the everyday calendar after the last day. Progress does not wrap: it stops one past the table,
 * where RowOf finds no row and nothing more can be claimed.
 */
namespace Pellwick.Game.Quests;

/// <summary>The newcomer's first week, which ends on a rare rabbit.</summary>
public sealed class PopupNewUserDailyReward : AttendancePopupBase
{
    protected override int DayCount => DataManager.NewUserDailyRewards.Count;

    protected override int Day => Player.NewUserDailyReward;

    protected override bool IsClaimedToday => Player.GetNewUserDailyReward;

    protected override DailyRewardProto? RowOf(int day) => DataManager.NewUserDailyRewards.GetValueOrDefault(day);

    protected override string[] Advance()
    {
        string[] keys = [SaveKeys.GET_NEW_USER_DAILY_REWARD, SaveKeys.NEW_USER_DAILY_REWARD];
        Player.GetNewUserDailyReward = true;
        // With seven days, claiming day 6 gives 7 and returns here; claiming day 7 gives 8 and
        // goes on to the handover, which also marks the everyday reward as claimed for today.
        if (++Player.NewUserDailyReward <= DayCount)
        {
            return keys;
        }

        // The everyday calendar takes over tomorrow.
        Player.GetDailyReward = true;
        return [SaveKeys.GET_DAILY_REWARD, .. keys];
    }

    /// <summary>
    /// The grid takes all days but the last, and LastDay adds that one afterwards, which keeps the
    /// slots in day order.
    /// </summary>
    protected override RectNode Build(Layout ui) => Calendar(
        ui, Tone.Red, Strings.ATTENDANCE_WELCOME_TITLE, Strings.ATTENDANCE_WELCOME_TAGLINE,
        ui.Grid(3, 186, 180, ui.Repeat(DayCount - 1, index => DaySlot(ui, index + 1, 116))),
        LastDay(ui));

    private RectNode LastDay(Layout ui)
    {
        // Null when the last reward is not a rabbit; the slot is then centred and the figure and
        // name are left out.
        var prize = RowOf(DayCount) is { ItemType: ItemType.Rabbit } row ? DataManager.Rabbits[row.ItemID] : null;
        return ui.Showcase(Tone.Purple, 230,
            DaySlot(ui, DayCount, 116).Sized(186, 180).At(prize is null ? Align.Center : Align.Left, prize is null ? 0 : 24, 2),
            prize is null ? null : ui.Figure(prize.ResourceName, scale: 0.74f).At(Align.BottomRight, -104, 22),
            prize is null ? null : ui.Paragraph(prize.Name).FontSize(32).Sized(160, 130).At(Align.Center, 6));
    }
}
