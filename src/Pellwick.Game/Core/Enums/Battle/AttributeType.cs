namespace Pellwick.Game.Core;

/// <summary>The attribute of a guild-raid boss.</summary>
public enum AttributeType
{
    Human = 0,
    Beast = 1,
    Satan = 2,
    Dragon = 3,
    None = 4,
}
