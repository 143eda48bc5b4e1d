/*
 * Mixes stats of the farm, skills, rabbits and monsters; only the first four numbers agree with
 * CostumeStatType.
 */
namespace Pellwick.Game.Core;

/// <summary>The stat that a rabbit collection raises.</summary>
public enum RabbitCollectionType
{
    SmartFarmHp = 0,
    WeaponSkillDamage = 1,
    ElementSkillDamage = 2,
    RabbitHp = 3,
    StageReward = 4,
    DungeonReward = 5,
    AutoReward = 6,
    /// <summary>
    /// Skill numbers start at one, so the value is six plus the skill number: Skill_04_Damage is
    /// 10.
    /// </summary>
    Skill_01_Damage = 7,
    Skill_02_Damage = 8,
    Skill_03_Damage = 9,
    Skill_04_Damage = 10,
    Skill_05_Damage = 11,
    Skill_06_Damage = 12,
    Skill_07_Damage = 13,
    /// <summary>
    /// The monster stats name a decrease, unlike those of ArtifactType.
    /// </summary>
    MonsterAtkSpeedDecrease = 14,
    MonsterMoveSpeedDecrease = 15,
    MonsterAtkDecrease = 16,
    MonsterHpDecrease = 17,
    WeaponSkillCoolTime = 18,
    ElementSkillCoolTime = 19,
    RabbitAtkSpeed = 20,
    WeaponSkillRange = 21,
    ElementSkillRange = 22,
    RabbitAtkRange = 23,
    RabbitAtk = 24,
}
