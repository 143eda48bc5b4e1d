/*
 * Ties the RankCodeInit server code to its path, without any members.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.RankCodeInit, "RankCodeInit")]
public sealed class RequestRankCodeInitInit;
