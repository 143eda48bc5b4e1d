/*
 * Draws one source of an item with its icon, its name and a button to go there. The button only
 * reports the click to the list; PopupItemWay decides in OnClickMove whether to move.
 */
namespace Pellwick.Game.Quests;

public sealed class ItemWayListCell : RecyclingCell, IRecyclingCell<ItemWayCellData>
{
    private Image mImage_Icon = null!;
    private Label mText_Desc = null!;
    private ButtonImage mButtonImage_Move = null!;

    public void UpdateContent(ItemWayCellData data)
    {
        // A type beyond the end of the name table gives null here instead of throwing.
        var name = StringConstants.ITEM_CONTENTS_NAMES.ElementAtOrDefault((int)data.Type);
        Node.Name = $"Way{data.Type}";
        mImage_Icon.Sprite = ItemSources.IconOf(data.Type);
        // Hidden without a sprite, and shown again when the cell is reused for a source that has
        // one.
        mImage_Icon.SetActive(mImage_Icon.Sprite is not null);
        mText_Desc.Text = StringTable.GetStringFormatKey(Strings.ITEM_GET_WAY_FORMAT, StringTable.GetString(name));
        mButtonImage_Move.OnOffImage(data.IsCanMove);
    }

    protected override RectNode Build(Layout ui) => ui.CardRow(
        ui.Icon(out mImage_Icon, 68),
        ui.Text(out mText_Desc).Left().Grow(),
        ui.SmallButton(Tone.Green, Strings.UI_GO, InvokeCellClick).Named("Move").As(out mButtonImage_Move));
}
