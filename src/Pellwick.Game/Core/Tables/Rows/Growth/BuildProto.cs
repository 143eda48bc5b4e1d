namespace Pellwick.Game.Core;

/// <summary>One village building. Its lists hold a value per building level.</summary>
[ProtoCsvSource("build")]
public sealed record BuildProto : Proto, IStatefulProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("build_type"), EnumValue] public BuildType BuildType { get; init; }
    [DataKey("resource_name")] public string ResourceName { get; init; } = "";
    [DataSplit("need_time")] public float[] NeedTime { get; init; } = [];
    [DataSplit("need_gold")] public int[] NeedGold { get; init; } = [];
    [DataSplit("need_wood")] public int[] NeedWood { get; init; } = [];
    [DataSplit("stat")] public float[] Stat { get; init; } = [];
    [DataSplit("pos")] public float[] Pos { get; init; } = [];
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }

    /// <summary>Set by the village building when it refreshes.</summary>
    public bool IsLock { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
