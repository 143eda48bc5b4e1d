namespace Pellwick.Game.Core;

/// <summary>The quest pass and the five tiers of each growth pass.</summary>
public enum PassGroupType
{
    Quest = 0,
    SmartFarm_01 = 1,
    SmartFarm_02 = 2,
    SmartFarm_03 = 3,
    SmartFarm_04 = 4,
    SmartFarm_05 = 5,
    SkillLevel_01 = 6,
    SkillLevel_02 = 7,
    SkillLevel_03 = 8,
    SkillLevel_04 = 9,
    SkillLevel_05 = 10,
    RabbitLevel_01 = 11,
    RabbitLevel_02 = 12,
    RabbitLevel_03 = 13,
    RabbitLevel_04 = 14,
    RabbitLevel_05 = 15,
}
