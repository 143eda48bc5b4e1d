namespace Pellwick.Game.Battle;

/// <summary>What the player has left today to enter a dungeon with.</summary>
public readonly record struct EntryStock(long Entries, long EntriesPerDay, int Views, int ViewsPerDay);
