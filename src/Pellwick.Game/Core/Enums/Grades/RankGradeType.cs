namespace Pellwick.Game.Core;

/// <summary>The rank of a smart-farm part within its grade.</summary>
public enum RankGradeType
{
    D = 0,
    C = 1,
    B = 2,
    A = 3,
    S = 4,
}
