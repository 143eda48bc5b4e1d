/*
 * Takes a carrot's name, draw lists and legend_point; an absent list is empty.
 */
namespace Pellwick.Backend.Tables;

internal sealed record CarrotRow : TableRow
{
    /// <summary>A string id.</summary>
    public int Name { get; init; }

    public float[] DrawPercent { get; init; } = [];
    public int[] DrawCount { get; init; } = [];
    public int LegendPoint { get; init; }
}
