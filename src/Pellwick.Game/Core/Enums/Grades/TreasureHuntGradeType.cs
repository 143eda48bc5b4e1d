namespace Pellwick.Game.Core;

/// <summary>The grade of a treasure-hunt prize, best first.</summary>
public enum TreasureHuntGradeType
{
    SSS = 0,
    SS = 1,
    S = 2,
    A = 3,
    B = 4,
    C = 5,
}
