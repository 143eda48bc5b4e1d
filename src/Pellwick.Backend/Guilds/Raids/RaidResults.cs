/*
 * Ranks guilds by their raids and pays players for weeks that are over. Ranking lists a week's
 * standings with the champion and the caller's own rank. Claim takes the caller's unclaimed
 * shares, which marks them claimed, and Pay turns the chosen share of each week into a guild rank
 * and a percentage, for which Tier finds the rewards to mail. Both paths derive rank from the
 * position in RaidStore's standings.
 */
using System.Globalization;

namespace Pellwick.Backend.Guilds;

/// <summary>The guilds' raid ranking, and the rewards of closed weeks.</summary>
internal sealed class RaidResults(RaidStore raids, GuildStore guilds, GameTables tables, Inbox inbox)
{
    private const int MAX_ROWS = 50;
    /// <summary>
    /// These two are matched against a reward row's Kind, and decide whether its bounds are read as
    /// ranks or as percentages.
    /// </summary>
    private const int BY_GUILD_RANK = 0;
    private const int BY_SHARE = 1;

    public object Ranking(Call call)
    {
        var week = Calendar.Week(call.Now);
        // A missing or empty key leaves the running week in place.
        if (call.Args.OptionalText("weekKey") is { Length: > 0 } key && !int.TryParse(key, CultureInfo.InvariantCulture, out week))
        {
            throw ServiceException.Invalid("unknown week key");
        }

        var standings = raids.Standings(week);
        var champion = raids.Champion(call.Now)?.GuildId ?? "";
        // Taken from the full standings, so it can lie beyond the rows returned. It is 0 without a
        // guild or a raid, and goes out as null.
        var ownRank = RankOf(standings, guilds.MembershipOf(call.Uid)?.GuildId);
        // A limit out of range is clamped, not refused. Ranks are given before guilds that cannot
        // be found are dropped, so the list may read 1, 3 and hold fewer rows than asked for.
        var rows = standings.Take(Math.Clamp(call.Args.OptionalInt("limit") ?? MAX_ROWS, 1, MAX_ROWS))
            .Select((raid, index) => guilds.Find(raid.GuildId) is not { } guild ? null : new
            {
                rank = index + 1,
                guildId = guild.Id,
                guildName = guild.Name,
                guildIcon = guild.Icon,
                guildLevel = guild.Level,
                killCount = raid.Kills,
                currentDamage = (double)raid.BossDamage,
                maxHp = (double)raid.MaxHp,
                totalDamage = (double)raid.TotalDamage,
                raidChampion = guild.Id == champion,
            });

        return new
        {
            weekKey = Json.Key(week),
            ranking = rows.Where(row => row is not null).ToList(),
            myGuildRank = ownRank > 0 ? ownRank : (int?)null,
            championGuildId = champion,
        };
    }

    /// <summary>
    /// Mails every closed week that is still owed, since the game asks only once after a gap, and answers the latest.
    /// Whoever fought for two guilds in a week is paid for the one where they dealt more.
    /// </summary>
    public object Claim(Call call)
    {
        var weeks = raids.TakeUnclaimed(call.Uid, Calendar.Week(call.Now)).GroupBy(share => share.Week);
        // ToList makes Pay run for each week before the last answer is picked. The shares come
        // oldest first and grouping keeps that order, so the last is the latest week.
        return weeks.Select(week => Pay(week.MaxBy(share => share.Damage)!)).ToList().LastOrDefault()
            ?? throw new GameRefusal(StringIds.NOTHING_TO_CLAIM, "nothing_to_claim");
    }

    private static int RankOf(List<Raid> standings, string? guildId) => standings.FindIndex(raid => raid.GuildId == guildId) + 1;

    /// <summary>
    /// The share's raid must be in the standings, as a rank of 0 would index before the list.
    /// RecordHit writes both rows together.
    /// </summary>
    private object Pay(RaidShare share)
    {
        var standings = raids.Standings(share.Week);
        var rank = RankOf(standings, share.GuildId);
        var raid = standings[rank - 1];
        // Multiplied first, as whole-number division would otherwise give 0 for a partial share.
        // The rest is cut off: 199 of 1000 gives 19.
        var percent = (int)(share.Damage * 100 / raid.TotalDamage);

        // On a shared bound the better tier wins: rank 3 takes ranks 1 to 3 over 3 to 10, and 50
        // percent takes 50 to 100 over 20 to 50.
        List<MailItem> rewards = [.. Tier(BY_GUILD_RANK, rank), .. Tier(BY_SHARE, percent)];
        // Without a matching tier no mail is sent, yet the week still counts as claimed.
        if (rewards.Count > 0)
        {
            inbox.Send(share.Uid, StringIds.RAID_MAIL_TITLE, StringIds.RAID_MAIL_CONTENT, rewards, Inbox.REWARD_DAYS);
        }

        return new
        {
            weekKey = Json.Key(share.Week),
            personalDamage = share.Damage.Digits(),
            personalRatio = (double)share.Damage / (double)raid.TotalDamage,
            killCount = raid.Kills,
            guildRank = rank,
            claimed = true,
        };
    }

    /// <summary>Rows with the same bounds are one tier. Where two tiers share a bound, the higher one counts.</summary>
    private IEnumerable<MailItem> Tier(int kind, int value) => tables.RaidRewards.Values
        .Where(row => row.Kind == kind && row.Min <= value && value <= row.Max && row.ItemCount > 0)
        .GroupBy(row => (row.Min, row.Max), row => new MailItem(row.ItemId, row.ItemType, row.ItemCount))
        .OrderByDescending(tier => kind == BY_SHARE ? tier.Key.Min : -tier.Key.Min)
        .Take(1)
        .SelectMany(tier => tier);
}
