using System.Numerics;

namespace Pellwick.Backend.Guilds;

/// <summary>What one player has dealt in one raid.</summary>
internal sealed record RaidShare(int Week, string GuildId, string Uid, BigInteger Damage);
