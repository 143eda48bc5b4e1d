using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>
/// Where one rasterisation of an artwork lies. <paramref name="Uv"/> starts at its bottom-left, so its height is negative.
/// <paramref name="Area"/> holds its pixels, inside a gutter of one pixel; <paramref name="Placement"/> puts the art there from the
/// area's corner, so that it can be painted again elsewhere.
/// </summary>
internal sealed record AtlasRegion(Texture Texture, Rect Uv, float Scale, SKRectI Area, Artwork Artwork, SKMatrix Placement)
{
    /// <summary>The atlas's count of frames when it was last drawn.</summary>
    public int DrawnFrame { get; set; }

    public Rect UvOf(Sprite sprite) => Uv.Portion(sprite.Window);
}
