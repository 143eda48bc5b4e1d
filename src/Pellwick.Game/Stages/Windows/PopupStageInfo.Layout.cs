/*
 * Lays out the stage window: a header with the stamina counter, a panel for sweeping under a
 * battlefield picture, and a scrolling list of stages to retry. Build also wires the events, so
 * clicks on the list and changes in stamina reach the handlers of this class.
 */
namespace Pellwick.Game.Stages;

partial class PopupStageInfo
{
    private Label mText_StaminaNeed = null!, mText_SweepTarget = null!;
    private ButtonImage mButtonImage_Sweep = null!;
    private RecyclingScroller<StageProto> mScrollView = null!;
    private Diorama mDiorama = null!;

    protected override RectNode Build(Layout ui)
    {
        var retries = ui.List<StageInfoListCell, StageProto>(out mScrollView, cellHeight: 140, Strings.NO_STAGE_TO_RETRY);
        var stamina = ui.View(out StaminaCounter counter).Holding(ui.Icon(Skin.Plus, 30)).Tall(60).OnClick(OnClickStamina);
        mScrollView.OnCellClick += OnClickRetryCell;
        // Keeps the buttons in step with stamina that changes while the window is open. The
        // counter starts from (-1, -1), so its first frame raises the event too.
        counter.Changed += RefreshButtons;

        // The main screen's own tab bar stays in view below.
        return ui.Screen(ui.FullPanel(Tone.Teal, new Insets(0, 0, 0, 24),
            ui.Row(ui.Title(Strings.STAGE_WINDOW_TITLE).Left().Grow(), stamina, ui.CloseButton(Close)),
            ui.Paper(
                ui.View(new Diorama()).Tall(270).As(out mDiorama),
                ui.Row(
                    ui.Column(ui.Strong(out mText_SweepTarget).FontSize(34).Left(), ui.Note(Strings.SWEEP_DESC).Left()).Gap(2).Grow(),
                    ui.PriceButton(Strings.SWEEP_COUNT_TITLE, ItemType.Stamina, out mText_StaminaNeed, OnClickSweep, Tone.Green)
                        .Wide(200).As(out mButtonImage_Sweep))),
            ui.Paper(ui.Heading(Strings.STAGE_RETRY_HEADING), retries).Gap(4).GrowTall()).Fill(new Insets(0, 0, 0, BottomBar.HEIGHT))
                .Clipped());
    }
}
