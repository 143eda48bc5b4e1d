/*
 * Asks to leave the current guild; the request has no fields to fill.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildLeave")]
public sealed class RequestGuildLeave;
