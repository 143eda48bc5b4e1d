/*
 * Adds a name number, a price and a fractional percent to the item of the base row.
 */
namespace Pellwick.Game.Core;

/// <summary>One offer of the fight-club store.</summary>
[ProtoCsvSource("fight_club_store")]
public sealed record FightClubStoreProto : SingleItemProto
{
    [DataKey("name")] public int Name { get; init; }
    [DataKey("price")] public int Price { get; init; }
    [DataKey("percent")] public float Percent { get; init; }
}
