namespace Pellwick.Game.Core;

/// <summary>How the purchase service treats a product.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
    Unknown = 3,
}
