/*
 * Draws one rabbit in the picker's grid and passes clicks on; it asks its parent
 * PopupDungeonRabbitBatch for the deck type, so it needs that popup above it.
 */
namespace Pellwick.Game.Dungeons;

public sealed class DungeonRabbitListCell : RecyclingCell, IRecyclingCell<RabbitProto>
{
    private RabbitSlot mSlot = null!;

    public void UpdateContent(RabbitProto data) => mSlot.SetupDungeon(data, Node.GetInParent<PopupDungeonRabbitBatch>()!.CurrentDeckType);

    public override void OnSelectionUpdate(bool selected) => mSlot.OnSelected(selected);

    protected override RectNode Build(Layout ui) => ui.View(out mSlot).OnClick(InvokeCellClick);
}
