namespace Pellwick.Game.Core;

/// <summary>The main-screen areas that the tutorial hand points at.</summary>
public enum Tutorial_MainUIType
{
    SmartFarm = 0,
    Rabbit = 1,
    Stage = 2,
    Dungeon = 3,
    Store = 4,
}
