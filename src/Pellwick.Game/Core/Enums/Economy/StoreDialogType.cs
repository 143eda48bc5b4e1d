namespace Pellwick.Game.Core;

/// <summary>The tabs of the store window.</summary>
public enum StoreDialogType
{
    DailyStore = 0,
    Package = 1,
    DailyPackage = 2,
    Currency = 3,
}
