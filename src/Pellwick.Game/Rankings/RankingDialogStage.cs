/*
 * Shows the stage leaderboard, whose scores are stage ids that are turned into the stage number of
 * their table row.
 */
namespace Pellwick.Game.Rankings;

public sealed class RankingDialogStage : RankingDialogBase
{
    public const string TABLE_CODE = "stage_rank_01";

    protected override string RankTableCode => TABLE_CODE;

    // A reached stage id outside the table reads as its nearest row.
    public override string FormatRankScore(long score) =>
        StageText(DataManager.Stages[(int)Math.Clamp(score, 1, DataManager.Stages.Count)].Stage);

    /// <summary>
    /// Goes around the lookup, whose lower limit of 1 would turn 0 into the first stage.
    /// </summary>
    public override string FormatUnranked() => StageText(0);

    private static string StageText(int stage) => $"{StringTable.GetString(Strings.STAGE)}\n{stage}";

    /// <summary>
    /// Outside the list, the own score is the local count of stage records and not the score in the
    /// fetched row.
    /// </summary>
    protected override double OwnScore(RankData row, int stages) => stages;
}
