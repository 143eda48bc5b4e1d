namespace Pellwick.Game.Core;

/// <summary>The grade of a soup option.</summary>
public enum OptionGradeType
{
    F = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    SS = 7,
}
