namespace Pellwick.Game.Rankings;

public sealed class RankingDialogStage : RankingDialogBase
{
    public const string TABLE_CODE = "stage_rank_01";

    protected override string RankTableCode => TABLE_CODE;

    public override string FormatRankScore(long score) =>
        $"{StringTable.GetString(Strings.STAGE)}\n{(score < 1 ? 0 : DataManager.Stages[(int)Math.Min(score, DataManager.Stages.Count)].Stage)}";

    protected override double OwnScore(RankData row, int stages) => stages;
}
