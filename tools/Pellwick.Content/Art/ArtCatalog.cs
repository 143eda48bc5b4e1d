namespace Pellwick.Content.Art;

/// <summary>The sprites that were baked, for the checks of whatever names one.</summary>
public sealed class ArtCatalog
{
    private readonly HashSet<(string Bundle, string Name)> mSprites = [];

    public bool Contains(string bundle, string name) => mSprites.Contains((bundle, name));

    internal void Add(string bundle, IEnumerable<BakedSprite> sprites) =>
        mSprites.UnionWith(sprites.Select(sprite => (bundle, sprite.Name)));
}
