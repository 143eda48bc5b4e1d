/*
 * Numbers the crowd-control effects from 0 to 15 without gaps; Burn (10) and HpBurn (12) are
 * distinct values.
 */
namespace Pellwick.Game.Core;

/// <summary>The crowd-control effects.</summary>
public enum SkillCCType
{
    None = 0,
    Stun = 1,
    Poison = 2,
    SlowDown = 3,
    Airborne = 4,
    Bleeding = 5,
    LossSight = 6,
    Panic = 7,
    Confusion = 8,
    Push = 9,
    Burn = 10,
    Electric = 11,
    HpBurn = 12,
    Freeze = 13,
    Execution = 14,
    Cold = 15,
}
