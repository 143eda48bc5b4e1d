namespace Pellwick.Game.Core;

/// <summary>A set of rabbits that grants a stat.</summary>
[ProtoCsvSource("rabbit_collection")]
public sealed record RabbitCollectionProto : CollectionProto
{
    [DataSplit("rabbit_ids")] public int[] RabbitIDs { get; init; } = [];
    [DataKey("stat_type"), EnumValue] public RabbitCollectionType StatType { get; init; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
