using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>Is handed one painted area, its pixels row after row from the top, with nothing between the rows.</summary>
public delegate void TakePaintedArea(SKRectI area, ReadOnlySpan<uint> pixels);

/// <summary>
/// A page of an atlas, or a large sprite's own: premultiplied RGBA rows from the top down. It keeps all its pixels, pinned so that
/// native code may read them, where the picture-taker may draw it. Otherwise it holds only what has been painted since the graphics
/// card last took it, which then has the one copy.
/// </summary>
public sealed unsafe class Texture
{
    /// <summary>The side of a page that many sprites share. A large sprite has a texture of its own size.</summary>
    public const int PAGE_SIZE = 2048;

    // Past this many, the areas waiting are taken as one that holds them all.
    private const int MAX_WAITING_AREAS = 256;

    private readonly uint[]? mPixels;
    private readonly List<(SKRectI Area, uint[]? Pixels)> mWaiting = [];
    private bool mIsRetired;

    internal Texture(int width, int height, bool keepsPixels)
    {
        (Width, Height) = (width, height);
        mPixels = keepsPixels ? GC.AllocateArray<uint>(width * height, pinned: true) : null;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The atlas has let go of it, and a copy on the graphics card can be freed.</summary>
    public bool IsRetired
    {
        get => mIsRetired;
        internal set
        {
            mIsRetired = value;
            mWaiting.Clear();
        }
    }

    /// <summary>The atlas's count of frames when art on this texture was last drawn.</summary>
    internal int LastDrawnFrame { get; private set; }

    /// <summary>How much of the texture that frame drew from, in pixels.</summary>
    internal long DrawnPixels { get; private set; }

    internal void MarkDrawn(int frame, AtlasRegion region)
    {
        if (LastDrawnFrame != frame)
        {
            (LastDrawnFrame, DrawnPixels) = (frame, 0);
        }

        if (region.DrawnFrame != frame)
        {
            region.DrawnFrame = frame;
            DrawnPixels += (long)(region.Area.Width + 2) * (region.Area.Height + 2);
        }
    }

    /// <summary>Hands over the areas painted since the last call, each with its gutter.</summary>
    public void TakePainted(TakePaintedArea take)
    {
        // Held for the one call: the areas that wait can add up to a whole page.
        uint[] packed = [];
        foreach (var (area, pixels) in mWaiting)
        {
            take(area, pixels ?? Packed(area, ref packed));
        }

        mWaiting.Clear();
    }

    /// <summary>Shares the pixels, so the texture must outlive the image.</summary>
    internal SKImage AsImage()
    {
        if (mPixels is null)
        {
            throw new InvalidOperationException("This art was painted for the graphics card alone, so only the window can draw it.");
        }

        fixed (uint* first = mPixels)
        {
            return SKImage.FromPixels(Format(Width, Height), (nint)first, Width * sizeof(uint));
        }
    }

    /// <summary>Forgets what is waiting to be taken: the art that it held is not drawn from this texture any more.</summary>
    internal void ForgetPainted() => mWaiting.Clear();

    /// <summary>Room for an area and its gutter, to be filled by <see cref="PaintBand"/>.</summary>
    internal static uint[] NewPainting(SKRectI area) => GC.AllocateUninitializedArray<uint>((area.Width + 2) * (area.Height + 2));

    /// <summary>Paints the rows from <paramref name="top"/> to <paramref name="bottom"/> of an area. Several threads may paint at once.</summary>
    internal static void PaintBand(uint[] painting, SKRectI area, SKMatrix placement, Artwork artwork, int top, int bottom)
    {
        var stride = area.Width + 2;
        fixed (uint* corner = &painting[(top + 1) * stride + 1])
        {
            using var surface = SKSurface.Create(Format(area.Width, bottom - top), (nint)corner, stride * sizeof(uint));
            surface.Canvas.Clear();
            surface.Canvas.SetMatrix(placement.PostConcat(SKMatrix.CreateTranslation(0, -top)));
            artwork.Paint(surface.Canvas);
        }
    }

    /// <summary>
    /// Puts in place what <see cref="PaintBand"/> made for <paramref name="area"/>, once it has repeated the edge one pixel outwards,
    /// so that filtering never reaches a neighbour.
    /// </summary>
    internal void Keep(SKRectI area, uint[] painted)
    {
        var (width, height) = (area.Width + 2, area.Height + 2);
        for (var y = 1; y <= area.Height; y++)
        {
            painted[y * width] = painted[y * width + 1];
            painted[y * width + width - 1] = painted[y * width + width - 2];
        }

        painted.AsSpan(width, width).CopyTo(painted);
        painted.AsSpan(area.Height * width, width).CopyTo(painted.AsSpan((height - 1) * width));

        var withGutter = SKRectI.Inflate(area, 1, 1);
        if (mPixels is null)
        {
            mWaiting.Add((withGutter, painted));
            return;
        }

        for (var y = 0; y < withGutter.Height; y++)
        {
            painted.AsSpan(y * withGutter.Width, withGutter.Width).CopyTo(mPixels.AsSpan((withGutter.Top + y) * Width + withGutter.Left));
        }

        mWaiting.Add((withGutter, null));
        if (mWaiting.Count > MAX_WAITING_AREAS)
        {
            var whole = mWaiting.Aggregate(SKRectI.Empty, (union, waiting) => union.IsEmpty ? waiting.Area : SKRectI.Union(union, waiting.Area));
            mWaiting.Clear();
            mWaiting.Add((whole, null));
        }
    }

    /// <summary>A kept area's rows side by side, reusing one buffer.</summary>
    private ReadOnlySpan<uint> Packed(SKRectI area, ref uint[] packed)
    {
        if (area.Left == 0 && area.Width == Width)
        {
            return mPixels.AsSpan(area.Top * Width, area.Height * Width);
        }

        if (packed.Length < area.Width * area.Height)
        {
            packed = GC.AllocateUninitializedArray<uint>(area.Width * area.Height);
        }

        for (var y = 0; y < area.Height; y++)
        {
            mPixels.AsSpan((area.Top + y) * Width + area.Left, area.Width).CopyTo(packed.AsSpan(y * area.Width));
        }

        return packed.AsSpan(0, area.Width * area.Height);
    }

    private static SKImageInfo Format(int columns, int rows) => new(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
}
