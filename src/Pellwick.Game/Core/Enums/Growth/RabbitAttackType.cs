namespace Pellwick.Game.Core;

/// <summary>Whether a rabbit attacks or heals.</summary>
public enum RabbitAttackType
{
    None = 0,
    Attack = 1,
    Heal = 2,
}
