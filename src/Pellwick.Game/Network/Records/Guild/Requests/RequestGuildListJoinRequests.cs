/*
 * Asks for the open join requests; the request has no fields to fill.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Guild, "GuildListJoinRequests")]
public sealed class RequestGuildListJoinRequests;
