/*
 * Describes a farm skill: how it is classified, its per-level numbers, how it is learned and which
 * specials it gains. It is plain data filled by the loader, and picking the entry for a level is
 * left to the caller.
 */
namespace Pellwick.Game.Core;

/// <summary>One farm skill. The stat lists hold a value per skill level; the three special lists are parallel.</summary>
[ProtoCsvSource("skill")]
public sealed record SkillProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("sound_name")] public string SoundName { get; init; } = "";
    [DataKey("skill_type"), EnumValue] public SkillType SkillType { get; init; }
    [DataKey("skill_attack_type"), EnumValue] public SkillAttackType SkillAttackType { get; init; }
    [DataKey("skill_detail_type"), EnumValue] public SkillBattleDetailType DetailType { get; init; }
    [DataKey("draft_apply_type"), EnumValue] public DraftApplyType DraftApplyType { get; init; }
    [DataSplit("stat")] public float[] Stat { get; init; } = [];
    [DataSplit("cool_down")] public float[] CoolTime { get; init; } = [];
    [DataSplit("range")] public float[] Range { get; init; } = [];
    [DataSplit("splash_range")] public float[] SplashRange { get; init; } = [];
    [DataSplit("skill_count")] public int[] SkillCount { get; init; } = [];
    [DataSplit("pene_count")] public int[] PenetrationCount { get; init; } = [];
    [DataSplit("duration")] public float[] Duration { get; init; } = [];
    [DataKey("learn_type"), EnumValue] public ContentOpenType OpenType { get; init; }
    [DataKey("learn_condition")] public int LearnCondition { get; init; }
    [DataKey("shake"), EnumValue] public CameraShake Shake { get; init; }
    [DataKey("delay")] public float Delay { get; init; }
    [DataKey("move_speed")] public float MoveSpeed { get; init; }
    /// <summary>
    /// Entries with the same index belong together: the second type goes with the second value and
    /// the second needed level, so edit the three columns in step.
    /// </summary>
    [DataSplit("special_type")] public int[] SpecialType { get; init; } = [];
    [DataSplit("special_value")] public float[] SpecialValue { get; init; } = [];
    [DataSplit("need_level")] public int[] NeedLevel { get; init; } = [];

    /// <summary>
    /// A constant and not a column, so no cell can change it; RabbitSkillProto, by contrast,
    /// derives its answer from passive_type.
    /// </summary>
    public bool IsPassive => false;
}
