/*
 * Builds a terrain's roads under one child node: three tiled strips per lane, props along the
 * edges, and the alert effects. Build is the way in; it checks the layout and the tile set, finds
 * or creates the decorator, and calls Rebuild, which does nothing for a layout that is almost the
 * same. Otherwise Rebuild tears down the old road, restores the decorations it had displaced, and
 * then lays the new one. The builder methods read mLayout, so it is set before they run.
 */
namespace Pellwick.Game.Battle;

/// <summary>Lays the lanes' roads over a terrain. It stays with the pooled terrain, so the same layout is built only once.</summary>
public sealed partial class LaneRoadDecorator : Component
{
    public const string TERRAIN_DECORATION_ROOT_PATH = "Objects/Ground";
    /// <summary>
    /// Roads lie one step above the ground. The moon's shade and beam at -99 tint the road but stay
    /// below the props at -80, and the warnings, from -79 up, are drawn over the props.
    /// </summary>
    public const int SORTING_ORDER_TERRAIN_GROUND = -102;
    public const int SORTING_ORDER_ROAD = -101;
    public const int SORTING_ORDER_ROAD_PROP = -80;

    private const string ROOT_NAME = "LaneRoad";
    private const string DAILY_WAVE_TERRAIN_PREFIX = "DWDungeon";
    private const float MAX_EDGE_SHARE = 0.2f;
    private const float PROP_SCALE = 0.65f;
    private const float MILESTONE_SCALE = 0.5f;

    private static readonly PerRun<(int Chapter, RoadTileSet? Set)> sTileSet = new();
    private static readonly PerRun<Dictionary<Sprite, RoadSlices?>> sRoadSliceCache = new(() => []);

    private RoadLayout mLayout;
    private bool mIsBuilt;

    private Node Terrain => Node.Parent!;

    /// <summary>The number that a name ends in, or 0.</summary>
    public static int ParseChapter(string? terrainName)
    {
        var name = terrainName.AsSpan();
        // Everything after the last character that isn't a digit is parsed: "Field_012" gives 12
        // and "Field3b" gives 0. Null, an empty name and a number too large for an int give 0 as
        // well.
        return int.TryParse(name[(name.LastIndexOfAnyExceptInRange('0', '9') + 1)..], out var chapter) ? chapter : 0;
    }

    public static bool IsDailyWaveTerrain(Node terrainRoot) =>
        terrainRoot.Name.StartsWith(DAILY_WAVE_TERRAIN_PREFIX, StringComparison.Ordinal);

    public static RoadTileSet? LoadTileSet(int chapter)
    {
        // Just the last chapter asked for is held. A failed load is held too, so asking again for
        // the same chapter neither loads nor reports again.
        if (sTileSet.Value.Chapter != chapter)
        {
            var path = RoadTileSet.PathOf(chapter);
            sTileSet.Value = (chapter, Assets.Load<RoadTileSet>(path));
            if (sTileSet.Value.Set is null)
            {
                Report($"Resources/{path}.asset 을 찾을 수 없다. 레인 길을 깔지 않는다.");
            }
        }

        return sTileSet.Value.Set;
    }

    /// <summary>Null when nothing was built.</summary>
    public static LaneRoadDecorator? Build(Node? terrainRoot, RoadLayout layout)
    {
        // The layout is checked first, so a chapter below 1 never reaches the loader.
        if (!layout.IsValid || terrainRoot is null || LoadTileSet(layout.Chapter) is not { } tileSet)
        {
            return null;
        }

        if (!tileSet.IsComplete)
        {
            Report($"챕터 {layout.Chapter} 길 타일 세트가 16칸을 다 채우지 않았다. 길을 깔지 않는다.");
            return null;
        }

        var root = terrainRoot.Find(ROOT_NAME);
        if (root?.Get<LaneRoadDecorator>() is not { } decorator)
        {
            // A node of this name without the component is destroyed at once, so that the new node
            // doesn't share its name with a leftover.
            root?.DestroyNow();
            decorator = Node.Create(ROOT_NAME, terrainRoot).Add<LaneRoadDecorator>();
        }

        decorator.Rebuild(tileSet, layout);
        return decorator;
    }

    /// <summary>
    /// Slices that were made for a sprite are reused from the cache, so repeated builds don't cut
    /// the same sprite again.
    /// </summary>
    public static RoadSlices? GetRoadSlices(Sprite? source) =>
        source is null ? null : sRoadSliceCache.Value[source] = sRoadSliceCache.Value.GetValueOrDefault(source) ?? RoadSlices.Of(source);

    public void Rebuild(RoadTileSet tileSet, RoadLayout layout)
    {
        // mIsBuilt is needed because mLayout is all zeros before the first build. The tile set
        // isn't compared: Build chooses it by chapter, and IsAlmost compares chapters.
        if (mIsBuilt && layout.IsAlmost(mLayout))
        {
            return;
        }

        mLayout = layout;
        // This must come before the children are destroyed, since the lanes' borrowed motes hang
        // below them and go back to the pool here.
        ClearMoonlight();
        // The old effects point to renderers that are about to be destroyed. If no bands can be
        // built, the array stays empty and alert calls do nothing.
        mAlerts = [];
        while (Node.ChildCount > 0)
        {
            Node.Children[^1].DestroyNow();
        }

        // The old layout's decorations return before the new clearing, so that what stood only on
        // the old road stays visible and the records start empty.
        RestoreRoadDecorations();
        BuildRoadBands(tileSet);
        BuildRoadProps(tileSet.RoadProps);
        ClearRoadDecorations();
        DemoteTerrainGround();
        mIsBuilt = true;
    }

    private static void Report(string message) => Log.Error($"[LaneRoadDecorator] {message}");

    private void BuildRoadBands(RoadTileSet tileSet)
    {
        if (GetRoadSlices(tileSet.GetTile(RoadTileSet.MASK_NORTH | RoadTileSet.MASK_SOUTH)?.Sprite) is not { } slices)
        {
            Report($"챕터 {mLayout.Chapter} 세로길(05_ns) Sprite 를 만들 수 없다.");
            return;
        }

        var road = Node.Create("Road", Node);
        var width = mLayout.RoadWidth;
        // An edge takes at most a fifth of the road, so the centre keeps at least 60%. For a road
        // 3 wide and an edge of 1, the edge shrinks to 0.6: the left strip is centred at -1.2, the
        // centre is 1.8 wide, and the right strip sits at 1.2.
        var edge = Math.Min(slices.EdgeWorldWidth, width * MAX_EDGE_SHARE);
        mAlerts = new BandAlert[mLayout.LaneCount];
        for (var lane = 0; lane < mAlerts.Length; lane++)
        {
            var band = Node.Create($"Band_{lane + 1}", road);
            // The band's origin is the lane's centre at the road's middle height. The strips,
            // LaneWarning and LaneMoonlight place their parts relative to it.
            band.LocalPosition = new Vector3(mLayout.LaneX(lane), mLayout.MiddleY, 0);
            CreateTiledPart(band, "Left", slices.Left, (edge - width) / 2, edge);
            CreateTiledPart(band, "Center", slices.Center, 0, width - 2 * edge);
            CreateTiledPart(band, "Right", slices.Right, (width - edge) / 2, edge);
            mAlerts[lane] = new BandAlert(new LaneWarning(band, mLayout), new LaneMoonlight(band, mLayout));
        }
    }

    private void CreateTiledPart(Node band, string name, Sprite sprite, float x, float width) =>
        band.AddChild(new Node(name) { LocalPosition = new Vector3(x, 0, 0) }).Add(new SpriteRenderer
        {
            Sprite = sprite,
            Mode = SpriteDrawMode.Tiled,
            Size = new Vector2(width, mLayout.Height),
            SortingOrder = SORTING_ORDER_ROAD,
        });

    private void BuildRoadProps(IReadOnlyList<Sprite?> sprites)
    {
        // Returning on an empty list also keeps the remainders below from dividing by zero.
        if (sprites.Count == 0 || IsDailyWaveTerrain(Terrain))
        {
            return;
        }

        var props = Node.Create("RoadProps", Node);
        for (var lane = 0; lane < mLayout.LaneCount; lane++)
        {
            // Each lane takes the next two sprites and wraps round: with three sprites, lane 0
            // gets 0 and 1, lane 1 gets 2 and 0, and lane 2 gets 1 and 2. A null sprite leaves its
            // place empty.
            CreateRoadProp(props, sprites[2 * lane % sprites.Count], lane, isUpper: false);
            CreateRoadProp(props, sprites[(2 * lane + 1) % sprites.Count], lane, isUpper: true);
        }
    }

    private void CreateRoadProp(Node parent, Sprite? sprite, int lane, bool isUpper)
    {
        if (sprite is null)
        {
            return;
        }

        var prop = Node.Create($"RoadProp_Lane_{lane + 1}_{(isUpper ? "Upper" : "Lower")}_{sprite.Name}", parent);
        prop.LocalPosition = mLayout.PropPosition(lane, isUpper).WithZ(0);
        prop.LocalScale = new Vector2(sprite.Name.Contains("milestone", StringComparison.Ordinal) ? MILESTONE_SCALE : PROP_SCALE);
        // Props left of the lane's centre are mirrored, so one sprite serves both edges.
        var isOnLeftEdge = prop.LocalPosition.X < mLayout.LaneX(lane);
        prop.Add(new SpriteRenderer { Sprite = sprite, FlipX = isOnLeftEdge, SortingOrder = SORTING_ORDER_ROAD_PROP });
    }

    private void DemoteTerrainGround()
    {
        if (Terrain.Find(FieldNodes.GRID) is not { } grid)
        {
            Report($"지형 '{Terrain.Name}' 에 'Grid_BG' 이 없다. 지면이 길 위에 남는다.");
            return;
        }

        foreach (var layer in grid.GetAllInChildren<Tilemap>(includeInactive: true))
        {
            // Layers above -102 come down to it so that the road covers them, while a layer at
            // -110 stays there. Running this again changes nothing.
            layer.SortingOrder = Math.Min(layer.SortingOrder, SORTING_ORDER_TERRAIN_GROUND);
        }
    }
}
