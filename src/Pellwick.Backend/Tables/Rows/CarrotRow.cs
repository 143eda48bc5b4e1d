namespace Pellwick.Backend.Tables;

internal sealed record CarrotRow : TableRow
{
    public float[] DrawPercent { get; init; } = [];
    public int[] DrawCount { get; init; } = [];
    public int LegendPoint { get; init; }
}
