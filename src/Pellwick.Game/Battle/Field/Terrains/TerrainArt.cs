namespace Pellwick.Game.Battle;

/// <summary>The sprites of the terrains' bundle, and the sets that are put together from them.</summary>
public static class TerrainArt
{
    /// <summary>The side of a ground tile, in world units.</summary>
    public const float GROUND_TILE_SIZE = 6;

    /// <summary>The side of a road tile, in world units.</summary>
    public const float ROAD_TILE_SIZE = 1.35f;

    // The colours that the road shapes are drawn in.
    private const string ROAD_FILL = "#e6c28a";
    private const string ROAD_RIM = "#6aa843";

    public static Sprite Get(string name) =>
        Assets.Load<Sprite>(BundleNames.BattleScene, name)
            ?? throw new InvalidOperationException($"There is no terrain art named '{name}'.");

    /// <summary>All chapters share the sixteen shapes; each brings its colours and its surface.</summary>
    public static RoadTileSet RoadTilesOf(TerrainStyle chapter)
    {
        var surface = Get($"{chapter.Theme}_road");
        var shapes = Enumerable.Range(0, RoadTileSet.MASK_COUNT).Select(mask => RoadShape($"road_{mask:D2}", chapter));
        return new RoadTileSet(
            [.. shapes.Select(shape => new Tile(shape.Patterned(surface)))],
            [Get($"{chapter.Theme}_milestone"), .. chapter.Low.Select(Get)]);
    }

    public static VillageDecoSet VillageDecorationsOf(TerrainStyle chapter) =>
        new([.. chapter.Tall.Concat(chapter.Low).Append(chapter.Landmark).Concat(chapter.Small).Select(Get)]);

    public static Sprite RoadShape(string name, TerrainStyle chapter) =>
        Get(name).Recolor((ROAD_FILL, chapter.Road!.Value.Fill), (ROAD_RIM, chapter.Road.Value.Rim));
}
