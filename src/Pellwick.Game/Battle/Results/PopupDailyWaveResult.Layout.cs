/*
 * Lays out the weekly-wave result window: the two wave labels, the ranking list above the player's
 * own row, and the leave and retry buttons. Build fills the fields that OpenPopup, ShowRetry and
 * CoWaitRanking write to, so it has to run before them.
 */
namespace Pellwick.Game.Battle;

partial class PopupDailyWaveResult
{
    private RankingListCell mMyRankInfo = null!;
    private RecyclingScroller<RankData> mScrollView = null!;
    private Label mText_BestWave = null!, mText_CurrentWave = null!;
    private ButtonImage mButton_Retry = null!;
    private LocalizedText mText_Retry = null!;

    /// <summary>
    /// The retry button is captured twice, as an image that can be dimmed and as a text that takes
    /// the entry count as its prefix.
    /// </summary>
    protected override RectNode Build(Layout ui) => Frame(ui, clear: new(Strings.RESULT_NEW_RECORD), fail: new(Strings.RESULT_RUN_OVER),
        ui.Column(ui.Outlined(out mText_CurrentWave).FontSize(40).Tint(Palette.Gold), ui.Outlined(out mText_BestWave).FontSize(26)).Gap(0),
        ui.Paper(
            ui.Heading(Strings.RESULT_RANKING),
            ui.List<RankingListCell, RankData>(out mScrollView, RankingListCell.HEIGHT),
            RankingListCell.Own(ui, out mMyRankInfo)).Aligned(Align.Top).Tall(590),
        ui.Actions(
            ui.LeaveButton(Tone.Red, Strings.RESULT_LEAVE, Close),
            ui.Button(Tone.Yellow, Strings.RESULT_TRY_AGAIN, OnClickTryAgain).As(out mButton_Retry).As(out mText_Retry)));
}
