namespace Pellwick.Game.Core;

/// <summary>One rabbit. The three special lists are parallel.</summary>
[ProtoCsvSource("rabbit")]
public sealed record RabbitProto : Proto, IStatefulProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("group")] public int Group { get; init; }
    [DataKey("costume_id")] public int CostumeID { get; init; }
    [DataKey("grade"), EnumValue] public RabbitGradeType Grade { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("sound_name")] public string SoundName { get; init; } = "";
    [DataKey("missile_name")] public string MissileName { get; init; } = "";
    [DataKey("splash_name")] public string SplashName { get; init; } = "";
    [DataKey("splash_range")] public float SplashRange { get; init; }

    /// <summary>Per level.</summary>
    [DataSplit("damage")] public int[] Damage { get; init; } = [];

    /// <summary>Per level.</summary>
    [DataSplit("hp")] public int[] Hp { get; init; } = [];

    [DataKey("pene_count")] public int PenetrationCount { get; init; }
    [DataKey("attack_range")] public float AttackRange { get; init; }
    [DataKey("target_count")] public int TargetCount { get; init; }
    [DataKey("attack_delay")] public float AttackDelay { get; init; }
    [DataKey("same_need_upgrade_count")] public int SameNeedUpgradeCount { get; init; }
    [DataKey("need_upgrade_count")] public int NeedUpgradeCount { get; init; }
    [DataKey("move_speed")] public float MoveSpeed { get; init; }
    [DataKey("class_type"), EnumValue] public RabbitClassType ClassType { get; init; }
    [DataKey("attack_type"), EnumValue] public RabbitAttackType RabbitAttackType { get; init; }
    [DataKey("display_type"), EnumValue] public DisplayType DisplayType { get; init; }
    [DataSplit("special_type")] public int[] SpecialType { get; init; } = [];
    [DataSplit("special_value")] public float[] SpecialValue { get; init; } = [];

    /// <summary>The upgrade level from which each special applies.</summary>
    [DataSplit("need_grade")] public int[] NeedGrade { get; init; } = [];

    /// <summary>Rabbit-skill ids.</summary>
    [DataSplit("skill_id")] public int[] SkillID { get; init; } = [];

    /// <summary>Set by the rabbit window before it sorts its list.</summary>
    public bool IsStageBatched { get; set; }

    // Leaves out the run-time state, which changes while the row sits in a set.
    public override int GetHashCode() => ID;
}
