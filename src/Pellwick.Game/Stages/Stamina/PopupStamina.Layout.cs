/*
 * Lays out the stamina refill popup: a showcase with the current stamina, then one card paid by
 * video and one paid by gems. Build assigns the controls that change to the fields, which are null
 * until it has run, so the refresh methods depend on it. Offer gives both cards the same shape.
 */
namespace Pellwick.Game.Stages;

partial class PopupStamina
{
    private ItemSlot mAdsItem = null!, mGemItem = null!;
    private Label mText_Price = null!, mText_AdsLeft = null!, mText_BuysLeft = null!;
    private Button mButton_Buy = null!;
    /// <summary>
    /// Holds the whole video card, so switching it off hides amount, note and button together.
    /// </summary>
    private Node mObj_AdsOffer = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(Tone.Orange, Strings.STAMINA_REFILL_TITLE, Close),
        ui.Showcase(Tone.Blue, 230,
            ui.Figure(Cast.FARMHAND, "move", scale: 0.78f, facesRight: true).At(Align.Bottom, -130, 20),
            ui.Stack(ui.Icon(ItemType.Stamina, 130).Playing(Motions.Pulse), ui.Shine()).Sized(140).At(Align.Center, 110, 34),
            ui.View<StaminaCounter>().At(Align.Bottom, 110, 20)),
        ui.Actions(
            Offer(ui, out mAdsItem, out mText_AdsLeft, ui.AdButton(Strings.UI_FREE, OnClickAds)).As(out mObj_AdsOffer),
            Offer(ui, out mGemItem, out mText_BuysLeft,
                ui.PriceButton(ItemType.FreeGem, out mText_Price, OnClickBuy).As(out mButton_Buy))));

    private static RectNode Offer(Layout ui, out ItemSlot amount, out Label leftToday, RectNode button) =>
        ui.Card(ui.View(out amount).Sized(132), ui.Note(out leftToday), button);
}
