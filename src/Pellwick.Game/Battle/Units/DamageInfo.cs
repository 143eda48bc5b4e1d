namespace Pellwick.Game.Battle;

/// <summary>The damage of one hit, as it travels with a missile, an effect or a laser to its target.</summary>
public sealed class DamageInfo
{
    public DamageInfo()
    {
    }

    public DamageInfo(int damage, int criticalDamage, CriticalType type = CriticalType.None)
    {
        Damage = damage;
        CriticalDamage = criticalDamage;
        Type = type;
    }

    public int Damage { get; set; }

    public int CriticalDamage { get; set; }

    public CriticalType Type { get; set; }
}
