namespace Pellwick.Game.Core;

/// <summary>Whether a table row is offered to the player.</summary>
public enum DisplayType
{
    Show = 0,
    Hide = 1,
}
