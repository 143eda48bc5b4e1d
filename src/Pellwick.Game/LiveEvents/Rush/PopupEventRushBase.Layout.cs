/*
 * Lays out the rush sheet and keeps the nodes that the window logic changes later. Build makes the
 * countdown, the point track, the quest list and the claim-all button, and Step adds one TrackStep
 * for each chest. The position of a step in mSteps is its index on the track, and
 * RefreshPointRewards relies on that to pair steps with reward rows.
 */
namespace Pellwick.Game.LiveEvents;

public abstract partial class PopupEventRushBase
{
    public const int STEP_COUNT = 5;

    /// <summary>
    /// Step appends here and nothing clears it, so Build must run once per window, or indexes would
    /// no longer match the reward rows.
    /// </summary>
    private readonly List<TrackStep> mSteps = [];
    private RecyclingScroller<RushEventQuestProto> mScrollView = null!;
    private Label mText_RemainTime = null!, mText_CurrentPoint = null!;
    private ProgressBar mProgress_Point = null!;
    private ButtonImage mButton_AllGet = null!;
    private Node mObj_StoreButton = null!;

    protected override RectNode Build(Layout ui) => ui.Sheet(ui.Header(tone, title, Close, SHEET_HEIGHT),
        ui.Showcase(tone, 220,
            ui.Icon(icon, 150).Playing(Motions.Bob).At(Align.Center, 0, 22),
            ui.Countdown(out mText_RemainTime).At(Align.Bottom, 0, 14),
            ui.EventStoreButton(OnClickStore).At(Align.TopRight, -20, -20).As(out mObj_StoreButton)),
        ui.Well(ui.Row(
            ui.Column(ui.Icon(Skin.Star, 60), ui.Strong(out mText_CurrentPoint)).Gap(0).Wide(80),
            ui.Column(ui.Actions(ui.Repeat(STEP_COUNT, index => Step(ui, index))), ui.Bar(Tone.Yellow, out mProgress_Point, 24))
                .Gap(4).Grow())),
        ui.List<EventRushQuestListCell, RushEventQuestProto>(out mScrollView, QuestCellBase.HEIGHT, makeCell: () => new() { Owner = this }),
        ui.ClaimAllButton(OnClickAllGet).As(out mButton_AllGet));

    /// <summary>
    /// The index is a parameter, so each click handler keeps its own number and opens the reward of
    /// its own chest.
    /// </summary>
    private RectNode Step(Layout ui, int index)
    {
        var step = ui.Column(
            ui.Icon("event_chest", 76).With(ui.Shine().As(out Node canGet), ui.Done(out var claimed)),
            ui.Strong(out var need).FontSize(24)).Gap(0).Named($"Step{index}").OnClick(() => OnClickGetItem(index));
        mSteps.Add(new TrackStep(step, need, canGet, claimed));
        return step;
    }

    private sealed record TrackStep(Node Root, Label NeedPoints, Node CanGetEffect, Node ClaimedMark);
}
