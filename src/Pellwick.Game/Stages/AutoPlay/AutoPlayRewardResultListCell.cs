/*
 * Shows one granted reward with its item and count, popping in, and passes false for all three
 * expectation flags because the amount is final.
 */
namespace Pellwick.Game.Stages;

public sealed class AutoPlayRewardResultListCell : RecyclingCell, IRecyclingCell<ItemData>
{
    private ItemSlot mItemSlot = null!;

    public void UpdateContent(ItemData data) => mItemSlot.SetupAutoPlay(data.ItemID, data.ItemCount, false, false, false);

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(out mItemSlot).Sized(128).Playing(Motions.PopIn));
}
