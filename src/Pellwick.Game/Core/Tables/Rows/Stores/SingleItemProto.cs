namespace Pellwick.Game.Core;

/// <summary>A row that gives one kind of item.</summary>
public abstract record SingleItemProto : Proto
{
    [DataKey("item_id")] public int ItemID { get; init; }
    [DataKey("item_type"), EnumValue] public ItemType ItemType { get; init; }
    [DataKey("item_count")] public int ItemCount { get; init; }
}
