/*
 * Runs the weekly wave from season to score, with each attempt a row in wave_attempts whose wave
 * stays null until its score is accepted. Start retires the player's open attempts and adds a new
 * one, whose id Submit needs. Submit accepts a first score through Accept and answers a repeat
 * from the stored row. Each answer is built on Standing, which reads the player's place on that
 * week's board.
 */
namespace Pellwick.Backend.Rankings;

/// <summary>
/// The weekly wave's season and attempts. Starting is free, as the game drops attempts without telling. The game resends a score
/// until it is acknowledged or refused with one of the four codes here; any other refusal would block its later entries.
/// </summary>
internal sealed class WeeklyWave(Database db, Leaderboards boards, GameTables tables)
{
    private const int FIRST_WAVE = 1;
    private const int WEEKS_KEPT = 8;

    // A run that ends after the week has closed still pays its points, though it no longer moves the board.
    private static readonly TimeSpan sGracePeriod = TimeSpan.FromDays(1);

    public object Season(Call call)
    {
        var week = Calendar.Week(call.Now);
        var closesAt = Calendar.WeekStart(week + 1).Iso();
        var answer = Standing(week, call.Uid);
        answer["unlimitedAttempts"] = true;
        answer["openedAt"] = Calendar.WeekStart(week).Iso();
        answer["entryClosesAt"] = closesAt;
        answer["closesAt"] = closesAt;
        answer["serverId"] = World.SERVER_ID;
        return answer;
    }

    public object Start(Call call)
    {
        var week = Calendar.Week(call.Now);
        var id = Secrets.NewId();
        // In week 20 this deletes the player's attempts from before week 12, so a late resend for
        // a newer one still finds its row.
        db.Execute($"DELETE FROM wave_attempts WHERE uid = {call.Uid} AND week < {week - WEEKS_KEPT}");
        // This must run before the insert, or it would retire the new attempt too. Submitted
        // attempts are left alone, so that their repeats can still be answered.
        db.Execute($"UPDATE wave_attempts SET superseded = 1 WHERE uid = {call.Uid} AND wave IS NULL AND NOT superseded");
        db.Execute($"INSERT INTO wave_attempts (id, uid, week) VALUES ({id}, {call.Uid}, {week})");

        var answer = Standing(week, call.Uid);
        answer["success"] = true;
        answer["attemptId"] = id;
        answer["expiresAt"] = Expiry(week).Iso();
        return answer;
    }

    public object Submit(Call call)
    {
        var id = call.Args.Text("attemptId");
        // The wave is clamped before it is compared with the stored one, so a resend of a score
        // above the table's end still matches.
        var wave = Math.Clamp(call.Args.Int("clearedWave"), 0, tables.Waves.Count);
        var attempt = Find(id, call.Uid) ?? throw ServiceException.Refused("DAILY_WAVE_ATTEMPT_NOT_FOUND");
        // Null means not yet submitted; a stored 0 is a submitted score like any other.
        var isRepeat = attempt.Wave is not null;
        if (isRepeat && attempt.Wave != wave)
        {
            throw ServiceException.Refused("DAILY_WAVE_ATTEMPT_ALREADY_SUBMITTED");
        }

        // A repeat skips Accept, so it is answered even after the attempt has expired, and its
        // points and improvement are those first stored. Standing comes after, to show the board
        // with a new score on it.
        attempt = isRepeat ? attempt : Accept(call, attempt, wave);
        var answer = Standing(attempt.Week, call.Uid);
        answer["success"] = true;
        answer["attemptId"] = id;
        answer["playPoint"] = attempt.Points;
        answer["improved"] = attempt.Improved;
        answer["idempotent"] = isRepeat;
        return answer;
    }

    private static DateTime Expiry(int week) => Calendar.WeekStart(week + 1) + sGracePeriod;

    private Attempt Accept(Call call, Attempt attempt, int wave)
    {
        if (attempt.IsSuperseded || call.Now >= Expiry(attempt.Week))
        {
            throw ServiceException.Refused(attempt.IsSuperseded ? "DAILY_WAVE_ATTEMPT_SUPERSEDED" : "DAILY_WAVE_ATTEMPT_EXPIRED");
        }

        var points = wave * tables.Settings.DailyWavePointPerWave;
        // The order matters: once the week has closed, Offer is not called and the board stays as
        // it was. Within the week a score of 0 is still offered, which enters the player on the
        // board, but it is not reported as an improvement.
        var improved = attempt.Week == Calendar.Week(call.Now)
            && boards.Offer(Leaderboards.WaveBoard(attempt.Week), call.Uid, wave, Profile.From(call.Args, "extraData"))
            && wave > 0;
        // Storing the wave is what marks the attempt as submitted, for Submit and for the next
        // Start.
        db.Execute($"UPDATE wave_attempts SET wave = {wave}, points = {points}, improved = {improved} WHERE id = {attempt.Id}");
        return attempt with { Wave = wave, Points = points, Improved = improved };
    }

    /// <summary>
    /// A player who is not on the board gets score, rank and percentile 0, even where the board is
    /// empty. Callers add their own members to the object.
    /// </summary>
    private JsonObject Standing(int week, string uid)
    {
        var board = Leaderboards.WaveBoard(week);
        var row = boards.RowOf(board, uid);
        var participants = boards.Participants(board);
        return new JsonObject
        {
            ["weekIndex"] = week,
            ["startDungeonId"] = FIRST_WAVE,
            ["tableCode"] = board,
            ["bestScore"] = row.Score,
            ["rank"] = row.Rank,
            ["participants"] = participants,
            ["percentile"] = Leaderboards.Percentile(row.Rank, participants),
        };
    }

    /// <summary>
    /// The player is part of the lookup, so an id that belongs to someone else is not found.
    /// </summary>
    private Attempt? Find(string id, string uid) => db.First(
        $"SELECT week, superseded, wave, points, improved FROM wave_attempts WHERE id = {id} AND uid = {uid}",
        row => new Attempt(
            id, row.GetInt32(0), row.GetBoolean(1), row.GetOptionalInt32(2), row.GetOptionalInt32(3), row.GetOptionalInt32(4) == 1));

    private sealed record Attempt(string Id, int Week, bool IsSuperseded, int? Wave, int? Points, bool Improved);
}
