/*
 * Marks failed waits and screen checks, so that callers such as Monkey can catch them by type.
 */
namespace Pellwick.Harness;

public sealed class HarnessException(string message) : Exception(message);
