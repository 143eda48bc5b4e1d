namespace Pellwick.Game.Core;

/// <summary>The four screen directions.</summary>
public enum DirectionType
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
