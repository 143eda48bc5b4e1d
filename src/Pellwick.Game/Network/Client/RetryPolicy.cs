namespace Pellwick.Game.Network;

/// <summary>Short attempts with quick retries, for the calls that a player waits on at login.</summary>
/// <param name="Delays">The base wait before each further attempt, in seconds.</param>
internal sealed record RetryPolicy(int MaxAttempts, int TimeoutSeconds, float[] Delays)
{
    private const float MIN_JITTER = 0.7f;
    private const float MAX_JITTER = 1.3f;

    /// <summary>Spreads a delay, so that clients which failed together do not return together.</summary>
    public static float Jitter(float seconds) => seconds * Rng.Range(MIN_JITTER, MAX_JITTER);
}
