/*
 * Covers the player's own stats and rewards first, then the monsters' stats from 8 on, in an order
 * that differs from CostumeStatType.
 */
namespace Pellwick.Game.Core;

/// <summary>The stat that an artifact raises.</summary>
public enum ArtifactType
{
    WeaponSkillDamage = 0,
    ElementSkillDamage = 1,
    RabbitAtk = 2,
    RabbitHp = 3,
    SmartFarmHp = 4,
    StageReward = 5,
    DungeonReward = 6,
    AutoReward = 7,
    MonsterAtk = 8,
    MonsterAtkSpeed = 9,
    MonsterMoveSpeed = 10,
    MonsterHp = 11,
}
