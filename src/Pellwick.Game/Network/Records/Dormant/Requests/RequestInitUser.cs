/*
 * Ties the Init server code to the InitUser path; it declares no members.
 */
namespace Pellwick.Game.Network;

[CloudPath(ServerCodeType.Init, "InitUser")]
public sealed class RequestInitUser;
