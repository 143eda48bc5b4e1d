/*
 * Counts are stored under account, action and UTC day, so a new day needs no reset: its count is
 * looked up under another key.
 */
namespace Pellwick.Backend.Guilds;

/// <summary>How often the caller has done something since midnight UTC.</summary>
internal sealed class DailyCounts(Database db)
{
    public int Of(Call call, DailyAction action) =>
        db.Count($"SELECT count FROM daily_counts WHERE uid = {call.Uid} AND kind = {action} AND day = {Calendar.Day(call.Now)}");

    public void Add(Call call, DailyAction action, int count = 1) => db.Execute(
        $"INSERT OR REPLACE INTO daily_counts VALUES ({call.Uid}, {action}, {Calendar.Day(call.Now)}, {Of(call, action) + count})");
}
