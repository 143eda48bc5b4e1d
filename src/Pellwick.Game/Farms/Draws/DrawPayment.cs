namespace Pellwick.Game.Farms;

/// <summary>What a draw costs, besides the crops themselves.</summary>
public enum DrawPayment
{
    None,

    /// <summary>The tutorial's gift: a crop opened early at no cost.</summary>
    Free,
    Gem,
    Tonic,
}
