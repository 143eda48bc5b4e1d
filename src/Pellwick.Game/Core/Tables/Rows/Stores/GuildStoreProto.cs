/*
 * Adds a store type, a price, a buy limit and a sort number to the one item inherited from
 * SingleItemProto.
 */
namespace Pellwick.Game.Core;

/// <summary>One offer of the guild store.</summary>
[ProtoCsvSource("guild_store")]
public sealed record GuildStoreProto : SingleItemProto
{
    [DataKey("store_type"), EnumValue] public GuildStoreType StoreType { get; init; }
    [DataKey("price")] public int Price { get; init; }
    [DataKey("buy_limit")] public int BuyLimit { get; init; }
    [DataKey("sort")] public int Sort { get; init; }
}
