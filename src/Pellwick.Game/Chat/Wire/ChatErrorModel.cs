/*
 * Carries an error text to the listener, with code -1 by default.
 */
namespace Pellwick.Game.Chat;

public sealed record ChatErrorModel(string Message, int Code = -1);
