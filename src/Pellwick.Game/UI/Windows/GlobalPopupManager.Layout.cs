/*
 * Builds the message box: one text above four groups of buttons, for a plain confirmation, a
 * choice, a choice with a price, and the review question. Build fills the fields through its out
 * parameters, so they are null until it has run.
 */
namespace Pellwick.Game.UI;

partial class GlobalPopupManager
{
    private Label mContentsText = null!, mText_Yes = null!, mText_No = null!, mText_Price = null!, mText_PriceInfo = null!;
    /// <summary>
    /// These nodes also tell the forms apart: a message holds one of them, and ShowNext activates
    /// the group that equals it.
    /// </summary>
    private Node mObj_Yes = null!, mObj_YesOrNo = null!, mObj_YesOrNoWithPrice = null!, mObj_Review = null!;
    private Image mImage_Currency = null!;
    private RectNode mPriceButton = null!;

    /// <summary>
    /// Captions taken from Strings are fixed here; those with an out label are written by the
    /// message's Fill when it is shown.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.MessageBox(
        ui.Text(out mContentsText).FontSize(30).AtLeast(height: 170),
        ui.Row(ui.Button(Tone.Green, Strings.CONFIRM, OnYesButton).Named("Confirm").Wide(280)).As(out mObj_Yes),
        ui.Actions(
            ui.Button(Tone.Red, out mText_No, OnNoButton).Named("No"),
            ui.Button(Tone.Green, out mText_Yes, OnYesButton).Named("Yes")).As(out mObj_YesOrNo),
        ui.Actions(
            ui.Button(Tone.Red, Strings.CANCEL, OnNoButton).Named("No").Tall(Layout.TALL_BUTTON),
            ui.Button(Tone.Yellow, OnYesButton, ui.ButtonCaption(out mText_PriceInfo), ui.Price(out mImage_Currency, out mText_Price))
                .Named("Yes").As(out mPriceButton)).As(out mObj_YesOrNoWithPrice),
        ui.Actions(
            ui.Button(Tone.Red, Strings.UI_QUIT, OnClickQuit),
            ui.Button(Tone.Blue, Strings.UI_REVIEW, OnClickReview),
            ui.Button(Tone.Green, Strings.UI_STAY, ReviewClose)).As(out mObj_Review));
}
