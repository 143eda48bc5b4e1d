namespace Pellwick.Engine.Graphics;

/// <summary>
/// Where one rasterisation of an artwork lies. <paramref name="Uv"/> starts at its bottom-left, so its height is negative.
/// </summary>
internal sealed record AtlasRegion(Texture Texture, Rect Uv, float Scale)
{
    public Rect UvOf(Sprite sprite) => Uv.Portion(sprite.Window);
}
