/*
 * Describes a research node: its buff, its place in the tree, and lists for stat values, costs,
 * times and linked ids.
 */
namespace Pellwick.Game.Core;

/// <summary>One node of the DNA research tree.</summary>
[ProtoCsvSource("dna")]
public sealed record DNAProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("buff_type"), EnumValue] public DNAType BuffType { get; init; }
    [DataKey("sort")] public int Sort { get; init; }
    [DataKey("pos_type"), EnumValue] public DNAPosType PosType { get; init; }
    /// <summary>
    /// The record's generated equality compares arrays by reference, so equal contents in two
    /// separate arrays do not make two rows equal.
    /// </summary>
    [DataSplit("stat_value")] public float[] StatValues { get; init; } = [];
    [DataSplit("need_dna")] public int[] NeedDna { get; init; } = [];
    [DataSplit("need_time")] public float[] NeedTime { get; init; } = [];
    [DataSplit("open_id")] public int[] OpenID { get; init; } = [];
}
