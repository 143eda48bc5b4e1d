/*
 * Works through the weeks that have closed since the last one noted in settled_weeks, and leaves
 * the running week alone. Each week is noted and then paid in two passes, one for its kill board
 * and one for its wave board. Pay reads a whole board, finds each player's tier by rank or
 * percentile, and mails the reward.
 */
namespace Pellwick.Backend.Rankings;

/// <summary>Mails the rewards of the two weekly boards, once, at the first login or inbox read after a week has closed.</summary>
internal sealed class WeeklyRewards(Database db, Leaderboards boards, GameTables tables, Inbox inbox, BackendClock clock, int openingWeek)
{
    private const int TIER_BY_RANK = 0;

    public void SettleClosedWeeks()
    {
        var runningWeek = Calendar.Week(clock.UtcNow);
        // With no week settled, the maximum is null and the opening week comes first. With week 11
        // settled and week 14 running, weeks 12 and 13 are paid.
        for (var week = (int?)db.Number($"SELECT MAX(week) + 1 FROM settled_weeks") ?? openingWeek; week < runningWeek; week++)
        {
            var settings = tables.Settings;
            db.Execute($"INSERT INTO settled_weeks VALUES ({week})");
            // Zip stops at the shortest list, so a tier counts only where its kind, bound and
            // reward are all given.
            Pay(Leaderboards.KillBoard(week), ItemTypes.FREE_GEM, StringIds.KILL_RANK_MAIL_TITLE, StringIds.KILL_RANK_MAIL_CONTENT,
                [.. settings.WeeklyKillRankTierTypes.Zip(settings.WeeklyKillRankTierMaxes, settings.WeeklyKillRankRewards)]);
            Pay(Leaderboards.WaveBoard(week), ItemTypes.WAVE_POINT, StringIds.WAVE_RANK_MAIL_TITLE, StringIds.WAVE_RANK_MAIL_CONTENT,
                [.. settings.DailyWaveRankTierTypes.Zip(settings.DailyWaveRankTierMaxes, settings.DailyWaveRankRewards)]);
        }
    }

    /// <summary>Tiers stand best first, and a player gets the first that fits.</summary>
    private void Pay(string board, int itemType, int title, int content, List<(int Kind, int Bound, int Reward)> tiers)
    {
        var rows = boards.Range(board, 1, int.MaxValue);
        foreach (var row in rows)
        {
            var percentile = Leaderboards.Percentile(row.Rank, rows.Count);
            // Rank 3 of 200 is percentile 2, so it misses a rank tier bounded at 1 but fits a
            // percentile tier bounded at 5. Where no tier fits, Find gives a zero tuple, and no
            // mail goes out.
            var reward = tiers.Find(tier => (tier.Kind == TIER_BY_RANK ? row.Rank : percentile) <= tier.Bound).Reward;
            if (reward > 0)
            {
                inbox.Send(row.RecordId, title, content, [new MailItem(tables.Item(itemType).Id, itemType, reward)], Inbox.REWARD_DAYS);
            }
        }
    }
}
