namespace Pellwick.Game.Core;

/// <summary>One step of a booster package.</summary>
[ProtoCsvSource("package_booster")]
public sealed record PackageBoosterProto : ItemBundleProto, IStatefulProto
{
    [DataKey("index")] public int Index { get; init; }
    [DataKey("booster_type"), EnumValue] public BoosterType BoosterType { get; init; }
    [DataKey("store_id")] public int StoreID { get; init; }

    /// <summary>Set by the booster window on the last step that it shows.</summary>
    public bool IsLast { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
