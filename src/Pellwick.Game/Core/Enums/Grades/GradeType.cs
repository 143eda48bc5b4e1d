namespace Pellwick.Game.Core;

/// <summary>The grade of crops, cards, artifacts, costumes, rabbits and rewards.</summary>
public enum GradeType
{
    Normal = 0,
    Magic = 1,
    Rare = 2,
    Epic = 3,
    Legend = 4,
    Myth = 5,
}
