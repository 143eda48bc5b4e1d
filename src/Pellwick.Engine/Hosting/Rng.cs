namespace Pellwick.Engine.Hosting;

/// <summary>The run's one source of chance. Anything that only decorates should use its own, so that it cannot change an outcome.</summary>
public static class Rng
{
    private const int FLOAT_STEPS = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Runtime.Current.Random.Next(FLOAT_STEPS + 1) / (float)FLOAT_STEPS;

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => Runtime.Current.Random = new Random(seed);

    /// <summary>The top is excluded; an empty range gives its bottom.</summary>
    public static int Range(int min, int max) => max > min ? Runtime.Current.Random.Next(min, max) : min;

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
