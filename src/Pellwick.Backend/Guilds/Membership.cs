/*
 * Carries one player's role and contribution within a guild, as an immutable value.
 */
namespace Pellwick.Backend.Guilds;

internal sealed record Membership(string Uid, string GuildId, GuildRole Role, long Contribution);
