namespace Pellwick.Engine.Graphics;

public sealed partial class DrawList
{
    private const float SAME_SCALE_TOLERANCE = 0.02f;

    // A little over a half, so that things centred between two pixels all go the same way despite rounding errors.
    private const float ROUNDING_BIAS = 0.51f;

    /// <summary>The texture that the next quad could join the last batch on.</summary>
    private Texture? Page => mBatches.Count > 0 && Continues(mBatches[^1], mBatches[^1].Texture) ? mBatches[^1].Texture : null;

    private bool CanSnap => SnapToPixels && Transform is { M12: 0, M21: 0, M11: > 0, M22: > 0 };

    /// <summary>Pixels to one local unit along each local axis.</summary>
    private Vector2 PixelScale =>
        new(new Vector2(Transform.M11, Transform.M12).Length(), new Vector2(Transform.M21, Transform.M22).Length());

    public void Fill(Rect rect, in QuadColors colors) => Draw(Sprite.White, rect, colors);

    /// <summary>Stretches the sprite over the rectangle. A negative width or height mirrors it.</summary>
    public void Draw(Sprite sprite, Rect rect, in QuadColors colors) => Draw(sprite, rect, Rect.Unit, colors);

    /// <summary>Stretches a share of the sprite, given in fractions from its bottom-left corner, over the rectangle.</summary>
    public void Draw(Sprite sprite, Rect rect, Rect share, in QuadColors colors)
    {
        if (colors.IsInvisible || !IsVisible(rect))
        {
            return;
        }

        var scale = PixelScale * Vector2.Abs(rect.Size / (sprite.Size * share.Size));
        var region = mAtlas.Find(sprite.Artwork, scale, Page);
        var uv = region.UvOf(sprite).Portion(share);
        var transform = Transform;
        if (CanSnap && MathF.Abs(scale.X / region.Scale - 1) + MathF.Abs(scale.Y / region.Scale - 1) < SAME_SCALE_TOLERANCE)
        {
            // Lays the texel grid on the pixel grid. Texture rows run downwards.
            var texel = new Vector2(uv.X * region.Texture.Width, -uv.Y * region.Texture.Height);
            var offset = Vector2.Transform(rect.Min, transform) - texel;
            transform.Translation += Vector2.Round(offset + new Vector2(ROUNDING_BIAS), MidpointRounding.ToNegativeInfinity) - offset;
        }

        AddQuad(region.Texture, rect, uv, colors, transform);
    }

    /// <summary>
    /// Draws the convex piece a-b-c-d of a sprite that is laid over <paramref name="whole"/>. Repeat a corner for a triangle.
    /// </summary>
    public void DrawQuad(Sprite sprite, Rect whole, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        if (color.A <= 0 || !IsVisible(whole))
        {
            return;
        }

        var region = mAtlas.Find(sprite.Artwork, PixelScale * Vector2.Abs(whole.Size / sprite.Size), Page);
        var uv = region.UvOf(sprite);
        var tint = Vertex.Pack(color);
        var quad = Reserve(region.Texture);
        ReadOnlySpan<Vector2> corners = [a, b, c, d];
        for (var i = 0; i < corners.Length; i++)
        {
            var share = (corners[i] - whole.Min) / whole.Size;
            quad[i] = new Vertex(Vector2.Transform(corners[i], Transform), uv.Min + share * uv.Size, tint);
        }
    }

    /// <summary>
    /// Stretches only the middle of the sprite; its border is drawn at <paramref name="borderScale"/> local units to an art unit,
    /// and shrinks where the rectangle has no room for it.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color color, float borderScale = 1)
    {
        var border = sprite.Border;
        if (border.IsEmpty)
        {
            Draw(sprite, rect, color);
            return;
        }

        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || !IsVisible(rect))
        {
            return;
        }

        var region = mAtlas.Find(sprite.Artwork, PixelScale * borderScale, Page);
        var uv = region.UvOf(sprite);
        var scaleX = MathF.Min(borderScale, rect.Width / (border.Left + border.Right));
        var scaleY = MathF.Min(borderScale, rect.Height / (border.Bottom + border.Top));
        Span<float> xs = [rect.X, rect.X + border.Left * scaleX, rect.XMax - border.Right * scaleX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + border.Bottom * scaleY, rect.YMax - border.Top * scaleY, rect.YMax];
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - border.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, border.Bottom / sprite.Size.Y, 1 - border.Top / sprite.Size.Y, 1];
        if (CanSnap)
        {
            Snap(xs, Transform.M11, Transform.M31);
            Snap(ys, Transform.M22, Transform.M32);
        }

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = Rect.FromMinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                var share = Rect.FromMinMax(new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
                if (cell.Width > 0 && cell.Height > 0)
                {
                    AddQuad(region.Texture, cell, uv.Portion(share), color, Transform);
                }
            }
        }
    }

    /// <summary>Repeats the sprite from the bottom-left corner at <paramref name="tileScale"/> local units to an art unit.</summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color color, float tileScale = 1)
    {
        var tile = sprite.Size * tileScale;
        if (color.A <= 0 || tile.X <= 0 || tile.Y <= 0 || !IsVisible(rect) || !Matrix3x2.Invert(Transform, out var toLocal))
        {
            return;
        }

        var region = mAtlas.Find(sprite.Artwork, PixelScale * tileScale, Page);
        var uv = region.UvOf(sprite);
        var shown = rect.Intersect(mClip.Transformed(toLocal));
        var first = Vector2.Truncate((shown.Min - rect.Min) / tile);
        for (var row = first.Y; rect.Y + row * tile.Y < shown.YMax; row++)
        {
            for (var column = first.X; rect.X + column * tile.X < shown.XMax; column++)
            {
                var min = rect.Min + new Vector2(column, row) * tile;
                var cell = Rect.FromMinMax(min, Vector2.Min(min + tile, rect.Max));
                AddQuad(region.Texture, cell, uv.Portion(Rect.FromMinMax(Vector2.Zero, cell.Size / tile)), color, Transform);
            }
        }
    }

    private static void Snap(Span<float> edges, float scale, float offset)
    {
        foreach (ref var edge in edges)
        {
            edge = (MathF.Floor(edge * scale + offset + ROUNDING_BIAS) - offset) / scale;
        }
    }
}
