/*
 * Gives the draws a percent chance, an even pick and a weighted pick; both picks refuse the draw
 * when nothing can be picked.
 */
namespace Pellwick.Backend.Draws;

internal static class RandomExtensions
{
    public static bool Chance(this Random random, float percent) => random.NextDouble() * 100 < percent;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) =>
        items.Count > 0 ? items[random.Next(items.Count)] : throw NothingToDraw();

    /// <summary>An item whose weight is 0 or less is never picked.</summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weight)
    {
        var possible = items.Where(item => weight(item) > 0).ToList();
        // Weights need not add up to 100: with 40 and 10 the roll lies between 0 and 50, and a
        // roll of 45 gives the second item.
        var roll = random.NextDouble() * possible.Sum(weight);
        foreach (var item in possible)
        {
            roll -= weight(item);
            if (roll < 0)
            {
                return item;
            }
        }

        // Rounding may leave the roll at 0 or above after the last item, which is then the one
        // picked.
        return possible.Count > 0 ? possible[^1] : throw NothingToDraw();
    }

    private static GameRefusal NothingToDraw() => new(StringIds.DRAW_FAILED, "nothing_to_draw");
}
