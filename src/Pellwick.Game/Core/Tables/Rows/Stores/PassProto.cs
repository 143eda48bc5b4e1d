/*
 * Holds one step of a pass, with the free reward in the normal_item columns and the paid one in
 * the pass_item columns. Four tables share this row type, so a renamed column here affects them
 * all.
 */
namespace Pellwick.Game.Core;

/// <summary>One step of a pass, with its free and its paid reward.</summary>
[ProtoCsvSource("pass", "pass_smartfarm", "pass_skill", "pass_rabbit")]
public sealed record PassProto : Proto
{
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("point")] public int Point { get; init; }
    [DataKey("normal_item_type"), EnumValue] public ItemType NormalItemType { get; init; }
    [DataKey("normal_item_id")] public int NormalItemID { get; init; }
    [DataKey("normal_item_count")] public int NormalItemCount { get; init; }
    [DataKey("pass_item_type"), EnumValue] public ItemType PassItemType { get; init; }
    [DataKey("pass_item_id")] public int PassItemID { get; init; }
    [DataKey("pass_item_count")] public int PassItemCount { get; init; }
    [DataKey("pass_type"), EnumValue] public PassType PassType { get; init; }
    [DataKey("pass_group_type"), EnumValue] public PassGroupType PassGroupType { get; init; }
    [DataKey("group_index")] public int GroupIndex { get; init; }

    /// <summary>
    /// The same number as Point, not an amount of items; those are NormalItemCount and
    /// PassItemCount.
    /// </summary>
    public int Count => Point;
}
