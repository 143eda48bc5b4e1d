namespace Pellwick.Game.Core;

/// <summary>A set that grants a stat once it is gathered.</summary>
public abstract record CollectionProto : Proto, IStatefulProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataSplit("stat_value")] public float[] StatValue { get; init; } = [];
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }

    /// <summary>Set by the collection window when it refreshes.</summary>
    public bool IsCanUpgrade { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
