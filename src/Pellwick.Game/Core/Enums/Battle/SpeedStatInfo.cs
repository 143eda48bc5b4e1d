namespace Pellwick.Game.Core;

/// <summary>The bands that speed labels are shown in.</summary>
public enum SpeedStatInfo
{
    VerySlow = 0,
    Slow = 1,
    Normal = 2,
    Fast = 3,
    VeryFast = 4,
}
