namespace Pellwick.Game.Core;

/// <summary>Whether a rabbit skill is cast or always on.</summary>
public enum SkillPassiveType
{
    Active = 0,
    Passive = 1,
}
