/*
 * Fills a shop card from one goods row, its price and the number already bought. Show hands the
 * goods to the reward slot, takes over the name found there, then writes price and stock and shows
 * either the buy button or the sold-out tag. Build must have run first, as it assigns the fields
 * that Show writes to.
 */
namespace Pellwick.Game.UI;

/// <summary>Goods of which a store sells only so many.</summary>
public sealed class LimitedOfferCard(ItemType currency, Action onInfo, Action onBuy) : Component, IView
{
    public const float HEIGHT = 268;

    private RewardSlot mSlot = null!;
    private Label mText_Name = null!, mText_Price = null!, mText_RemainCount = null!;
    private Node mObj_Buy = null!, mObj_Get = null!;

    public string ItemName => mSlot.ItemName;

    public RectNode Build(Layout ui) => ui.Card(
        ui.Text(out mText_Name).FontSize(22).OneLine(),
        ui.View(out mSlot).OnClick(onInfo),
        ui.Note(out mText_RemainCount).OneLine(),
        ui.PriceButton(currency, out mText_Price, onBuy).Tall(Layout.SMALL_BUTTON).As(out mObj_Buy),
        ui.Row(ui.Tag(Tone.Grey, Strings.GUILD_STORE_SOLD_OUT)).Tall(Layout.SMALL_BUTTON).As(out mObj_Get)).Gap(4).Pad(12);

    /// <summary>False when the goods do not exist, and the card has no picture.</summary>
    public bool Show(SingleItemProto goods, int count, int price, int bought, int limit)
    {
        var exists = mSlot.Show(goods.ItemType, goods.ItemID, count);
        // With a limit of 5, 2 bought leaves 3, while 6 bought leaves 0, not -1.
        var remaining = Math.Max(0, limit - bought);
        mText_Name.Text = ItemName;
        mText_Price.Text = $"{price}";
        mText_RemainCount.Text = DescriptionStringHelper.GetRegexStringFormat([$"{remaining}", $"{limit}"], Strings.GUILD_STORE_REMAIN_FORMAT);
        mObj_Buy.SetActive(remaining > 0);
        mObj_Get.SetActive(remaining < 1);
        return exists;
    }
}
