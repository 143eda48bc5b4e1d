using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>
/// A picture with a size and a pivot. It holds no pixels: the draw list rasterises it on first use, for the size it is shown at.
/// Sprites never change, so runs and threads may share them.
/// </summary>
public sealed class Sprite
{
    /// <summary>At this density art appears on the field, at the nearest zoom, as large as it does in the interface.</summary>
    public const float DEFAULT_PIXELS_PER_UNIT = Screen.DESIGN_HEIGHT / 28f;

    private const int WHITE_SIZE = 4;

    private Sprite(string name, Artwork artwork, Rect window, Vector2? pivot, SpriteBorder border, float pixelsPerUnit)
    {
        Name = name;
        Artwork = artwork;
        Window = window;
        Size = new Vector2(artwork.Bounds.Width * window.Width, artwork.Bounds.Height * window.Height);
        Pivot = pivot ?? new Vector2(0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A plain white square, one world unit wide.</summary>
    public static Sprite White { get; } =
        FromPixels(WHITE_SIZE, WHITE_SIZE, [.. Enumerable.Repeat(Color.White, WHITE_SIZE * WHITE_SIZE)], pixelsPerUnit: WHITE_SIZE);

    public string Name { get; }

    /// <summary>In art units, which are interface units.</summary>
    public Vector2 Size { get; }

    /// <summary>As a share of the size, from the bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }

    /// <summary>Art units to one world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The sprite around its pivot, in art units.</summary>
    public Rect Rect => AroundPivot(Size);

    /// <summary>The sprite around its pivot, in world units.</summary>
    public Rect Bounds => AroundPivot(Size / PixelsPerUnit);

    internal Artwork Artwork { get; }

    /// <summary>The share of the artwork that this sprite shows.</summary>
    internal Rect Window { get; }

    /// <summary>The document is read when the sprite is first drawn, and must be <paramref name="size"/> large.</summary>
    public static Sprite FromSvg(
        string name, string svg, Vector2 size, Vector2? pivot = null, SpriteBorder border = default,
        float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT) =>
        FromSvg(name, svg, size, pivot, border, pixelsPerUnit, recording: null);

    /// <param name="recording">What the document draws, recorded when the content was baked, so that it need not be read.</param>
    internal static Sprite FromSvg(
        string name, string svg, Vector2 size, Vector2? pivot, SpriteBorder border, float pixelsPerUnit, byte[]? recording) =>
        new(name, new SvgArtwork(svg, size, recording), Rect.Unit, pivot, border, pixelsPerUnit);

    /// <summary>Row 0 of <paramref name="pixels"/> is the bottom one.</summary>
    public static Sprite FromPixels(
        int width, int height, ReadOnlySpan<Color> pixels, Vector2? pivot = null, float pixelsPerUnit = DEFAULT_PIXELS_PER_UNIT) =>
        new("", new PixelArtwork(width, height, pixels), Rect.Unit, pivot, default, pixelsPerUnit);

    /// <summary>
    /// A sprite drawn by code, such as a glyph. The painter works with y down around the pivot, inside <paramref name="bounds"/>,
    /// and is called for each pixel size, on any thread, at times on several at once. Small art may be painted again at the same size,
    /// to lie beside the art that it is drawn with.
    /// </summary>
    public static Sprite FromPainter(SKRect bounds, Action<SKCanvas> paint)
    {
        var pivot =
            bounds.Width > 0 && bounds.Height > 0 ? new Vector2(-bounds.Left / bounds.Width, bounds.Bottom / bounds.Height) : Vector2.Zero;
        return new Sprite("", new PaintedArtwork(bounds, paint), Rect.Unit, pivot, default, DEFAULT_PIXELS_PER_UNIT);
    }

    /// <summary>A piece of this sprite; <paramref name="piece"/> is in art units from the bottom-left corner.</summary>
    public Sprite Cut(Rect piece, Vector2? pivot = null, float? pixelsPerUnit = null)
    {
        var share = new Rect(piece.X / Size.X, piece.Y / Size.Y, piece.Width / Size.X, piece.Height / Size.Y);
        return new Sprite(Name, Artwork, Window.Portion(share), pivot, default, pixelsPerUnit ?? PixelsPerUnit);
    }

    /// <summary>
    /// Reads the document or recording behind the sprite, so that its first drawing does not wait for that. Meant for a background
    /// thread; broken art is left for the drawing to report.
    /// </summary>
    public void Prepare()
    {
        try
        {
            Artwork.Prepare();
        }
        catch (Exception)
        {
            // Reported when it is drawn.
        }
    }

    /// <summary>A copy of SVG art with colours swapped, each spelt as in the source. Keep it: every copy is rasterised by itself.</summary>
    public Sprite Recolor(params (string From, string To)[] swaps) => Artwork is SvgArtwork art
        ? new Sprite(Name, art.Recolor(swaps), Window, Pivot, Border, PixelsPerUnit)
        : throw new InvalidOperationException("Only SVG art can be recoloured.");

    /// <summary>
    /// A copy with another sprite painted over it from the top-left corner, inside its silhouette. Keep it, as a recoloured one.
    /// </summary>
    public Sprite Patterned(Sprite pattern) =>
        new(Name, new PatternedArtwork(Artwork, pattern.Artwork), Window, Pivot, Border, PixelsPerUnit);

    /// <summary>A rectangle of the given size, placed so that the sprite's pivot is at the origin.</summary>
    public Rect AroundPivot(Vector2 size) => new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

    public override string ToString() => Name;
}
