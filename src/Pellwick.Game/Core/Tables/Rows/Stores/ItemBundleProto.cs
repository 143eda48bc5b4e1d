/*
 * Gives derived rows three lists joined by index: ItemIDs[i], ItemTypes[i] and ItemCounts[i]
 * describe one item. The types are plain ints, not enum values.
 */
namespace Pellwick.Game.Core;

/// <summary>A row that gives several items, as parallel lists.</summary>
public abstract record ItemBundleProto : Proto
{
    [DataSplit("item_ids")] public int[] ItemIDs { get; init; } = [];
    [DataSplit("item_types")] public int[] ItemTypes { get; init; } = [];
    [DataSplit("item_count")] public int[] ItemCounts { get; init; } = [];
    [DataKey("design_type"), EnumValue] public PackageDesignType DesignType { get; init; }
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }
}
