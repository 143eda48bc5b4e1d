namespace Pellwick.Game.Player;

/// <summary>The values that one rabbit skill has in the running battle.</summary>
public sealed class RabbitSkillData(
    RabbitSkillProto proto, int damage, int criticalDamage, float value, float percent, int infoCount, int activeSkillIndex)
{
    // A longer cool time in the table marks a skill that is not driven by a timer.
    private const float MAX_COOL_TIME = 100f;

    public RabbitSkillData(RabbitSkillProto proto, int damage, float value, float percent)
        : this(proto, damage, damage, value, percent, 0, 0)
    {
    }

    public RabbitSkillProto ProtoData { get; } = proto;

    public int Damage { get; set; } = damage;

    public int CriticalDamage { get; set; } = criticalDamage;

    public float Value { get; set; } = value;

    public float CoolTime { get; set; } = proto.CoolTime > MAX_COOL_TIME ? 0f : proto.CoolTime;

    public float Percent { get; set; } = percent;

    public int InfoCount { get; set; } = infoCount;

    public int ActiveSkillIndex { get; set; } = activeSkillIndex;
}
