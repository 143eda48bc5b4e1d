namespace Pellwick.Game.Core;

/// <summary>The stat that a costume raises.</summary>
public enum CostumeStatType
{
    SmartFarmHp = 0,
    WeaponSkillDamage = 1,
    ElementSkillDamage = 2,
    RabbitHp = 3,
    RabbitAtk = 4,
    AutoReward = 5,
    None = 6,
}
