namespace Pellwick.Game.Core;

/// <summary>The payment kinds without mileage.</summary>
public enum StorePaymentType
{
    Free = 1,
    Gem = 2,
    Cash = 3,
}
