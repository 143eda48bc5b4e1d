namespace Pellwick.Backend.Rankings;

/// <summary>A leaderboard row as the game reads it. Rank 0 is unranked; the extra data is the player's profile.</summary>
internal sealed record RankRow(string RecordId, long Score, int Rank, string? ExtraData);
