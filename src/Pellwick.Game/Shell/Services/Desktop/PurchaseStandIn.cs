/*
 * Shows a product with its name and price, and reports the player's choice through a callback. Ask
 * stores the callback and fills the controls that Build made; both buttons then end in Answer,
 * which hides the overlay and passes on true or false.
 */
namespace Pellwick.Game.Shell;

/// <summary>Asks for a purchase to be confirmed, in place of a shop's payment sheet, and says that it is free.</summary>
public sealed class PurchaseStandIn : StandInOverlay<PurchaseStandIn>
{
    private Image mImage_Product = null!;
    private Label mText_Name = null!, mText_Price = null!;
    private Action<bool>? mOnAnswered;

    public void Ask(StoreProto row, string price, Action<bool> onAnswered)
    {
        mOnAnswered = onAnswered;
        mImage_Product.Sprite = Skin.Icon(row.IllustName);
        mText_Name.Text = BlessingPackageManager.GetPackageDisplayName(row);
        mText_Price.Text = price;
        SetShown(true);
    }

    protected override RectNode Build(Layout ui) => ui.Screen(ui.Popup(
        ui.Header(Tone.Blue, Strings.STAND_IN_PURCHASE_TITLE, onClose: null),
        ui.CardRow(ui.Icon(out mImage_Product, 120), ui.Column(ui.Strong(out mText_Name).Left(), ui.Text(out mText_Price).Left()).Grow()),
        ui.Text(Strings.STAND_IN_PURCHASE_DESC),
        ui.Actions(ui.Button(Tone.Red, Strings.CANCEL, OnClickCancel), ui.Button(Tone.Green, Strings.CONFIRM, OnClickAccept))));

    private void OnClickAccept() => Answer(true);

    private void OnClickCancel() => Answer(false);

    private void Answer(bool isAccepted)
    {
        // The field is cleared before the call, so a second click finds nothing to invoke, and a
        // callback that calls Ask again does not have its new callback wiped.
        var onAnswered = mOnAnswered;
        mOnAnswered = null;
        SetShown(false);
        onAnswered?.Invoke(isAccepted);
    }
}
