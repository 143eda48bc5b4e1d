namespace Pellwick.Game.Core;

/// <summary>One smart-farm part. The three special lists are parallel.</summary>
[ProtoCsvSource("turret", "energy", "wall", "radar")]
public sealed record SmartFarmPartsProto : Proto, IStatefulProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("grade"), EnumValue] public GradeType Grade { get; init; }
    [DataKey("rank"), EnumValue] public RankGradeType Rank { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("value_type"), EnumValue] public PartsDefaultType DefaultType { get; init; }
    [DataSplit("value")] public float[] DefaultValue { get; init; } = [];
    [DataKey("need_merge_count")] public int NeedMergeCount { get; init; }
    [DataSplit("need_upgrade_gold")] public int[] NeedUpgradeGold { get; init; } = [];
    [DataSplit("need_upgrade_count")] public int[] NeedUpgradePiece { get; init; } = [];
    [DataSplit("parts_special_type")] public int[] PartsSpecialType { get; init; } = [];
    [DataSplit("parts_special_value")] public float[] PartsSpecialValue { get; init; } = [];
    [DataSplit("parts_need_level")] public int[] PartsSpecialNeedLevel { get; init; } = [];
    [DataKey("tier")] public int Tier { get; init; }

    /// <summary>The table that the row came from; set when the tables load.</summary>
    public PartsType PartsType { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
