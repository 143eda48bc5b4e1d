/*
 * Pairs weapon and element skill stats up to 5, the element one following its weapon twin; from 6
 * on there are no pairs.
 */
namespace Pellwick.Game.Core;

/// <summary>The stat of a soup option.</summary>
public enum SoupStatType
{
    WeaponSkillDamage = 0,
    ElementSkillDamage = 1,
    WeaponSkillCoolTime = 2,
    ElementSkillCoolTime = 3,
    WeaponSkillRange = 4,
    ElementSkillRange = 5,
    SmartFarmHp = 6,
    RabbitAtk = 7,
    RabbitHp = 8,
    StageReward = 9,
    DungeonReward = 10,
    AutoPlayReward = 11,
}
