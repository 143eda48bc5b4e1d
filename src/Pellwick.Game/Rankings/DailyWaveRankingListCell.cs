namespace Pellwick.Game.Rankings;

/// <summary>A row of a weekly leaderboard. Without a score formatter among its parents it counts kills.</summary>
public sealed class DailyWaveRankingListCell : RecyclingCell, IRecyclingCell<RankData>
{
    private readonly RankingRow mRankingInfo = new();

    public RankData? Data { get; private set; }

    public void UpdateContent(RankData data)
    {
        Data = data;
        var value = Node.GetInParent<IRankScoreFormatter>()?.FormatRankScore(data.Score)
            ?? StringTable.GetStringFormat(Strings.RESULT_RANK_KILL_FORMAT, (long)data.Score);
        mRankingInfo.Show(data, data.Data?.Nickname, value);
    }

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(mRankingInfo).Fill());
}
