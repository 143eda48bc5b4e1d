using System.Runtime.CompilerServices;

namespace Pellwick.Game.Village;

/// <summary>Dresses the village's map in the art of the chapter whose field is up. What stands where never changes.</summary>
public static class VillageFieldSync
{
    private const string FIELD_GROUND_PATH = "Grid_BG/Ground";
    private const string VILLAGE_GROUND_PATH = "VillageMap/Ground";
    private const string VILLAGE_ROAD_PATH = "VillageMap/Road";
    private const string VILLAGE_DECO_PATH = "VillageMap/Deco";
    private const int FIRST_CHAPTER = 1;

    // The first chapter's sprite of each decoration, which every change of chapter starts from.
    private static readonly PerRun<ConditionalWeakTable<SpriteRenderer, Sprite>> sOriginalDecoSprites = new(() => []);

    private static List<SpriteRenderer> Decorations =>
        Scenes.Find(VILLAGE_DECO_PATH)?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? [];

    public static void Apply(Node? terrain)
    {
        if (terrain is null)
        {
            return;
        }

        if (terrain.Find(FIELD_GROUND_PATH)?.Get<Tilemap>() is not { } field)
        {
            Log.Error($"[VillageFieldSync] 지형 '{terrain.Name}' 에 'Grid_BG/Ground' 타일맵이 없다 — 마을 바닥 동기화 불가.");
        }
        else if (field.GetTile(field.WorldToCell(Vector3.Zero)) is not { } tile)
        {
            Log.Error($"[VillageFieldSync] 지형 '{terrain.Name}' 바닥의 원점 칸이 비어 있다 — 마을 바닥 동기화 불가.");
        }
        else if (Scenes.Find(VILLAGE_GROUND_PATH)?.Get<Tilemap>() is not { } ground)
        {
            Log.Warning("[VillageFieldSync] 씬에서 'VillageMap/Ground' 타일맵을 찾을 수 없다 — 마을 바닥 동기화 불가.");
        }
        else
        {
            var chapter = LaneRoadDecorator.ParseChapter(terrain.Name);
            SwapAllTiles(ground, tile);
            SwapRoadTiles(chapter);
            SwapDecorations(chapter);
            RestoreDecorationColor();
        }
    }

    /// <summary>Answers how many cells changed, as the other swaps do.</summary>
    public static int SwapAllTiles(Tilemap map, Tile tile) => Retile(map, _ => tile);

    public static int SwapRoadTiles(int chapter)
    {
        if (chapter < FIRST_CHAPTER || Scenes.Find(VILLAGE_ROAD_PATH)?.Get<Tilemap>() is not { } road)
        {
            return 0;
        }

        if (Assets.Load<RoadTileSet>(RoadTileSet.PathOf(chapter)) is not { IsComplete: true } tiles)
        {
            Log.Warning($"[VillageFieldSync] 챕터 {chapter} 길 타일셋이 없거나 미완성 — 마을 길 동기화 불가.");
            return 0;
        }

        return Retile(road, cell => tiles.GetTile(NeighbourMask(road, cell)));
    }

    public static int SwapDecorations(int chapter)
    {
        var decorations = Decorations;
        var hasOwnSet = chapter > FIRST_CHAPTER && decorations.Count > 0;
        var set = hasOwnSet ? Assets.Load<VillageDecoSet>(VillageDecoSet.PathOf(chapter)) : null;
        if (hasOwnSet && set is null)
        {
            Log.Warning($"[VillageFieldSync] 챕터 {chapter} 소품 세트가 없다 — 소품은 챕터1 원본을 유지한다.");
        }

        var changed = 0;
        foreach (var decoration in decorations.Where(decoration => decoration.Sprite is not null))
        {
            var original = sOriginalDecoSprites.Value.GetValue(decoration, first => first.Sprite!);
            var target = (set is null ? null : Counterpart(original, set)) ?? original;
            changed += decoration.Sprite == target ? 0 : 1;
            decoration.Sprite = target;
        }

        return changed;
    }

    public static void RestoreDecorationColor() => Decorations.ForEach(decoration => decoration.Color = Color.White);

    /// <summary>The number after the name's last underscore, or 0.</summary>
    public static int ParseObjNumber(string name) =>
        name.LastIndexOf('_') is >= 0 and var mark && int.TryParse(name.AsSpan(mark + 1), out var number) ? number : 0;

    /// <summary>The set's sprite of the same number; for a number beyond the set, one of a similar size.</summary>
    public static Sprite? Counterpart(Sprite original, VillageDecoSet set)
    {
        var number = ParseObjNumber(original.Name);
        if (number < 1 || set.GetSprite(number) is not null)
        {
            return set.GetSprite(number);
        }

        var (small, large) = set.BuildPools();
        var (alike, other) = VillageDecoSet.IsLarge(original) ? (large, small) : (small, large);
        var pool = alike.Count > 0 ? alike : other;
        return pool.Count > 0 ? pool[number % pool.Count] : null;
    }

    private static int NeighbourMask(Tilemap road, Vector2Int cell) =>
        (road.HasTile(cell + new Vector2Int(0, 1)) ? RoadTileSet.MASK_NORTH : 0)
        | (road.HasTile(cell + new Vector2Int(1, 0)) ? RoadTileSet.MASK_EAST : 0)
        | (road.HasTile(cell + new Vector2Int(0, -1)) ? RoadTileSet.MASK_SOUTH : 0)
        | (road.HasTile(cell + new Vector2Int(-1, 0)) ? RoadTileSet.MASK_WEST : 0);

    private static int Retile(Tilemap map, Func<Vector2Int, Tile?> tileAt)
    {
        var changed = 0;
        foreach (var cell in map.CellBounds.Cells().Where(map.HasTile))
        {
            if (tileAt(cell) is { } tile && tile != map.GetTile(cell))
            {
                map.SetTile(cell, tile);
                changed++;
            }
        }

        return changed;
    }
}
