/*
 * Answers the game's ranking calls from Leaderboards for the calling player, where a stage score
 * arrives whole and must beat the stored one, while kills arrive as increments to the running
 * week's total.
 */
namespace Pellwick.Backend.Rankings;

/// <summary>Reading any board, and writing the two that the game reports to directly.</summary>
internal sealed class RankingCalls(Leaderboards boards)
{
    private const int MAX_ROWS = 100;
    private const int MAX_RANK = 1_000_000;

    public object Range(Call call)
    {
        var start = call.Args.Int("start", 1, MAX_RANK);
        var end = call.Args.Int("end", start);
        // An end no lower than the start keeps the count at 1 or more: ranks 1 to 250 ask for 250
        // rows and get 100.
        return new { items = boards.Range(call.Args.Text("tableCode"), start, Math.Min(end - start + 1, MAX_ROWS)) };
    }

    public object Mine(Call call)
    {
        var board = call.Args.Text("tableCode");
        var row = boards.RowOf(board, call.Uid);
        if (board == Leaderboards.STAGE_BOARD)
        {
            boards.NoteToldRank(call.Uid, row.Rank);
        }

        return row;
    }

    public object RecordStage(Call call)
    {
        if (call.Args.Text("tableCode") != Leaderboards.STAGE_BOARD)
        {
            throw ServiceException.Denied();
        }

        boards.Offer(Leaderboards.STAGE_BOARD, call.Uid, call.Args.Int("score", min: 0), Profile.From(call.Args, "extraData"));
        return Answers.Ok;
    }

    public object ReportKills(Call call)
    {
        var board = Leaderboards.KillBoard(Calendar.Week(call.Now));
        // With 40 kills stored, a report of 5 offers 45. The minimum of 1 makes the total a new
        // best, so Offer stores it.
        var total = (boards.ScoreOf(board, call.Uid) ?? 0) + call.Args.Int("kills", min: 1);
        boards.Offer(board, call.Uid, total, Profile.From(call.Args, "extraData"));
        return Answers.Ok;
    }
}
