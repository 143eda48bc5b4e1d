namespace Pellwick.Engine.Graphics;

/// <summary>A sprite as the content tool stores it: an SVG document that stands alone, and its measures.</summary>
public sealed record BakedSprite(string Name, string Svg, Vector2 Size, Vector2 Pivot, SpriteBorder Border, float PixelsPerUnit)
{
    public Sprite ToSprite() => Sprite.FromSvg(Name, Svg, Size, Pivot, Border, PixelsPerUnit);
}
