/*
 * Runs a guild's fight against the weekly boss. State and DealDamage both start at Running, which
 * loads the guild's raid or makes a fresh one that is stored only once a hit lands. DealDamage
 * caps the damage, has Hit work out the next state, then books the entry and stores the hit.
 * Describe comes last, because it reads the entry counts and the player's damage back from the
 * stores.
 */
using System.Numerics;

namespace Pellwick.Backend.Guilds;

/// <summary>The running week's raid. The boss changes weekly and comes back tougher after each kill.</summary>
internal sealed class RaidBattle(RaidStore raids, DailyCounts counts, GameTables tables)
{
    private const int VIDEO_ENTRIES_A_DAY = 1;

    /// <summary>
    /// At least one ticket entry a day, even if the table says 0.
    /// </summary>
    private int TicketEntriesADay => Math.Max(1, tables.Item(ItemTypes.RAID_TICKET).DailyInitValue);

    public object State(Call call, Membership member)
    {
        var raid = Running(call, member);
        var answer = Describe(call, raid);
        answer["weekKey"] = Json.Key(raid.Week);
        answer["closesAt"] = Calendar.WeekStart(raid.Week + 1).Iso();
        answer["board"] = new JsonArray([.. raids.Board(raid).Select(share => new JsonObject
        {
            ["gameUid"] = share.Uid,
            ["damage"] = share.Damage.Digits(),
        })]);
        return answer;
    }

    /// <summary>The report spends the entry. Without one left it succeeds, deals nothing, and names no used kind.</summary>
    public object DealDamage(Call call, Membership member)
    {
        // Signs, spaces and separators are refused along with letters, so the damage cannot be
        // negative.
        var damage = BigNumbers.TryParse(call.Args.Text("damage")) ?? throw ServiceException.Invalid("'damage' must be decimal digits");
        var kind = call.Args.Text("entryKind");
        var entry = kind switch
        {
            "ticket" => DailyAction.RaidByTicket,
            "ad" => DailyAction.RaidByVideo,
            _ => throw ServiceException.Invalid("unknown entry kind"),
        };

        var before = Running(call, member);
        // Read before the entry is booked; afterwards the player's last entry would look like
        // none.
        var hasEntry = EntriesLeft(call, entry) > 0;
        // Damage beyond the boss's hit points is lost: a hit of 1000 on a boss with 300 left deals
        // 300, and nothing carries over to the next round.
        var dealt = hasEntry ? BigInteger.Min(damage, before.HpLeft) : BigInteger.Zero;
        var after = Hit(before, dealt);
        if (hasEntry)
        {
            counts.Add(call, entry);
        }

        // A hit of zero is not stored. RecordHit would give the raid a new arrival number, which
        // breaks ties in the standings, or list a guild that has dealt nothing.
        if (dealt > 0)
        {
            raids.RecordHit(after, call.Uid, dealt);
        }

        var answer = Describe(call, after);
        answer["killedNow"] = after.Kills > before.Kills;
        answer["dealt"] = dealt.Digits();
        answer["usedKind"] = hasEntry ? kind : "";
        return answer;
    }

    private Raid Hit(Raid raid, BigInteger dealt)
    {
        var hurt = raid with { BossDamage = raid.BossDamage + dealt, TotalDamage = raid.TotalDamage + dealt };
        // A kill starts the next round at once. Killing the first boss takes Kills from 0 to 1 and
        // sets the hit points of round 2, while TotalDamage keeps counting across rounds.
        return hurt.HpLeft > 0 ? hurt : hurt with { Kills = raid.Kills + 1, MaxHp = MaxHp(raid.Week, raid.Round + 1), BossDamage = 0 };
    }

    private Raid Running(Call call, Membership member)
    {
        // Boss and Difficulty rely on this check: an empty table would mean a division by zero or
        // an index of -1.
        if (tables.RaidBosses.Count == 0 || tables.RaidDifficulties.Count == 0)
        {
            throw new GameRefusal(StringIds.NOT_AVAILABLE, "no_raid");
        }

        var week = Calendar.Week(call.Now);
        return raids.Find(week, member.GuildId) ?? new Raid(week, member.GuildId, 0, MaxHp(week, 1), 0, 0);
    }

    /// <summary>
    /// Bosses take turns by week: with 4 rows, week 10 gets index 2.
    /// </summary>
    private RaidBossRow Boss(int week) => tables.RaidBosses.GetAt(week % tables.RaidBosses.Count).Value;

    /// <summary>
    /// Rounds count from 1, and those past the table's end keep its last row: with 5 rows, round 8
    /// uses index 4.
    /// </summary>
    private RaidDifficultyRow Difficulty(int round) =>
        tables.RaidDifficulties.GetAt(Math.Min(round, tables.RaidDifficulties.Count) - 1).Value;

    /// <summary>
    /// At least 1, since Hit would count a boss without hit points as killed by a hit of zero.
    /// </summary>
    private BigInteger MaxHp(int week, int round) => new(Math.Max(1, Math.Round(Boss(week).HpValue * Difficulty(round).HpMultiplier)));

    private int EntriesLeft(Call call, DailyAction entry) =>
        Math.Max(0, (entry == DailyAction.RaidByVideo ? VIDEO_ENTRIES_A_DAY : TicketEntriesADay) - counts.Of(call, entry));

    private JsonObject Describe(Call call, Raid raid) => new()
    {
        ["round"] = raid.Round,
        ["killCount"] = raid.Kills,
        ["bossId"] = Boss(raid.Week).Id,
        ["difficultyId"] = Difficulty(raid.Round).Id,
        ["maxHp"] = raid.MaxHp.Digits(),
        ["sharedHp"] = raid.HpLeft.Digits(),
        ["currentDamage"] = raid.BossDamage.Digits(),
        ["totalDamage"] = raid.TotalDamage.Digits(),
        ["myDamage"] = raids.DamageOf(raid, call.Uid).Digits(),
        ["entry"] = new JsonObject
        {
            ["adRemaining"] = EntriesLeft(call, DailyAction.RaidByVideo),
            ["ticketRemaining"] = EntriesLeft(call, DailyAction.RaidByTicket),
        },
    };
}
