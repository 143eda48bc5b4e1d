/*
 * Shows one gem offer as a card with its name, picture, amount and purchase button. Setup
 * overwrites all of them, so a pooled card can be filled again for another row.
 */
namespace Pellwick.Game.Store;

public sealed class GemSlot : Component, IView
{
    private Label mText_Name = null!, mText_NormalGem = null!;
    private Image mImage_Illust = null!;
    private PurchaseButton mPurchaseButton = null!;

    /// <summary>
    /// Null until the first Setup.
    /// </summary>
    public StoreProto? ProtoData { get; private set; }

    public RectNode Build(Layout ui) => ui.Plate(Tone.Blue,
        ui.Outlined(out mText_Name).FontSize(24),
        ui.Icon(out mImage_Illust, 184),
        ui.Outlined(out mText_NormalGem).FontSize(36).Tint(Palette.Gold),
        ui.View(new PurchaseButton(PurchaseType.Gem)).Tall(76).As(out mPurchaseButton)).Gap(14).Over(ui.InsetRays(460, Align.Center, 0, 44));

    public void Setup(StoreProto row)
    {
        ProtoData = row;
        mPurchaseButton.Setup(row.ProductName);
        mText_Name.Text = StringTable.GetString(row.Name);
        mImage_Illust.Sprite = Skin.Icon(row.IllustName);
        // Shows the first item count alone, so the row needs at least one; 80 reads "X 80".
        mText_NormalGem.Text = $"X {row.ItemCounts[0]}";
    }
}
