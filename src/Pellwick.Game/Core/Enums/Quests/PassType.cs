/*
 * Names whole passes, while PassGroupType numbers their tiers: RabbitLevel_03 is (3 - 1) * 5 + 3 =
 * 13.
 */
namespace Pellwick.Game.Core;

/// <summary>The reward passes.</summary>
public enum PassType
{
    Quest = 0,
    SmartFarm = 1,
    SkillLevel = 2,
    RabbitLevel = 3,
}
