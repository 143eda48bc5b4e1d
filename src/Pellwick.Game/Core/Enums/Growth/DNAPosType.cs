namespace Pellwick.Game.Core;

/// <summary>The column of a DNA node in the research tree.</summary>
public enum DNAPosType
{
    Left = 0,
    LeftCenter = 1,
    Center = 2,
    RightCenter = 3,
    Right = 4,
}
