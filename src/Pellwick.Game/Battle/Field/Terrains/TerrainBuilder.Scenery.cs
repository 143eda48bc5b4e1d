/*
 * Covers a terrain with ground specks, fences, props and road details, starting from
 * DressLaneField or DressArena. The circles in mTaken tie the steps together: Stand and AddPool
 * claim ground in it, and TryStand gives up a prop whose circle would touch a claimed one. Stand
 * and Lay place without asking, so fixed pieces have to come before the scattered ones. Every
 * random choice draws from the one seeded mRandom, so adding, dropping or moving a draw changes
 * all that is placed after it.
 */
namespace Pellwick.Game.Battle;

// Where the scenery goes. The large pieces are placed first, and the smaller ones fill the room that they leave.
partial class TerrainBuilder
{
    private const float FARM_ROW_Y = TOWER_POINT_Y + TowerManager.FARM_ROW_RAISE;
    private const float ROAD_END_Y = FARM_ROW_Y - TowerManager.ROAD_END_BELOW_FARM;
    private const float YARD_END_Y = -13.7f;
    private const float VILLAGE_Y = -31;
    private const float FIELD_HALF_WIDTH = 8.4f;
    /// <summary>
    /// Taken off half a road's width, which puts kerbs and rim tufts this far inside the road's
    /// border.
    /// </summary>
    private const float ROAD_RIM_INSET = 0.26f;

    private static readonly float[] sLaneXs = [-TowerManager.LANE_PITCH, 0, TowerManager.LANE_PITCH];
    private static readonly int[] sSides = [-1, 1];

    private readonly Random mRandom;

    // A road clears what it meets of the decorations, and leaves the fixtures alone.
    private readonly Node mDecorations;
    private readonly Node mFixtures;

    // The ground that props have taken, as circles.
    private readonly List<(Vector2 Center, float Radius)> mTaken = [];

    private void DressLaneField(Rect ground)
    {
        var land = Rect.FromMinMax(new Vector2(-16, VILLAGE_Y), new Vector2(16, ground.YMax - 3));
        // Scatter keeps out of this area, which starts 1.6 below the yard's fence and runs up to
        // the top of the land.
        var field = Rect.FromMinMax(new Vector2(-FIELD_HALF_WIDTH, YARD_END_Y - 1.6f), new Vector2(FIELD_HALF_WIDTH, land.YMax));
        StrewGround(land);
        LayFence(new Vector2(-FIELD_HALF_WIDTH, YARD_END_Y), FIELD_HALF_WIDTH * 2);
        AddPool(new Vector2(-3.6f, -18.4f));
        AddPool(new Vector2(12.6f, 1));
        AddPool(new Vector2(-12.8f, 13));
        Stand(mStyle.Landmark, new Vector2(4.6f, -19));
        Stand(mStyle.Landmark, new Vector2(-11.4f, -2.5f));
        Stand(mStyle.Landmark, new Vector2(11.4f, 12));

        // These lean in from the sides, and so frame the nearest zoom too.
        foreach (var side in sSides)
        {
            // The side shifts the start, to -13.1 on the left and -11.9 on the right, so the two
            // rows do not stand level.
            for (var y = YARD_END_Y + 1.2f + side * 0.6f; y < land.YMax; y += Between(4.2f, 5.6f))
            {
                Stand(Pick(mStyle.Tall), new Vector2(side * Between(8.1f, 8.5f), y));
                // Nearer the middle and a little lower than the tall prop, so it is drawn in front
                // of it. Stand is used because TryStand would reject such close neighbours.
                Stand(Pick(mStyle.Small), new Vector2(side * 7.85f, y - Between(0.7f, 1.1f)));
            }
        }

        // Takes only what room the pools, landmarks and side rows have left, so it has to follow
        // them.
        Scatter(land, field);

        var laneCount = mStyle.Plan == TerrainPlan.Avenue ? 1 : TowerManager.LANE_COUNT;
        // All lanes together keep the same width: an avenue's single lane gets the full LANE_COUNT
        // pitches, otherwise each lane gets one.
        var laneWidth = TowerManager.LANE_PITCH * TowerManager.LANE_COUNT / laneCount;
        var roads = new RoadLayout(Chapter: 0, CenterX: 0, laneWidth, laneCount, ROAD_END_Y, TowerManager.ROAD_TOP_Y);
        DressVerges(roads);
        DressRoads(roads);
    }

    private void DressArena(Rect ground, Rect floor)
    {
        StrewGround(ground);
        LayEdges(floor);
        // The claimed radius ends 1.5 short of the sprite's edge, so a small prop may still stand
        // on the rim.
        mTaken.Add((sArenaCenter, Lay("ruin_seal", sArenaCenter, ORDER_ON_ROAD).LocalBounds.XMax - 1.5f));
        foreach (var spawn in sArenaSpawns)
        {
            mTaken.Add((spawn, Lay("spawn_pit", spawn, ORDER_ON_ROAD).LocalBounds.XMax - 1));
        }

        LayFence(new Vector2(floor.XMin, floor.YMax), floor.Width, "ruin_wall");
        LayFence(new Vector2(floor.XMin, floor.YMin - 0.6f), floor.Width, "ruin_wall");
        foreach (var side in sSides)
        {
            // The pillars mirror XMax to the left, which fits only a floor centred on x = 0.
            for (var y = floor.YMin; y <= floor.YMax; y += TerrainArt.GROUND_TILE_SIZE)
            {
                Stand(Pick(["ruin_pillar", "ruin_pillar", "ruin_stump"]), new Vector2(side * floor.XMax, y - 0.7f));
            }

            Stand("ruin_statue", new Vector2(side * 3.6f, floor.YMax - 1));
            Stand("ruin_brazier", sArenaCenter + new Vector2(side * 6.2f, 5));
            Stand("ruin_brazier", sArenaCenter + new Vector2(side * 6.2f, -6));
        }

        // These are 36 tries, not 36 props, since TryStand skips taken ground. The negative
        // expansion keeps them in from the walls.
        for (var i = 0; i < 36; i++)
        {
            Lay(mStyle.Tuft, PointIn(floor.Expanded(-1)), ORDER_FLOOR_TUFTS);
            TryStand(Pick([.. mStyle.Small, "ruin_shards"]), PointIn(floor.Expanded(-1)), spacing: 3);
        }

        Scatter(ground, floor.Expanded(2.2f));
    }

    private void StrewGround(Rect area)
    {
        var size = area.Width * area.Height;
        // One patch for each 45 square units, light and dark by turns: an area of 900 gets ten of
        // each.
        for (var i = 0; i < size / 45; i++)
        {
            Lay(i % 2 == 0 ? "patch_light" : "patch_dark", PointIn(area), ORDER_PATCHES, Between(0.7f, 1.4f));
        }

        var tufts = mDecorations.AddChild(new Node("Tufts"));
        tufts.Add(new TileGrid());
        var map = tufts.Add(new Tilemap { SortingOrder = ORDER_TUFTS });
        var tile = new Tile(TerrainArt.Get(mStyle.Tuft));
        for (var i = 0; i < size / 3; i++)
        {
            var (point, scale) = (PointIn(area), Between(0.7f, 1.1f));
            // The point above only selects a cell. The shift within the cell hides the grid, and a
            // negative x scale mirrors the tuft.
            var place = Matrix3x2.CreateScale(scale * Pick(sSides), scale)
                * Matrix3x2.CreateTranslation(Between(-0.4f, 0.4f), Between(-0.4f, 0.4f));
            map.SetTile(map.WorldToCell(point.WithZ(0)), tile, place);
        }
    }

    private void Scatter(Rect area, Rect keptFree)
    {
        // Each number is the land per try, and larger props go first. An area of 990 gives 110
        // tries for tall, 90 for low and 198 for small ones.
        foreach (var (sprites, landEach) in new[] { (mStyle.Tall, 9f), (mStyle.Low, 11f), (mStyle.Small, 5f) })
        {
            for (var i = 0; i < area.Width * area.Height / landEach; i++)
            {
                // A tall prop would reach into the free area from below.
                var (name, point) = (Pick(sprites), PointIn(area));
                // The tested strip rises from the prop's foot and leaves out the top 1.5: a sprite
                // reaching 4 up is tested over 2.5, so only its tip may overlap the free area.
                if (!keptFree.Overlaps(new Rect(point.X - 0.6f, point.Y, 1.2f, Math.Max(0, TerrainArt.Get(name).Bounds.YMax - 1.5f))))
                {
                    TryStand(name, point);
                }
            }
        }
    }

    // The strips between the lanes, and the yard behind the farms. The small props take turns, so that no two alike are neighbours.
    private void DressVerges(RoadLayout roads)
    {
        // Claims both prop places of each lane before a verge prop is tried, so that none lands on
        // them.
        for (var lane = 0; lane < roads.LaneCount; lane++)
        {
            mTaken.Add((roads.PropPosition(lane, isUpper: false), 0.9f));
            mTaken.Add((roads.PropPosition(lane, isUpper: true), 0.9f));
        }

        var turn = 0;
        foreach (var side in sSides)
        {
            for (var y = YARD_END_Y + 2.2f + side * 0.4f; y < roads.TopY; y += Between(2.3f, 3.9f))
            {
                var position = new Vector2(side * TowerManager.LANE_HALF_WIDTH + Between(-0.3f, 0.3f), y);
                // Leaves a gap of 2.4 above and below the farm row.
                if (Math.Abs(y - FARM_ROW_Y) > 2.4f)
                {
                    TryStand(mStyle.Small[turn++ % mStyle.Small.Length], position);
                }
            }
        }
    }

    // What hides the roads' cut ends and breaks up their repeating tile.
    private void DressRoads(RoadLayout roads)
    {
        // A style with a road of its own gets an end in that road's colours; the others get a
        // ready-made step, in a wide form for a single lane.
        var end = mStyle.Road is not null
            ? TerrainArt.RoadShape("road_end", mStyle)
            : TerrainArt.Get(roads.LaneCount == 1 ? "road_step_wide" : "road_step");
        var rim = roads.RoadWidth / 2 - ROAD_RIM_INSET;
        for (var lane = 0; lane < roads.LaneCount; lane++)
        {
            var x = roads.LaneX(lane);
            // Add instead of Lay, so the end is not mirrored at random.
            Add(mFixtures, end, new Vector2(x, roads.BottomY), ORDER_ON_ROAD);
            Lay("spawn_pit", new Vector2(x, SPAWN_Y + 0.2f), ORDER_ON_ROAD, roads.LaneCount == 1 ? 1.7f : 1);
            LayEdges(Rect.FromCenter(new Vector2(x, roads.MiddleY), new Vector2(rim * 2, roads.Height)));
            // The step grows with the lane count: 1.4 to 2.2 on a single road and 3 to 5.4 on each
            // of three, so the total number of marks stays in a similar range.
            for (var y = FARM_ROW_Y + Between(2, 4); y < roads.TopY; y += Between(0.8f, 1.6f) * roads.LaneCount + 0.6f)
            {
                // Keeps the marks off the spawn pit.
                if (Math.Abs(y - SPAWN_Y) > 1.6f)
                {
                    Lay(mStyle.Mark, new Vector2(x + Between(-1, 1) * (rim - 1), y), ORDER_ON_ROAD, Between(0.75f, 1.05f));
                }

                // Without a kerb, tufts break up the bare rim; with one, LayEdges has already
                // covered it.
                if (mStyle.Edge is null)
                {
                    Lay(mStyle.Tuft, new Vector2(x + Pick(sSides) * rim, y + 1), ORDER_ON_ROAD);
                }
            }
        }
    }

    private void LayEdges(Rect area)
    {
        if (mStyle.Edge is null)
        {
            return;
        }

        foreach (var side in sSides)
        {
            var foot = new Vector2(area.Center.X + side * area.Width / 2, area.YMin);
            var edge = Add(mFixtures, TerrainArt.Get(mStyle.Edge), foot, ORDER_ON_ROAD);
            (edge.Mode, edge.Size) = (SpriteDrawMode.Tiled, edge.Sprite!.Bounds.Size.WithY(area.Height));
            // Add took z from the foot of the strip. Raising it to the top of the area has the
            // kerb drawn before what lies along it in the same sorting order.
            edge.Node.LocalPosition = edge.Node.LocalPosition.WithZ(area.YMax);
        }
    }

    private void LayFence(Vector2 start, float length, string? name = null)
    {
        var fence = Add(mFixtures, TerrainArt.Get(name ?? mStyle.Fence), start + Vector2.UnitX * length / 2, ORDER_PROPS);
        // The length is rounded to whole pieces, so none is cut: 16.8 with pieces of 2.5 becomes
        // seven, or 17.5.
        var piece = fence.Sprite!.Bounds;
        (fence.Mode, fence.Size) = (SpriteDrawMode.Tiled, new Vector2(MathF.Round(length / piece.Width) * piece.Width, piece.Height));
    }

    private void AddPool(Vector2 position)
    {
        // Two circles side by side stand for the wide shape: a pool of 5 by 2 claims a radius of
        // 1.2 around x offsets of -1 and 1.
        var bounds = Lay(mStyle.Pool, position, ORDER_POOLS).Sprite!.Bounds;
        mTaken.AddRange(sSides.Select(side => (position + new Vector2(side * bounds.Width / 5, -0.5f), bounds.Height * 0.6f)));
    }

    private void TryStand(string name, Vector2 position, float spacing = 1)
    {
        // The spacing widens only this test. With a footprint of 0.6 and a spacing of 3 the prop
        // needs 1.8 of clearance, yet Stand claims just 0.6.
        var radius = FootprintOf(TerrainArt.Get(name)) * spacing;
        if (mTaken.TrueForAll(taken => Vector2.Distance(taken.Center, position) > taken.Radius + radius))
        {
            Stand(name, position);
        }
    }

    private void Stand(string name, Vector2 position)
    {
        var sprite = TerrainArt.Get(name);
        var isLandmark = name == mStyle.Landmark;
        // Landmarks are not mirrored, and they use up no random draw.
        Add(mDecorations, sprite, position, ORDER_PROPS).FlipX = !isLandmark && mRandom.Next(2) == 0;

        // A prop also claims the ground that it hides, and a landmark the ground in front of it.
        mTaken.Add((position + Vector2.UnitY * sprite.Bounds.YMax / 5, FootprintOf(sprite)));
        if (isLandmark)
        {
            mTaken.Add((position - Vector2.UnitY, FootprintOf(sprite) * 0.7f));
        }
    }

    /// <summary>
    /// Claims no ground; a caller that wants the piece kept clear adds a circle to mTaken itself.
    /// </summary>
    private SpriteRenderer Lay(string name, Vector2 position, int order, float scale = 1)
    {
        var flat = Add(mFixtures, TerrainArt.Get(name), position, order);
        flat.Node.LocalScale = new Vector2(scale);
        flat.FlipX = mRandom.Next(2) == 0;
        return flat;
    }

    // Within one sorting order the greater z is drawn first, which puts what stands lower in front.
    private static SpriteRenderer Add(Node parent, Sprite sprite, Vector2 position, int order) =>
        parent.AddChild(new Node(sprite.Name) { LocalPosition = position.WithZ(position.Y) })
            .Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    /// <summary>
    /// A width of 3 gives a radius of 1.26, while a width of 1 is raised to 0.6.
    /// </summary>
    private static float FootprintOf(Sprite sprite) => Math.Max(sprite.Bounds.Width * 0.42f, 0.6f);

    private float Between(float min, float max) => min + (max - min) * mRandom.NextSingle();

    private Vector2 PointIn(Rect area) => new(Between(area.XMin, area.XMax), Between(area.YMin, area.YMax));

    /// <summary>
    /// The array must not be empty, or the index fails; that goes for the sprite lists of a style
    /// too.
    /// </summary>
    private T Pick<T>(T[] items) => items[mRandom.Next(items.Length)];
}
