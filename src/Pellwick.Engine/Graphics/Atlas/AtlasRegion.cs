using System.Runtime.CompilerServices;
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

    // A region is the one place that it names: it keys the copies made of it, and its count of frames must not move it in a table.
    public bool Equals(AtlasRegion? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public Rect UvOf(Sprite sprite) => Uv.Portion(sprite.Window);
}
