/*
 * Hides sprites and removes tiles that stand in the roads' way, and remembers them so that they
 * can be put back. Rebuild calls RestoreRoadDecorations before ClearRoadDecorations, so the two
 * lists describe one layout at a time. Both kinds of decoration are judged by IsInTheWay, which
 * brings them into the terrain's space, where the layout is defined.
 */
namespace Pellwick.Game.Battle;

// Decorations that would stand on a road are taken away for as long as the road is there.
partial class LaneRoadDecorator
{
    private const float DAILY_WAVE_BOUNDS_SEARCH_PADDING = 3;

    private readonly List<RemovedTile> mRemovedTiles = [];
    private readonly List<SpriteRenderer> mHiddenRenderers = [];

    private void RestoreRoadDecorations()
    {
        // Anything destroyed in the meantime is passed over by OrNull.
        mHiddenRenderers.ForEach(static hidden => hidden.OrNull()?.Enabled = true);
        mRemovedTiles.ForEach(static removed => removed.Map.OrNull()?.SetTile(removed.Cell, removed.Tile, removed.Matrix, removed.Color));
        mHiddenRenderers.Clear();
        mRemovedTiles.Clear();
    }

    // The weekly-wave arena goes by what a decoration covers, every other terrain by where it stands.
    private void ClearRoadDecorations()
    {
        if (Terrain.Find(TERRAIN_DECORATION_ROOT_PATH) is not { } decorations)
        {
            return;
        }

        var byOverlap = IsDailyWaveTerrain(Terrain);
        ClearDecorationRenderers(decorations, byOverlap);
        foreach (var map in decorations.GetAllInChildren<Tilemap>(includeInactive: true))
        {
            for (var lane = 0; lane < mLayout.LaneCount; lane++)
            {
                // A tile's sprite can reach into a road from a cell outside it, so the overlap
                // test searches 3 units further out. IsInTheWay still decides about each tile
                // found.
                ClearTileBand(map, mLayout.Clearing(lane).Expanded(byOverlap ? DAILY_WAVE_BOUNDS_SEARCH_PADDING : 0), byOverlap);
            }
        }
    }

    private void ClearDecorationRenderers(Node decorations, bool byOverlap)
    {
        foreach (var renderer in decorations.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            // Renderers that were already disabled are not recorded, so a restore doesn't switch
            // on something that was off before.
            if (renderer.Enabled && IsInTheWay(renderer.LocalBounds, renderer.Node.LocalToWorld, byOverlap))
            {
                renderer.Enabled = false;
                mHiddenRenderers.Add(renderer);
            }
        }
    }

    private void ClearTileBand(Tilemap map, Rect area, bool byOverlap)
    {
        var inWorld = area.Transformed(Terrain.LocalToWorld);
        var (first, last) = (map.WorldToCell(inWorld.Min.WithZ(0)), map.WorldToCell(inWorld.Max.WithZ(0)));
        // The upper bounds are one past the last cell, so first 2 and last 5 cover cells 2 to 5.
        // The intersection skips cells outside the map.
        foreach (var cell in map.CellBounds.Intersect(new CellBounds(first.X, first.Y, last.X + 1, last.Y + 1)).Cells())
        {
            var matrix = map.GetTransform(cell);
            // The factors apply from left to right: the tile's own transform, then the shift to
            // its cell's centre, then the map's place in the world.
            var toWorld = matrix * Matrix3x2.CreateTranslation(map.CellToLocal(cell) + map.CellSize / 2) * map.Node.LocalToWorld;
            if (map.GetTile(cell) is { } tile && IsInTheWay(tile.Sprite?.Bounds ?? default, toWorld, byOverlap))
            {
                mRemovedTiles.Add(new RemovedTile(map, cell, tile, matrix, map.GetColor(cell)));
                // Emptying the cell at once also keeps the record free of duplicates: when padded
                // bands of two lanes share a cell, the second visit finds no tile.
                map.SetTile(cell, null);
            }
        }
    }

    private bool IsInTheWay(Rect bounds, Matrix3x2 toWorld, bool byOverlap)
    {
        Matrix3x2.Invert(Terrain.LocalToWorld, out var fromWorld);
        var toTerrain = toWorld * fromWorld;
        // By overlap, the whole bounds count; otherwise just the origin does, and the bounds are
        // ignored. A tile without a sprite has empty bounds, so the overlap test leaves it in
        // place.
        return byOverlap ? mLayout.IsBoundsOnRoad(bounds.Transformed(toTerrain)) : mLayout.IsOnRoad(toTerrain.Translation);
    }

    private readonly record struct RemovedTile(Tilemap Map, Vector2Int Cell, Tile Tile, Matrix3x2 Matrix, Color Color);
}
