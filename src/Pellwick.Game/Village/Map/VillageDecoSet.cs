namespace Pellwick.Game.Village;

/// <summary>One chapter's decorations, numbered from 1.</summary>
public sealed class VillageDecoSet(IReadOnlyList<Sprite?> sprites)
{
    private const float LARGEST_SMALL_SIDE = 64;

    public static string PathOf(int chapter) => $"VillageDecoSets/Chapter_{chapter:D2}";

    public static bool IsLarge(Sprite sprite) => Math.Max(sprite.Size.X, sprite.Size.Y) > LARGEST_SMALL_SIDE;

    public Sprite? GetSprite(int number) => sprites.ElementAtOrDefault(number - 1);

    public (List<Sprite> Small, List<Sprite> Large) BuildPools()
    {
        var bySize = sprites.OfType<Sprite>().ToLookup(IsLarge);
        return ([.. bySize[false]], [.. bySize[true]]);
    }
}
