/*
 * Assembles the node tree of one terrain for Build, which takes the arena or the lane field by the
 * style's plan. Either way the ground layer, the slots and the markers come first, and the scenery
 * is then dressed within the bounds of the filled layers. Navigation, weather and the
 * MonsterPointManager follow at the root. A builder serves a single terrain, since its root,
 * random source and claimed ground are created with it.
 */
namespace Pellwick.Game.Battle;

/// <summary>Builds a terrain from its style: the ground, the markers that battles go by, and the scenery.</summary>
public sealed partial class TerrainBuilder
{
    /// <summary>The same on every lane terrain. The farms, the rabbits' rows and the roads all follow from it.</summary>
    public const float TOWER_POINT_Y = -11;

    /// <summary>Just out of sight at the nearest zoom.</summary>
    public const float SPAWN_Y = 16;

    /// <summary>
    /// The offset of 3 leaves room for patches and tufts, and puts the pools exactly at
    /// SORTING_ORDER_TERRAIN_GROUND.
    /// </summary>
    private const int ORDER_GROUND = LaneRoadDecorator.SORTING_ORDER_TERRAIN_GROUND - 3;
    private const int ORDER_PATCHES = ORDER_GROUND + 1;
    private const int ORDER_TUFTS = ORDER_GROUND + 2;
    private const int ORDER_POOLS = ORDER_GROUND + 3;
    /// <summary>
    /// An arena's floor lies at the pools' order and hides the tufts strewn on the ground, so its
    /// own tufts need a step above it.
    /// </summary>
    private const int ORDER_FLOOR_TUFTS = ORDER_GROUND + 4;
    private const int ORDER_ON_ROAD = LaneRoadDecorator.SORTING_ORDER_ROAD + 1;
    private const int ORDER_PROPS = LaneRoadDecorator.SORTING_ORDER_ROAD_PROP - 1;
    private const int ORDER_WEATHER = 80;
    private const float ARENA_SLOT_PITCH = 2;

    // In ground tiles: enough for the widest zoom wherever the camera goes.
    private static readonly CellBounds sLaneGround = new(-3, -6, 3, 5);
    private static readonly CellBounds sArenaGround = new(-5, -8, 5, 7);
    private static readonly CellBounds sArenaFloor = new(-2, -3, 2, 2);
    private static readonly Vector2 sArenaCenter = new(0, -4);
    private static readonly Vector2[] sArenaSpawns = [new(0, 8), new(-8, 5), new(8, 5), new(-8, -14), new(8, -14)];

    private readonly TerrainStyle mStyle;
    private readonly Node mRoot = new();
    private readonly Node mGrid;

    private TerrainBuilder(TerrainStyle style)
    {
        mStyle = style;
        // The same seed and style repeat the same scenery.
        mRandom = new Random(style.Seed);
        mGrid = mRoot.AddChild(new Node(FieldNodes.GRID));
        mGrid.Add(new TileGrid { CellSize = new Vector2(TerrainArt.GROUND_TILE_SIZE) });

        var objects = mRoot.AddChild(new Node("Objects"));
        // Bears the same name as the ground layer under the grid; only the parent tells them
        // apart.
        mDecorations = objects.AddChild(new Node(FieldNodes.GROUND));
        mFixtures = objects.AddChild(new Node("Fixtures"));
    }

    public static Node Build(TerrainStyle style)
    {
        var builder = new TerrainBuilder(style);
        if (style.Plan == TerrainPlan.Arena)
        {
            builder.BuildArena();
        }
        else
        {
            builder.BuildLaneField();
        }

        var root = builder.mRoot;
        root.AddChild(new Node(FieldNodes.NAV_MESH)).Add(new NavigationSurface());
        root.AddChild(new Node("Weather")).Add(new WeatherRenderer(style.Weather) { SortingOrder = ORDER_WEATHER });
        // Its OnCreate gathers the monster points and the boss point from the child nodes, so it
        // is added once they are all in place.
        root.Add(new MonsterPointManager());
        return root;
    }

    private void BuildLaneField()
    {
        var ground = AddLayer(FieldNodes.GROUND, mStyle.Ground, sLaneGround, ORDER_GROUND);
        ground.Node.Add(new NavigationModifier());
        AddSlots();
        AddMarker(FieldNodes.CENTER_TOWER_POINT, new Vector2(0, TOWER_POINT_Y));
        // One monster point per lane, in the order of sLaneXs from left to right; the boss has the
        // middle lane at a height set by the style.
        AddSpawns([.. sLaneXs.Select(x => new Vector2(x, SPAWN_Y))], new Vector2(0, mStyle.BossY));
        DressLaneField(ground.LocalBounds);
    }

    private void BuildArena()
    {
        var ground = AddLayer(FieldNodes.GROUND, mStyle.Ground, sArenaGround, ORDER_GROUND);
        var floor = AddLayer("Floor", mStyle.Floor!, sArenaFloor, ORDER_POOLS);
        // In an arena the floor carries the modifier, not the ground around it as on a lane field.
        floor.Node.Add(new NavigationModifier());
        // The tile has no sprite, so the cells of the window are filled but show nothing. A lane
        // field leaves its slots unfilled.
        AddSlots().Fill(TileManager.GridWindow, new Tile(null));
        AddMarker(FieldNodes.TOWER_POINT, sArenaCenter);
        // The boss shares the first monster point's position, at the top centre.
        AddSpawns(sArenaSpawns, sArenaSpawns[0]);
        DressArena(ground.LocalBounds, floor.LocalBounds);
    }

    private Tilemap AddLayer(string name, string sprite, CellBounds cells, int order)
    {
        var layer = mGrid.AddChild(new Node(name)).Add(new Tilemap { SortingOrder = order });
        layer.Fill(cells, new Tile(TerrainArt.Get(sprite)));
        return layer;
    }

    private Tilemap AddSlots()
    {
        var slots = mRoot.AddChild(new Node("Slots"));
        slots.Add(new TileGrid { CellSize = new Vector2(ARENA_SLOT_PITCH) });
        var cells = slots.Add(new Tilemap());
        slots.Add(new TileManager());
        return cells;
    }

    private void AddSpawns(Vector2[] monsters, Vector2 boss)
    {
        foreach (var (index, position) in monsters.Index())
        {
            // Names count from 01, while the manager's indices start at 0.
            AddMarker($"{FieldNodes.MONSTER_POINT}_{index + 1:D2}", position).Add(new MonsterPoint());
        }

        AddMarker(FieldNodes.BOSS_POINT, boss).Add(new BossPoint());
    }

    private Node AddMarker(string name, Vector2 position)
    {
        var marker = mRoot.AddChild(new Node(name) { LocalPosition = position.WithZ(0) });
        marker.Add(new SpriteRenderer { Sprite = Sprite.White });
        return marker;
    }
}
