/*
 * Lists research stats for farms, skills, rabbits, rewards and building, in an order that does not
 * group them.
 */
namespace Pellwick.Game.Core;

/// <summary>The stat that a DNA node raises.</summary>
public enum DNAType
{
    SmartFarmHp = 0,
    CarrotFarmCoolTime = 1,
    CarrotFarmCount = 2,
    DungeonReward = 3,
    LettuceFarmCoolTime = 4,
    LettuceFarmCount = 5,
    SkillAtk = 6,
    SkillCoolTime = 7,
    StaminaRecoverTime = 8,
    StageReward = 9,
    DNACost = 10,
    DNACoolTime = 11,
    AutoReward = 12,
    StaminaLimit = 13,
    FriendLimit = 14,
    RabbitAtkSpeed = 15,
    RabbitAtk = 16,
    RabbitAtkRange = 17,
    RabbitMoveSpeed = 18,
    RabbitHp = 19,
    /// <summary>
    /// Like carrot and lettuce, tomato has a cool-time member followed directly by its count;
    /// broccoli has neither.
    /// </summary>
    TomatoFarmCoolTime = 20,
    TomatoFarmCount = 21,
    BuildCostDecrease = 22,
    BuildUpgradeTimeDecrease = 23,
}
