namespace Pellwick.Game.Battle;

/// <summary>One application of crowd control. A unit counts its record down, so every unit is handed a copy of its own.</summary>
public sealed class CCInfo(
    SkillCCType type, BattleControllerBase? attacker, int damage, float remainTime, float value, float percent, bool deadBoom)
{
    /// <summary>The <see cref="Percent"/> of an application that always lands.</summary>
    public const float CERTAIN = 100;

    /// <summary>Copies everything but the effect.</summary>
    public CCInfo(CCInfo other)
        : this(other.Type, other.Attacker, other.Damage, other.RemainTime, other.Value, other.Percent, other.DeadBoom)
    {
    }

    public SkillCCType Type { get; set; } = type;

    /// <summary>What the ticks and a death explosion are reckoned from.</summary>
    public int Damage { get; set; } = damage;

    /// <summary>Seconds left; it is over at 0.</summary>
    public float RemainTime { get; set; } = remainTime;

    /// <summary>By kind: a tick's share of the damage, the slow, the HP share that burns, or the HP share that executes.</summary>
    public float Value { get; set; } = value;

    /// <summary>The chance in percent, rolled by whatever delivers the hit.</summary>
    public float Percent { get; set; } = percent;

    public BattleControllerBase? Attacker { get; set; } = attacker;

    /// <summary>The mark on the unit, while it shows.</summary>
    public Node? Effect { get; set; }

    /// <summary>The unit explodes if it dies meanwhile.</summary>
    public bool DeadBoom { get; set; } = deadBoom;
}
