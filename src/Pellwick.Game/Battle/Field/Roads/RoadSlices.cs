namespace Pellwick.Game.Battle;

/// <summary>The straight road tile, enlarged and cut into two edges and a middle, so that it can make a road of any width.</summary>
public sealed record RoadSlices(Sprite Left, Sprite Center, Sprite Right, float EdgeWorldWidth)
{
    private const float TERRAIN_ART_SCALE = 2.5f;
    private const float EDGE_SLICE_RATIO = 22 / 90f;

    /// <summary>Null for a sprite that is too narrow to have a middle.</summary>
    public static RoadSlices? Of(Sprite source)
    {
        var edge = Math.Max(1, Maths.RoundToInt(source.Size.X * EDGE_SLICE_RATIO));
        var middle = source.Size.X - 2 * edge;
        var pixelsPerUnit = source.PixelsPerUnit / TERRAIN_ART_SCALE;
        return middle < 1 || source.Size.Y <= 0 || pixelsPerUnit <= 0
            ? null
            : new RoadSlices(CreateSlice(0, edge), CreateSlice(edge, middle), CreateSlice(edge + middle, edge), edge / pixelsPerUnit);

        Sprite CreateSlice(float x, float width) => source.Cut(new Rect(x, 0, width, source.Size.Y), pixelsPerUnit: pixelsPerUnit);
    }
}
