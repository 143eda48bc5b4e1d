namespace Pellwick.Game.Core;

/// <summary>A rabbit's fine grade: epic, legend and myth have numbered steps.</summary>
public enum RabbitGradeType
{
    Normal = 0,
    Magic = 1,
    Rare = 2,
    Epic00 = 3,
    Epic01 = 4,
    Epic02 = 5,
    Legend00 = 6,
    Legend01 = 7,
    Legend02 = 8,
    Legend03 = 9,
    Myth00 = 10,
    Myth01 = 11,
    Myth02 = 12,
    Myth03 = 13,
    Myth04 = 14,
}
