/*
 * Builds the pointing hand's node tree and the looping clips it plays. Build fills the node,
 * label, canvas and animator fields that hints, steps and the late-frame shift read, so it has to
 * run before any of them.
 */
namespace Pellwick.Game.Home;

partial class ContentLock_Hand
{
    private const float DESC_WIDTH = 460;
    private const float TAIL_MARGIN = 44;

    /// <summary>How far above the fingertip the words stand.</summary>
    private const float DESC_Y = 64;

    private static readonly Clip sDefault = Tap(0.9f), sFightClub = Tap(0.25f);
    private static readonly Clip sFarmDrag = Drag(-100, 490), sLaneRabbitMove = Drag(250, 0), sLaneRabbitDown = Drag(0, -350);

    private Canvas mCanvas = null!;
    private Animator mAnim = null!;
    private RectNode mHandImage = null!, mObj_Desc = null!, mObj_DescFrame = null!, mRect_DescTail = null!;
    private Label mText_Desc = null!, mText_Bubble = null!;

    /// <summary>
    /// The canvas starts disabled and takes no input; showing a hint or a step enables it.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Stack(
        ui.Stack(ui.Picture(Skin.Get("hand")).At(Align.Center, 30, -56)).Named("Image").Sized(1).Playing(sDefault).As(out mHandImage).As(out mAnim),
        ui.Stack(
            ui.Paragraph(out mText_Desc).Wide(DESC_WIDTH).At(Align.Bottom),
            ui.Bubble(ui.Text(out mText_Bubble).Set<LayoutSize>(size => size.MaxWidth = DESC_WIDTH)).Pad(28, 20).At(Align.Bottom)
                .As(out mObj_DescFrame).As(out mRect_DescTail, "Tail")).Sized(1).At(Align.Center, 0, DESC_Y).As(out mObj_Desc).Hidden())
        .Sized(1).At(Align.Center).Having(mCanvas = new Canvas { Enabled = false, ReceivesInput = false });

    /// <summary>
    /// With 0.9 seconds the finger moves in from (14, -22), touches at 0.405 shrunk to 0.88, and is
    /// back at 0.9. The lone alpha key restores full opacity after a drag that was cut off while
    /// faded, since Play resets only the shift.
    /// </summary>
    private static Clip Tap(float seconds) => new Clip("Tap").Looping()
        .MoveX("", (0, 14), (seconds * 0.45f, 0, Ease.InQuad), (seconds, 14, Ease.OutCubic))
        .MoveY("", (0, -22), (seconds * 0.45f, 0, Ease.InQuad), (seconds, -22, Ease.OutCubic))
        .Scale("", (0, 1), (seconds * 0.45f, 0.88f, Ease.InQuad), (seconds, 1, Ease.OutCubic)).Alpha("", (0, 1));

    /// <summary>
    /// The finger travels between 0.35 and 1.2 seconds and has faded out by 1.6, so its jump back
    /// to the start is unseen.
    /// </summary>
    private static Clip Drag(float x, float y) => new Clip("Drag").Looping()
        .MoveX("", (0.35f, 0), (1.2f, x, Ease.InOutSine))
        .MoveY("", (0.35f, 0), (1.2f, y, Ease.InOutSine))
        .Scale("", (0, 1), (0.25f, 0.88f), (1.25f, 0.88f), (1.45f, 1)).Alpha("", (0, 0), (0.15f, 1), (1.4f, 1), (1.6f, 0));
}
