/*
 * Lays out the coupon window; building it assigns the input field that the other half of the class
 * clears, reads and listens to.
 */
namespace Pellwick.Game.Shell;

partial class PopupCoupon
{
    private const int LONGEST_CODE = 40;

    private TextField mInputField_Coupon = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.COUPON_TITLE, Close,
        ui.Showcase(Tone.Yellow, height: 190, ui.Icon("setting_coupon", 150)),
        ui.Text(Strings.COUPON_DESC),
        ui.Field(out mInputField_Coupon, Strings.COUPON_HINT, LONGEST_CODE),
        ui.Button(Tone.Green, Strings.COUPON_REDEEM, OnClickConfirm));
}
