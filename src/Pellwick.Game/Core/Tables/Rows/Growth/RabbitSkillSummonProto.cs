/*
 * Describes a summoned unit by its look, its attack reach and timing, its movement and the skills
 * it has. The row carries no hp or damage column.
 */
namespace Pellwick.Game.Core;

/// <summary>A unit that a rabbit skill summons.</summary>
[ProtoCsvSource("rabbit_skill_summon")]
public sealed record RabbitSkillSummonProto : Proto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("resources_name")] public string ResourceName { get; init; } = "";
    [DataKey("missile_name")] public string MissileName { get; init; } = "";
    [DataKey("splash_name")] public string SplashName { get; init; } = "";
    [DataKey("splash_range")] public float SplashRange { get; init; }
    [DataKey("attack_delay")] public float AttackDelay { get; init; }
    [DataKey("pene_count")] public int PenetrationCount { get; init; }
    [DataKey("move_speed")] public float MoveSpeed { get; init; }
    [DataKey("attack_range")] public float AttackRange { get; init; }
    [DataKey("target_count")] public int TargetCount { get; init; }
    /// <summary>
    /// A list, so one summoned unit can name several skills; it starts as an empty array, which can
    /// be looped over without a null check.
    /// </summary>
    [DataSplit("skill_id")] public int[] SkillID { get; init; } = [];
}
