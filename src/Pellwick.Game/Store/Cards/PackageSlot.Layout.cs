/*
 * Builds the package card: title and value tag, illustration beside the contents, and countdown
 * beside the purchase button. The two pools are created on the containers built here, so Build
 * must have run before Setup can fill the card.
 */
namespace Pellwick.Game.Store;

partial class PackageSlot
{
    private Label mText_Name = null!, mText_Value = null!, mText_RemainTime = null!;
    private Image mImage_BG = null!, mImage_Illust = null!;
    /// <summary>
    /// These hold the whole tag and the whole countdown, so hiding one removes its frame together
    /// with its text.
    /// </summary>
    private Node mObj_Value = null!, mObj_Time = null!;
    private RectNode mRect_Goods = null!, mRect_Perks = null!;
    private PurchaseButton mPurchaseButton = null!;
    private ViewPool<PackageItemSlot> mGoods = null!, mPerks = null!;

    public RectNode Build(Layout ui)
    {
        // Perks are stacked as strips above a grid of goods, four to a row. A full row is 4 * 92 +
        // 3 * 6 = 386 wide.
        var card = ui.Plate(Tone.Red,
            ui.Row(
                ui.Outlined(out mText_Name).FontSize(30).Left().Grow(),
                ui.Tag(Tone.Green, out mText_Value).Tilted(4).As(out mObj_Value)).Tall(44),
            ui.Row(
                ui.Icon(out mImage_Illust, 144),
                ui.Column(
                    ui.Column().Gap(6).As(out mRect_Perks),
                    ui.Grid(4, PackageItemSlot.SIZE, PackageItemSlot.SIZE).Gap(6).As(out mRect_Goods)).Gap(8).Grow()),
            ui.Row(
                ui.Countdown(out mText_RemainTime).As(out mObj_Time),
                ui.Spring(),
                ui.View(new PurchaseButton()).Sized(220, 76).As(out mPurchaseButton)).Tall(76));
        (mGoods, mPerks) = (new(mRect_Goods), new(mRect_Perks));
        return card.Gap(6).As(out mImage_BG).Over(ui.InsetRays(520, Align.Left, 84, 10));
    }
}
