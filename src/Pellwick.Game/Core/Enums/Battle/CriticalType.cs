namespace Pellwick.Game.Core;

/// <summary>Whether a hit is critical.</summary>
public enum CriticalType
{
    None = 0,
    Normal = 1,
}
