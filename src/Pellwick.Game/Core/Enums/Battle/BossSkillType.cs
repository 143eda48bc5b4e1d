/*
 * Numbers the boss skills without gaps, with None as default.
 */
namespace Pellwick.Game.Core;

/// <summary>The boss skills.</summary>
public enum BossSkillType
{
    None = 0,
    SummonMinions = 1,
    SealFarm = 2,
    FearRabbits = 3,
    SealSkill = 4,
}
