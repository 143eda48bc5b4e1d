namespace Pellwick.Game.Shell;

/// <summary>A product that the game asks the shop to sell, under the game's id and the shop's.</summary>
public sealed record ProductListing(string ID, ProductType Kind, string ShopID);
