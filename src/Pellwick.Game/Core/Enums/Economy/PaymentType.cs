namespace Pellwick.Game.Core;

/// <summary>How a store row is paid. Zero names no payment kind.</summary>
public enum PaymentType
{
    Free = 1,
    Gem = 2,
    Cash = 3,
    Mileage = 4,
}
