namespace Pellwick.Game.LiveEvents;

/// <summary>One place of a store's lineup. Price and count are the table's, with whatever the player's progress does to them.</summary>
public sealed record LineupOffer(StoreData Entry, ItemType Type, int Count, int Price);
