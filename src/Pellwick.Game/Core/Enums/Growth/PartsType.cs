namespace Pellwick.Game.Core;

/// <summary>The smart farm's part sockets.</summary>
public enum PartsType
{
    Turret = 0,
    Energy = 1,
    Wall = 2,
    Radar = 3,
}
