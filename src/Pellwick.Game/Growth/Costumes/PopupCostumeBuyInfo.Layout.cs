/*
 * Lays out the purchase window: costume card, item slots, gem balance and two ways to pay. Both
 * pay buttons are built here, and OpenPopup shows the one that fits the store row.
 */
namespace Pellwick.Game.Growth;

public sealed partial class PopupCostumeBuyInfo
{
    /// <summary>
    /// OpenPopup fills slots by index, so a store row's items past the fourth are not drawn.
    /// </summary>
    private const int ITEM_SLOTS = 4;

    private readonly CostumeCard mCard = new(new FarmFigure(scale: 0.4f), standScale: 1);
    private readonly List<ItemSlot> mItems = [];
    private Label mText_GemPrice = null!, mText_Gem = null!;
    private Node mObj_GemPrice = null!;
    private PurchaseButton mPurhcaseButton = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Yellow, Strings.ITEM_COSTUME, Close),
        ui.View(mCard),
        ui.Well(ui.Row(ui.Repeat(ITEM_SLOTS, index => ui.View<ItemSlot>().Into(mItems).OnClick(() => OnClickItem(mItems[index]))))),
        ui.Row(ui.Pill(ui.Price(ItemType.FreeGem, out mText_Gem))),
        ui.PriceButton(Strings.BUY, ItemType.FreeGem, out mText_GemPrice, OnClickBuyWithGem).As(out mObj_GemPrice),
        ui.View(new PurchaseButton(PurchaseType.Costume)).As(out mPurhcaseButton));
}
