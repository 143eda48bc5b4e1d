/*
 * Adds a price, a buy limit and a sort number to the inherited single item.
 */
namespace Pellwick.Game.Core;

/// <summary>One offer of the moonlight store.</summary>
[ProtoCsvSource("moonlight_store")]
public sealed record MoonlightStoreProto : SingleItemProto
{
    [DataKey("price")] public int Price { get; init; }
    [DataKey("buy_limit")] public int BuyLimit { get; init; }
    [DataKey("sort")] public int Sort { get; init; }

    /// <summary>
    /// Worked out from the inherited ItemType on each read.
    /// </summary>
    public bool IsCostume => ItemType == ItemType.Costume;
}
