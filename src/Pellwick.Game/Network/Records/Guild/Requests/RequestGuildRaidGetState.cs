/*
 * Asks for the present guild raid state; the request has no fields to fill.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildRaidGetState")]
public sealed class RequestGuildRaidGetState;
