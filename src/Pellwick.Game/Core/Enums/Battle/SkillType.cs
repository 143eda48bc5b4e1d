namespace Pellwick.Game.Core;

/// <summary>The two schools of farm skill.</summary>
public enum SkillType
{
    Weapon = 0,
    Element = 1,
}
