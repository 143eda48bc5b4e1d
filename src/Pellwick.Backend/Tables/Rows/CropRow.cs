namespace Pellwick.Backend.Tables;

internal sealed record CropRow : TableRow
{
    public float[] DrawPercent { get; init; } = [];
    public int DrawCount { get; init; }

    /// <summary>Tomatoes only: copies of each skill drawn.</summary>
    public int SkillDupe { get; init; }
}
