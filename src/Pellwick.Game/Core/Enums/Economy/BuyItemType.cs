namespace Pellwick.Game.Core;

/// <summary>What a daily-store offer costs.</summary>
public enum BuyItemType
{
    Gem = 0,
    Gold = 1,
    Free = 2,
    Ads = 3,
}
