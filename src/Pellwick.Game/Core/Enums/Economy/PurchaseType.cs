namespace Pellwick.Game.Core;

/// <summary>The kind of a real-money purchase; it picks the event raised once the purchase is granted.</summary>
public enum PurchaseType
{
    Gem = 0,
    Package = 1,
    Pass = 2,
    Costume = 3,
}
