/*
 * Numbers card targets; skills are not contiguous: Skill_05 is 5 but Skill_06 is 9, after Monster.
 */
namespace Pellwick.Game.Core;

/// <summary>What a level-up card applies to.</summary>
public enum DraftApplyType
{
    None = 0,
    Skill_01 = 1,
    Skill_02 = 2,
    Skill_03 = 3,
    Skill_04 = 4,
    Skill_05 = 5,
    SmartFarm = 6,
    Rabbit = 7,
    Monster = 8,
    Skill_06 = 9,
    Skill_07 = 10,
    Skill_08 = 11,
    SkillAll = 12,
}
