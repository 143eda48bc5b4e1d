namespace Pellwick.Game.Village;

/// <summary>
/// Lays out the ground, the high street with a lane to each door, and the scenery. It is built in the first chapter's art, which
/// <see cref="VillageFieldSync"/> swaps; only the street furniture is the same in every chapter.
/// </summary>
public sealed class VillageMap
{
    private const float CELL = TerrainArt.ROAD_TILE_SIZE;
    private const int STREET_TOP_ROW = -25;
    private const int LANE_LENGTH = 2;

    // From a building's middle down to the middle of the lane before it.
    private const float LANE_DROP = 2.475f;

    private const int ORDER_GROUND = LaneRoadDecorator.SORTING_ORDER_TERRAIN_GROUND - 3;
    private const int ORDER_BEHIND_BUILDINGS = VillageScene.ORDER_BUILDINGS - 1;

    private static readonly CellBounds sGround = new(-3, -15, 3, -6);
    private static readonly string[] sGardenFurniture =
        ["bench", "cart", "washing", "hives", "well", "barrels", "cart", "bench", "barrels", "washing", "camp", "hives"];

    private readonly Node mRoot = new("VillageMap");
    private readonly Node mDeco;
    private readonly Node mFurniture;
    private readonly TerrainStyle mStyle = TerrainStyles.Chapters[0];

    private VillageMap()
    {
        mDeco = mRoot.AddChild(new Node("Deco"));
        mFurniture = mRoot.AddChild(new Node("Furniture"));
    }

    /// <param name="sites">The middles of the buildings, from the top down, on alternate sides of the street.</param>
    public static Node Build(IReadOnlyList<Vector2> sites)
    {
        var map = new VillageMap();
        map.AddLayer("Ground", TerrainArt.GROUND_TILE_SIZE, 0, ORDER_GROUND).Fill(sGround, new Tile(TerrainArt.Get(map.mStyle.Ground)));
        map.mRoot.Add(new VillageRabbits(map.LayRoads(sites)));
        foreach (var (index, site) in sites.Index())
        {
            map.DressPlot(index, site);
        }

        map.DressEntrance();
        return map.mRoot;
    }

    private static SpriteRenderer Add(Node parent, Sprite sprite, float x, float y, int order) =>
        parent.AddChild(new Node(sprite.Name) { LocalPosition = new Vector3(x, y, VillageScene.DepthAt(y)) })
            .Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    private Tilemap AddLayer(string name, float cellSize, float x, int order)
    {
        var layer = mRoot.AddChild(new Node(name) { LocalPosition = new Vector3(x, 0, 0) });
        layer.Add(new TileGrid { CellSize = new Vector2(cellSize) });
        return layer.Add(new Tilemap { SortingOrder = order });
    }

    // Every cell gets its real tile when the first field is prepared.
    private Tilemap LayRoads(IReadOnlyList<Vector2> sites)
    {
        var road = AddLayer("Road", CELL, -CELL / 2, LaneRoadDecorator.SORTING_ORDER_ROAD);
        var tile = new Tile(null);
        foreach (var site in sites)
        {
            var row = (int)MathF.Floor((site.Y - LANE_DROP) / CELL);
            road.Fill(new CellBounds(0, row, 1, STREET_TOP_ROW + 1), tile);
            road.Fill(site.X < 0 ? new CellBounds(-LANE_LENGTH, row, 0, row + 1) : new CellBounds(1, row, LANE_LENGTH + 1, row + 1), tile);
        }

        return road;
    }

    // Trees lean in behind the building, and a small garden lies across its lane.
    private void DressPlot(int index, Vector2 site)
    {
        var (side, lane) = (Math.Sign(site.X), site.Y - LANE_DROP);
        Lay(index % 3 == 0 ? "patch_dark" : "patch_light", side * 2.8f, lane - 1.6f);
        Lay("patch_light", side * 3, site.Y);
        Grow(mStyle.Tall, index / 2, side * 4.55f, site.Y + 0.55f, 0.72f);
        Grow(mStyle.Tall, index / 2 + 1, side * 4.85f, lane - 1.2f, 0.66f);
        Grow(mStyle.Low, index / 2, side * 4.15f, lane - 0.5f, 0.58f);
        Grow(mStyle.Low, index / 2 + 1, side * 3.9f, lane - 2.2f, 0.5f);
        Grow(mStyle.Small, index, side * 1.15f, lane - 2.3f, 0.62f);
        Grow(mStyle.Small, index + 1, side * 3.5f, lane - 1.2f, 0.62f);
        Grow(mStyle.Small, index + 2, side * 1.05f, site.Y + 1.2f, 0.55f);
        Grow(mStyle.Small, index, side * 4.4f, lane + 0.5f, 0.55f);
        Furnish(sGardenFurniture[index % sGardenFurniture.Length], side * 2.35f, lane - 2);
        if (index % 4 == 1)
        {
            Furnish("bunting", 0, lane - 2.4f).SortingOrder = VillageRabbits.SORTING_ORDER;
        }
        else
        {
            Furnish("lamp", side * 0.92f, lane - 1.5f);
        }
    }

    private void DressEntrance()
    {
        Furnish("arch", 0, -35.75f).SortingOrder = VillageRabbits.SORTING_ORDER;
        Furnish("fountain", 2.8f, -36);
        Grow(mStyle.Tall, 0, 4.6f, -34.9f, 0.75f);
        Grow(mStyle.Tall, 1, -4.5f, -33.9f, 0.7f);
        Grow(mStyle.Low, 0, 1.6f, -34.1f, 0.5f);
        Grow(mStyle.Small, 0, 4, -36.3f, 0.6f);
        Grow(mStyle.Small, 1, 1.3f, -36.5f, 0.6f);
    }

    private void Grow(string[] kinds, int turn, float x, float y, float scale)
    {
        var plant = Add(mDeco, TerrainArt.Get(kinds[turn % kinds.Length]), x, y, ORDER_BEHIND_BUILDINGS);
        (plant.Node.LocalScale, plant.FlipX) = (new Vector2(scale), x > 0);
    }

    private SpriteRenderer Furnish(string name, float x, float y) => Add(mFurniture, BuildArt.Get(name), x, y, ORDER_BEHIND_BUILDINGS);

    private void Lay(string name, float x, float y) =>
        Add(mFurniture, TerrainArt.Get(name), x, y, ORDER_GROUND + 1).Node.LocalScale = new Vector2(0.7f);
}
