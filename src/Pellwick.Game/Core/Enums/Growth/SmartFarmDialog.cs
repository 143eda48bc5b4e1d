namespace Pellwick.Game.Core;

/// <summary>The part tabs of the smart-farm window.</summary>
public enum SmartFarmDialog
{
    Turret = 0,
    Energy = 1,
    Wall = 2,
    Radar = 3,
}
