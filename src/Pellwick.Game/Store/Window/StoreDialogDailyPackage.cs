namespace Pellwick.Game.Store;

/// <summary>The packages whose limits start over each day or week.</summary>
public sealed class StoreDialogDailyPackage : StoreDialogPackage
{
    protected override bool AcceptSellType(SellType type) => type is SellType.DailyPacakge or SellType.WeeklyPackage;
}
