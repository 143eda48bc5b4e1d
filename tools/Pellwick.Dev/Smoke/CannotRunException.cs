namespace Pellwick.Dev.Smoke;

/// <summary>A check that cannot run on this system says why, and is reported as skipped rather than passed.</summary>
internal sealed class CannotRunException(string reason) : Exception(reason);
