namespace Pellwick.Game.Rankings;

/// <summary>One row of any leaderboard. The window that it is in writes the score.</summary>
public sealed class RankingListCell : RecyclingCell, IRecyclingCell<RankData>
{
    public const float HEIGHT = 100;

    private RankMark mRank = null!;
    private PlayerLine mPlayer = null!;
    private Label mText_Value = null!;

    /// <summary>The player's own row, to pin outside a list.</summary>
    public static RectNode Own(Layout ui, out RankingListCell cell) => ui.View(out cell).Tall(HEIGHT)
        .On(Skin.Tile(Tone.Yellow with { Face = Tone.Yellow.Light })).Set<Button>(button => button.Enabled = false);

    public void UpdateContent(RankData data) => Show(data, data.Data?.Nickname);

    public void Show(RankData row, string? nickname)
    {
        mRank.Show(row.Rank);
        mPlayer.Show(row.Data?.ProfileResourceName, nickname, row.Data?.Level ?? 0);
        // A list without a board above it counts kills.
        var formatter = Node.GetInParent<IRankScoreFormatter>();
        mText_Value.Text = formatter is null ? RankingDialogDaily.FormatKills(row.Rank < 1 ? 0 : (long)row.Score)
            : row.Rank < 1 ? formatter.FormatUnranked() : formatter.FormatRankScore((long)row.Score);
    }

    protected override RectNode Build(Layout ui) =>
        ui.CardRow(ui.View(out mRank), ui.View(out mPlayer), ui.Text(out mText_Value).Tint(Palette.Ink).Sized(120, 72)).OnClick(InvokeCellClick);
}
