namespace Pellwick.Game.Stages;

/// <summary>A reward that is still to be rolled. It does not tell how many event items to expect.</summary>
public sealed class AutoPlayRewardListCell : RecyclingCell, IRecyclingCell<ItemData>
{
    private ItemSlot mItemSlot = null!;

    public ItemData Data { get; private set; } = null!;

    public void UpdateContent(ItemData data)
    {
        Data = data;
        var isEventItem = data.ItemType is ItemType.EventDice or ItemType.EventTreasureHuntKey;
        mItemSlot.SetupAutoPlay(data.ItemID, data.ItemCount, data.IsChanceOnly, data.IsExpected, isEventItem);
    }

    public void OnClickItem() => ButtonItemInfo.OnClickItemInfo(Data.ItemType, Data.ItemID);

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(out mItemSlot).Sized(128).OnClick(OnClickItem));
}
