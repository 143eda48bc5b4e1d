namespace Pellwick.Game.Core;

/// <summary>The effects that skills leave on the ground.</summary>
public enum GroundEffectSkillType
{
    Burn = 0,
    Lightning = 1,
    PoisonCloud = 2,
}
