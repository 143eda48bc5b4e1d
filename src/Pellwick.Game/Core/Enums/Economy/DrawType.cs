namespace Pellwick.Game.Core;

/// <summary>The crop behind a draw result.</summary>
public enum DrawType
{
    Carrot = 0,
    Lettuce = 1,
    Broccoli = 2,
}
