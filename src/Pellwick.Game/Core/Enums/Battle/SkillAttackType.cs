namespace Pellwick.Game.Core;

/// <summary>How a farm skill deals its damage.</summary>
public enum SkillAttackType
{
    DAMAGE = 0,
    DAMAGE_MISSILE = 1,
    DAMAGE_LASER = 2,
    DAMAGE_RANDOM = 3,
    DAMAGE_GROUND = 4,
}
