namespace Pellwick.Game.Core;

/// <summary>The progress mark of a stage.</summary>
public enum StageProgressType
{
    None = 0,
    Carrot1 = 1,
    Carrot2 = 2,
    Carrot3 = 3,
    Lock = 4,
}
