namespace Pellwick.Game.Core;

/// <summary>The tabs of the main screen's bottom bar.</summary>
public enum MainBottomType
{
    SmartFarm = 0,
    Rabbit = 1,
    Battle = 2,
    Village = 3,
    Store = 4,
}
