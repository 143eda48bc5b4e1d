/*
 * Describes a rabbit skill: its kind, timing, ranges, counts and the names of its resources. The
 * loader fills the columns once through their init setters, and IsPassive is worked out from one
 * of them.
 */
namespace Pellwick.Game.Core;

/// <summary>A rabbit's own skill. Which columns matter depends on its kind.</summary>
[ProtoCsvSource("rabbit_skill")]
public sealed record RabbitSkillProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("desc")] public int Desc { get; init; }
    /// <summary>
    /// The text starts empty rather than null, so a record built without the loader still has a
    /// usable string.
    /// </summary>
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("sound_name")] public string SoundName { get; init; } = "";
    [DataKey("passive_type"), EnumValue] public SkillPassiveType PassiveType { get; init; }
    [DataKey("skill_type"), EnumValue] public RabbitSkillType SkillType { get; init; }
    [DataKey("cool_down")] public float CoolTime { get; init; }
    [DataKey("percent")] public float Percent { get; init; }
    [DataKey("cc_stat")] public float CCStat { get; init; }
    [DataKey("delay")] public float Delay { get; init; }
    [DataKey("duration")] public float Duration { get; init; }
    [DataKey("splash_range")] public float SplashRange { get; init; }
    [DataKey("skill_range")] public float SkillRange { get; init; }
    [DataKey("skill_count")] public int SkillCount { get; init; }
    [DataKey("info_count")] public int InfoCount { get; init; }
    [DataKey("splash_name")] public string SplashName { get; init; } = "";
    [DataKey("use_type"), EnumValue] public RabbitSkillUseType SkillUseType { get; init; }
    [DataSplit("target_pos")] public float[] TargetPos { get; init; } = [];

    /// <summary>
    /// Without a data attribute this is no column, so it follows passive_type and cannot disagree
    /// with it.
    /// </summary>
    public bool IsPassive => PassiveType == SkillPassiveType.Passive;
}
