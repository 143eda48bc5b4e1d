namespace Pellwick.Game.Battle;

/// <summary>A field on the ground that hurts the monsters in it once a second.</summary>
public sealed class BattleEffectInfo(
    GroundEffectSkillType type, int damage, float createTime, float durtaion, float range, float damageRate)
{
    public BattleEffectInfo(BattleEffectInfo other)
        : this(other.SkillType, other.Damage, other.CreateTime, other.Duration, other.Range, other.DamageRate)
    {
        BaseRange = other.BaseRange;
    }

    public GroundEffectSkillType SkillType { get; set; } = type;

    /// <summary>For each tick.</summary>
    public int Damage { get; set; } = damage;

    /// <summary>When above 0, the share of its skill's damage that <see cref="Damage"/> is set to.</summary>
    public float DamageRate { get; set; } = damageRate;

    public float Duration { get; set; } = durtaion;

    /// <summary>Seconds between the fields that a travelling missile drops.</summary>
    public float CreateTime { get; set; } = createTime;

    public float Range { get; set; } = range;

    /// <summary>The range before the skill's scale.</summary>
    public float BaseRange { get; set; } = range;
}
