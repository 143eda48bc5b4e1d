/*
 * Shows one store offer with its picture, name, price and sold mark, and hands clicks to the store
 * through two callbacks. Cells are reused for other offers, so UpdateContent sets each part again
 * and Offer tells which one is shown now.
 */
namespace Pellwick.Game.LiveEvents;

public sealed class LineupListCell(ItemType currency, Action<LineupListCell> onItem, Action<LineupListCell> onBuy) : RecyclingCell, IRecyclingCell<LineupOffer>
{
    public const float HEIGHT = 232;

    private RewardSlot mSlot = null!;
    private Label mText_Name = null!, mText_Price = null!;
    private ButtonImage mButtonImage = null!;
    private Node mObj_Get = null!;

    public LineupOffer Offer { get; private set; } = null!;
    public string ItemName => mSlot.ItemName;

    public void UpdateContent(LineupOffer data)
    {
        var canPay = EventRewardHelper.Count(currency) >= data.Price;
        Offer = data;
        mSlot.Show(data.Type, data.Entry.ItemID, data.Count);
        // ItemName is read from the slot, so the slot must be filled first.
        mText_Name.Text = ItemName;
        (mText_Price.Text, mText_Price.Color) = ($"{data.Price}", canPay ? Color.White : Tone.Red.Light);
        // The store checks the price again at a click, as the amount held can change without this
        // cell being updated.
        mButtonImage.OnOffImage(canPay);
        mObj_Get.SetActive(data.Entry.IsBuy);
    }

    public void GetReward()
    {
        mObj_Get.SetActive(true);
        mObj_Get.GetInChildren<Animator>()!.Play();
    }

    protected override RectNode Build(Layout ui) => ui.Card(
        ui.Text(out mText_Name).FontSize(20).OneLine().Clamped().Set<Label>(name => name.MinFontSize = 15),
        ui.View(out mSlot).Named("Item").OnClick(() => onItem(this)),
        ui.PriceButton(currency, out mText_Price, () => onBuy(this)).Named("Buy").Tall(Layout.SMALL_BUTTON).As(out mButtonImage))
        .Gap(4).Pad(10).With(ui.Done(out mObj_Get));
}
