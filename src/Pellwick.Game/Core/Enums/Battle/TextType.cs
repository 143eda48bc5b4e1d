namespace Pellwick.Game.Core;

/// <summary>The style of a floating damage number.</summary>
public enum TextType
{
    Normal = 0,
    Skill = 1,
    Critical = 2,
    SuperCritical = 3,
}
