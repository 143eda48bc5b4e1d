/*
 * Builds the draw result window and sizes its card area. Build puts a title and a scrolling card
 * grid over a backdrop, and gathers in mButtons the controls that close the window, so that
 * SetRevealed can switch them together. FitCards must know the number of cards before the reveal
 * starts.
 */
namespace Pellwick.Game.Farms;

partial class PopupDrawResult
{
    private const int COLUMNS = 4;
    private const float CARD_WIDTH = 150, CARD_HEIGHT = 188;

    /// <summary>Room around the cards for their glow.</summary>
    private const float CARD_MARGIN = 24;

    private const float MAX_CARDS_HEIGHT = 1060;

    /// <summary>
    /// Both axes end at 0, within the SHAKE_SECONDS that the reveal waits, so the window comes to
    /// rest where it began.
    /// </summary>
    private static readonly Clip sShake = new Clip("Shake")
        .MoveX("", (0, 0), (0.04f, -18), (0.1f, 16), (0.16f, -12), (0.23f, 8), (0.3f, -4), (0.38f, 0))
        .MoveY("", (0, 0), (0.06f, 10), (0.13f, -9), (0.2f, 6), (0.28f, -3), (0.36f, 0));

    private readonly List<Button> mButtons = [];
    private ScrollView mScrollView = null!;
    private RectNode mRect_Cards = null!;
    private Node mObj_TextClose = null!;
    private Animator mAnim_Window = null!;

    protected override RectNode Build(Layout ui) => ui.Overlay(Close,
        ui.Picture(Sprite.White).Tint(Tone.Night.Edge).Sized(2000).At(Align.Center),
        ui.Picture(Skin.Glow).Tint(Tone.Purple.Face.WithAlpha(0.8f)).Sized(1300).At(Align.Center),
        ui.Rays(1300).Tint(Color.White.WithAlpha(0.16f)).At(Align.Center),
        ui.Column(
            ui.Ribbon(Tone.Yellow, ui.Title(Strings.CROP_RESULT_TITLE)),
            ui.Scroll(ui.Grid(COLUMNS, CARD_WIDTH, CARD_HEIGHT).Pad(0, CARD_MARGIN).As(out mRect_Cards)).GrowTall(0).As(out mScrollView)
                .OnClick(Close).Into(mButtons).Set<Button>(button => button.Transition = ControlTransition.None))
            .Gap(0).Having(mAnim_Window = new Animator { Enabled = false }),
        ui.Stack(ui.Outlined(Strings.UI_TAP_TO_CONTINUE).Playing(Motions.Blink).Fill().As(out mObj_TextClose)).Tall(50)).Into(mButtons);

    /// <summary>Sizes the card area before the first card turns, so that the window stands still and a small harvest is centred.</summary>
    private void FitCards(int count)
    {
        // Rounds up to whole rows, with at least one: 0 or 4 cards take one row, 5 take two.
        var rows = Math.Max(1, (count + COLUMNS - 1) / COLUMNS);
        var limit = MAX_CARDS_HEIGHT - (Screen.SafeArea.Min.Y / Screen.Scale);
        // Beyond the limit the area stops growing and the remaining rows are reached by scrolling.
        mScrollView.RectNode.Tall(Math.Min(limit, (rows * (CARD_HEIGHT + Layout.GAP)) + (2 * CARD_MARGIN)));
    }
}
