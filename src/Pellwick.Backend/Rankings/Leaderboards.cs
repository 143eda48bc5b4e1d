namespace Pellwick.Backend.Rankings;

/// <summary>Scores by board. The higher score ranks first, and of two equal ones the earlier.</summary>
internal sealed class Leaderboards(Database db)
{
    public const string STAGE_BOARD = "stage_rank_01";

    public static string KillBoard(int week) => FormattableString.Invariant($"weekly_kill_w{week}");

    public static string WaveBoard(int week) => FormattableString.Invariant($"weekly_wave_w{week}");

    /// <summary>The top percentage that a rank falls in, 1 to 100; 0 when unranked.</summary>
    public static int Percentile(int rank, int participants) => rank < 1 ? 0 : (int)Math.Ceiling(rank * 100.0 / participants);

    public long? ScoreOf(string board, string uid) => db.Number($"SELECT score FROM scores WHERE board = {board} AND uid = {uid}");

    public int Participants(string board) => db.Count($"SELECT COUNT(*) FROM scores WHERE board = {board}");

    /// <summary>Stores a score unless the player has a better one, and answers whether it is a new best.</summary>
    public bool Offer(string board, string uid, long score, string? profile)
    {
        var best = ScoreOf(board, uid);
        if (score < best)
        {
            return false;
        }

        db.Execute($"""
            INSERT INTO scores VALUES ({board}, {uid}, {score},
                (SELECT IFNULL(MAX(arrival), 0) + 1 FROM scores WHERE board = {board}), {profile})
            ON CONFLICT DO UPDATE SET
                arrival = IIF(excluded.score > score, excluded.arrival, arrival), score = excluded.score,
                profile = IFNULL(excluded.profile, profile)
            """);
        return score != best;
    }

    /// <summary>The rows from rank <paramref name="first"/> on.</summary>
    public List<RankRow> Range(string board, int first, int count)
    {
        var rank = first;
        return db.Query(
            $"""
            SELECT uid, score, profile, nickname FROM scores JOIN accounts USING (uid)
            WHERE board = {board} ORDER BY score DESC, arrival LIMIT {count} OFFSET {first - 1}
            """,
            row => new RankRow(row.GetString(0), row.GetInt64(1), rank++, Profile.Named(row.GetOptionalString(2), row.GetString(3))));
    }

    /// <summary>
    /// Notes the stage rank just answered to its owner, and keeps the one before in case this answer is lost on the way. The game
    /// shows its player's rank as last heard, which may lag the board, so a rank that it claims is held to these and not to the board.
    /// </summary>
    public void NoteToldRank(string uid, int rank) => db.Execute($"""
        INSERT INTO told_ranks VALUES ({uid}, {rank}, 0) ON CONFLICT DO UPDATE SET previous = rank, rank = excluded.rank
        """);

    /// <summary>Whether the player may show this stage rank: one of the last two answered, or none at all.</summary>
    public bool WasTold(string uid, int rank) =>
        rank == 0 || db.Any($"SELECT 1 FROM told_ranks WHERE uid = {uid} AND {rank} IN (rank, previous)");

    public RankRow RowOf(string board, string uid)
    {
        var rank = db.Count($"""
            SELECT COUNT(*) FROM scores mine JOIN scores other USING (board)
            WHERE board = {board} AND mine.uid = {uid}
                AND (other.score > mine.score OR other.score = mine.score AND other.arrival <= mine.arrival)
            """);
        return rank == 0 ? new RankRow(uid, 0, 0, null) : Range(board, rank, 1)[0];
    }
}
