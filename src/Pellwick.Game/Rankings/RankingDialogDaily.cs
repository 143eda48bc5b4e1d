/*
 * Adds a row with a season countdown and a reward button above the leaderboard, and ranks by
 * weekly kills. RankingDialogBase places that row while building and calls OnSecond on each tick,
 * which rewrites the countdown from SeasonEndTime. Subclasses can change the table, end time and
 * score format, but not the row.
 */
namespace Pellwick.Game.Rankings;

/// <summary>The week's kills, and the base of any board that has a season and rewards.</summary>
public class RankingDialogDaily : RankingDialogBase
{
    private Label mText_SeasonRemainTime = null!;

    /// <summary>
    /// Worked out from the server time on each access, so a page left open can get another code
    /// later.
    /// </summary>
    protected override string RankTableCode => DailyInitHelper.WeeklyKillRankTableCode(GameInstanceManager.ServerTime);

    protected virtual DateTime SeasonEndTime => DailyInitHelper.GetOperationalWeekEnd(GameInstanceManager.ServerTime);

    public static string FormatKills(long score) => StringTable.GetStringFormatKey(Strings.RANK_KILL_FORMAT, $"{score:N0}");

    public override string FormatRankScore(long score) => FormatKills(score);

    public void OnClickRankingReward() => MainWindowLinker.Instance.PopupRankingReward.OpenPopup(IsWaveBoard);

    protected sealed override RectNode BuildSeason(Layout ui) =>
        ui.Row(ui.Countdown(out mText_SeasonRemainTime), ui.Spring(), ui.SmallButton(Tone.Purple, Strings.UI_REWARDS, OnClickRankingReward))
            .Tall(Layout.SMALL_BUTTON);

    protected sealed override void OnSecond() => mText_SeasonRemainTime.Text = StringTable.GetStringFormatKey(
        Strings.RANK_SEASON_END_FORMAT, ExtensionComponents.FormatRemainDayClock(SeasonEndTime - GameInstanceManager.ServerTime));
}
