/*
 * Hands out slot numbers atomically across the process, starting at 1.
 */
namespace Pellwick.Engine.Hosting;

internal static class PerRunSlots
{
    private static int sCount;

    public static int Next() => Interlocked.Increment(ref sCount);
}
