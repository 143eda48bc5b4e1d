using System.Numerics;
using Microsoft.Data.Sqlite;

namespace Pellwick.Backend.Guilds;

/// <summary>Raids that have taken damage. Nothing writes to a closed week's raids, so its ranks and shares are frozen.</summary>
internal sealed class RaidStore(Database db)
{
    public Raid? Find(int week, string guildId) => db.First(
        $"SELECT week, guild, kills, max_hp, boss_damage, total_damage FROM raids WHERE week = {week} AND guild = {guildId}", ReadRaid);

    /// <summary>Best first: by kills, then by progress on the present boss, then by who got there first.</summary>
    public List<Raid> Standings(int week) =>
    [
        .. db.Query(
            $"SELECT week, guild, kills, max_hp, boss_damage, total_damage FROM raids WHERE week = {week} ORDER BY arrival", ReadRaid)
            .OrderByDescending(raid => raid.Kills).ThenByDescending(raid => raid.Progress),
    ];

    /// <summary>Last week's winner holds the title for this week only.</summary>
    public Raid? Champion(DateTime now) => Standings(Calendar.Week(now) - 1).FirstOrDefault();

    /// <summary>Most damage first. Those who have left the guild since are still on it.</summary>
    public List<RaidShare> Board(Raid raid) =>
    [
        .. db.Query(
            $"SELECT week, guild, uid, damage FROM raid_damage WHERE week = {raid.Week} AND guild = {raid.GuildId} ORDER BY rowid",
            ReadShare)
            .OrderByDescending(share => share.Damage),
    ];

    public BigInteger DamageOf(Raid raid, string uid) => BigNumbers.Parse(
        db.Text($"SELECT damage FROM raid_damage WHERE week = {raid.Week} AND guild = {raid.GuildId} AND uid = {uid}") ?? "0");

    /// <summary>Stores the raid as it stands after the player's hit.</summary>
    public void RecordHit(Raid raid, string uid, BigInteger dealt)
    {
        db.Execute($"""
            INSERT INTO raids VALUES ({raid.Week}, {raid.GuildId}, {raid.Kills}, {raid.MaxHp.Digits()}, {raid.BossDamage.Digits()},
                {raid.TotalDamage.Digits()}, (SELECT IFNULL(MAX(arrival), 0) + 1 FROM raids WHERE week = {raid.Week}))
            ON CONFLICT DO UPDATE SET (kills, max_hp, boss_damage, total_damage, arrival) =
                (excluded.kills, excluded.max_hp, excluded.boss_damage, excluded.total_damage, excluded.arrival)
            """);
        db.Execute($"""
            INSERT INTO raid_damage (week, guild, uid, damage)
            VALUES ({raid.Week}, {raid.GuildId}, {uid}, {(DamageOf(raid, uid) + dealt).Digits()})
            ON CONFLICT DO UPDATE SET damage = excluded.damage
            """);
    }

    /// <summary>The player's unclaimed shares of the weeks before this one, oldest first. They count as claimed from now on.</summary>
    public List<RaidShare> TakeUnclaimed(string uid, int runningWeek) =>
    [
        .. db.Query(
            $"""
            UPDATE raid_damage SET claimed = 1 WHERE uid = {uid} AND week < {runningWeek} AND NOT claimed
            RETURNING week, guild, uid, damage
            """,
            ReadShare)
            .OrderBy(share => share.Week),
    ];

    public void Drop(int week, string guildId) => db.Execute($"DELETE FROM raids WHERE week = {week} AND guild = {guildId}");

    private static Raid ReadRaid(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetInt32(2), Big(row, 3), Big(row, 4), Big(row, 5));

    private static RaidShare ReadShare(SqliteDataReader row) => new(row.GetInt32(0), row.GetString(1), row.GetString(2), Big(row, 3));

    private static BigInteger Big(SqliteDataReader row, int column) => BigNumbers.Parse(row.GetString(column));
}
