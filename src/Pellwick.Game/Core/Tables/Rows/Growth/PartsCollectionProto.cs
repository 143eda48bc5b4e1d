namespace Pellwick.Game.Core;

/// <summary>A set of smart-farm parts that grants a stat.</summary>
[ProtoCsvSource("parts_collection")]
public sealed record PartsCollectionProto : CollectionProto
{
    [DataSplit("parts_ids")] public int[] PartsIDs { get; init; } = [];
    [DataKey("parts_type"), EnumValue] public PartsType PartsType { get; init; }
    [DataKey("stat_type"), EnumValue] public PartsCollectionType StatType { get; init; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
