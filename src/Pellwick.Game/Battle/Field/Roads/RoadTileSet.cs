namespace Pellwick.Game.Battle;

/// <summary>A chapter's road: a tile for each set of neighbours, and the props that stand along it.</summary>
public sealed class RoadTileSet(IReadOnlyList<Tile?> tiles, IReadOnlyList<Sprite?> roadProps)
{
    public const int MASK_NORTH = 1;
    public const int MASK_EAST = 2;
    public const int MASK_SOUTH = 4;
    public const int MASK_WEST = 8;
    public const int MASK_COUNT = 16;

    public IReadOnlyList<Sprite?> RoadProps => roadProps;

    public bool IsComplete => tiles.Take(MASK_COUNT).Count(tile => tile is not null) == MASK_COUNT;

    public static string PathOf(int chapter) => $"RoadTileSets/Chapter_{chapter:D2}";

    public Tile? GetTile(int mask) => tiles.ElementAtOrDefault(mask);
}
