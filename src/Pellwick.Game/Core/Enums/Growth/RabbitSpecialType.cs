/*
 * Names what a special upgrade changes; None is zero, so an unset field reads as no upgrade.
 */
namespace Pellwick.Game.Core;

/// <summary>The special upgrades of a rabbit.</summary>
public enum RabbitSpecialType
{
    None = 0,
    Damage = 1,
    Hp = 2,
    SmartFarmHp = 3,
    SkillOpen = 4,
    HpVital = 5,
    MoveSpeed = 6,
    AtkRange = 7,
    TargetCount = 8,
    AtkSpeed = 9,
    PeneCount = 10,
    SkillUpgrade = 11,
}
