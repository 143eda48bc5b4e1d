/*
 * Shows one crop draw as a card with its name, icon and price. Setup fills the card from a store
 * row, and BindClick then gives its buttons their action. The click handler gets the slot itself
 * and reads ProtoData and ItemProto from it, so Setup has to run before a tap can arrive.
 */
namespace Pellwick.Game.Store;

/// <summary>One crop draw on offer in the daily store.</summary>
public sealed class StoreDrawSlot : Component, IView
{
    private Image mImage_Icon = null!, mImage_Stage = null!;
    private Label mText_Name = null!, mText_Price = null!;

    public StoreProto ProtoData { get; private set; } = null!;
    public ItemProto ItemProto { get; private set; } = null!;

    /// <summary>
    /// The card and the price button are built with null handlers; BindClick supplies the real one
    /// later.
    /// </summary>
    public RectNode Build(Layout ui) => ui.Card(
        ui.Strong(out mText_Name).FontSize(24).Tall(30),
        ui.Showcase(Tone.Green, 124, ui.Icon(out mImage_Icon, 104)).As(out mImage_Stage),
        ui.PriceButton(ItemType.FreeGem, out mText_Price, null).Tall(Layout.SMALL_BUTTON)).Gap(6).Pad(12).OnClick(null);

    /// <summary>
    /// The item is the first of the row's ItemIDs, so the row needs at least one, and it must exist
    /// in the item table.
    /// </summary>
    public void Setup(StoreProto row)
    {
        (ProtoData, ItemProto) = (row, DataManager.Items[row.ItemIDs[0]]);
        ExtensionComponents.LoadImageWithOutAlpha(this, mImage_Icon, BundleNames.Icon, ItemProto.IconName);
        mImage_Stage.Sprite = Skin.Plate(ItemSlot.GradeOf(ItemProto.ItemType, ItemProto.ID).Tone);
        mText_Name.Text = StringTable.GetString(ItemProto.Name);
        mText_Price.Text = $"{row.Price}";
    }

    /// <summary>Replaces whatever the row's buttons did before.</summary>
    public void BindClick(Action<StoreDrawSlot> onClick) =>
        Node.GetAllInChildren<Button>(includeInactive: true).ForEach(button => button.SetListener(() => onClick(this)));
}
