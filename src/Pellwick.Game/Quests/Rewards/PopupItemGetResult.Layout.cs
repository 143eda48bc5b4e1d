/*
 * Builds the reward overlay: rays, ribbon, a sideways row of cells and a blinking line to
 * continue. The row starts empty, and AddCell fills its content as the rewards are revealed.
 */
namespace Pellwick.Game.Quests;

partial class PopupItemGetResult
{
    /// <summary>
    /// Holds the overlay's button and the row's, both of which close the window, so that
    /// SetDismissable can switch them together.
    /// </summary>
    private readonly List<Button> mButtons = [];
    private ScrollView mScrollView = null!;
    private Label mText_Close = null!;

    protected override RectNode Build(Layout ui) => ui.Overlay(Close,
        ui.Rays(900).Tint(Palette.Gold.WithAlpha(0.25f)).At(Align.Center),
        ui.Ribbon(Tone.Yellow, ui.Title(Strings.UI_REWARDS)).With(ui.Shine()),
        ui.ScrollRow(280).As(out mScrollView).As(out RectNode cells, "Content").OnClick(Close).Into(mButtons)
            .Set<Button>(button => button.Transition = ControlTransition.None)
            .Do(_ => cells.Pad(Layout.MARGIN, 0).AtLeast(width: Layout.POPUP_WIDTH)),
        ui.Outlined(Strings.UI_TAP_TO_CONTINUE).Playing(Motions.Blink).As(out mText_Close).Tall(60)).Into(mButtons);
}
