/*
 * Turns the season board into the wave leaderboard, with its table code, end time and own result
 * taken from DailyWaveSeasonContext. The base runs CoPrepareRanking before it reads RankTableCode,
 * so a season fetched there is used at once; if none comes, the code stays empty and no rows are
 * requested.
 */
using System.Globalization;

namespace Pellwick.Game.Rankings;

public sealed class RankingDialogWeeklyWave : RankingDialogDaily
{
    protected override string RankTableCode => DailyWaveSeasonContext.TableCode ?? "";
    protected override bool IsWaveBoard => true;

    /// <summary>
    /// A missing or unreadable closing time falls back to the end of the week. Text without an
    /// offset is read as UTC.
    /// </summary>
    protected override DateTime SeasonEndTime =>
        DateTimeOffset.TryParse(DailyWaveSeasonContext.Season?.ClosesAt, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var closesAt)
            ? closesAt.UtcDateTime
            : base.SeasonEndTime;

    public override string FormatRankScore(long score) => StringTable.GetStringFormatKey(Strings.RANK_WAVE_FORMAT, score);

    protected override Routine CoPrepareRanking()
    {
        if (RankTableCode.Length > 0)
        {
            yield break;
        }

        var request = DailyWaveRequests.GetSeason();
        yield return request;
        if (request is { IsSucceeded: true, Result: { } season })
        {
            DailyWaveSeasonContext.ApplySeason(season);
        }
    }

    /// <summary>
    /// Sends no request: the season already holds the player's result. The best score is passed as
    /// score and as stage, since profiles here carry a wave.
    /// </summary>
    protected override Routine CoSetMyRankFallback(string keyName)
    {
        var best = DailyWaveSeasonContext.Season?.BestScore ?? 0;
        SetMyRankInfo(DailyWaveSeasonContext.Season?.Rank ?? 0, best, best);
        yield break;
    }
}
