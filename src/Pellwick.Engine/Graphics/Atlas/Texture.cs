using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>A page of an atlas: premultiplied RGBA rows from the top down, pinned so that native code may read them.</summary>
public sealed unsafe class Texture(int width, int height)
{
    /// <summary>The side of a page that many sprites share. A large sprite has a texture of its own size.</summary>
    public const int PAGE_SIZE = 2048;

    private readonly uint[] mPixels = GC.AllocateArray<uint>(width * height, pinned: true);
    private int mChangedTop = int.MaxValue;
    private int mChangedBottom;

    public int Width => width;
    public int Height => height;
    public ReadOnlySpan<uint> Pixels => mPixels;

    /// <summary>The atlas has let go of it, and a copy on the graphics card can be freed.</summary>
    public bool IsRetired { get; internal set; }

    /// <summary>The atlas's count of frames when art on this texture was last drawn.</summary>
    internal int LastDrawnFrame { get; set; }

    /// <summary>The rows painted since the last call.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var rows = (mChangedTop, Math.Max(0, mChangedBottom - mChangedTop));
        (mChangedTop, mChangedBottom) = (int.MaxValue, 0);
        return rows;
    }

    /// <summary>Shares the pixels, so the texture must outlive the image.</summary>
    internal SKImage AsImage()
    {
        fixed (uint* first = mPixels)
        {
            return SKImage.FromPixels(Format(width, height), (nint)first, width * sizeof(uint));
        }
    }

    internal void MarkChanged(SKRectI area)
    {
        mChangedTop = Math.Min(mChangedTop, area.Top - 1);
        mChangedBottom = Math.Max(mChangedBottom, area.Bottom + 1);
    }

    /// <summary>
    /// Paints an area, then repeats its edge one pixel outwards so that filtering never reaches a neighbour.
    /// Several threads may paint different areas at once.
    /// </summary>
    internal void Paint(SKRectI area, SKMatrix placement, Artwork artwork)
    {
        fixed (uint* corner = &mPixels[area.Top * width + area.Left])
        {
            using var surface = SKSurface.Create(Format(area.Width, area.Height), (nint)corner, width * sizeof(uint));
            surface.Canvas.SetMatrix(placement);
            artwork.Paint(surface.Canvas);
        }

        for (var y = area.Top; y < area.Bottom; y++)
        {
            mPixels[y * width + area.Left - 1] = mPixels[y * width + area.Left];
            mPixels[y * width + area.Right] = mPixels[y * width + area.Right - 1];
        }

        Row(area.Top).CopyTo(Row(area.Top - 1));
        Row(area.Bottom - 1).CopyTo(Row(area.Bottom));

        Span<uint> Row(int y) => mPixels.AsSpan(y * width + area.Left - 1, area.Width + 2);
    }

    /// <summary>Copies an area of another texture, with its gutter, so that its top-left pixel lands on <paramref name="corner"/>.</summary>
    internal void CopyFrom(Texture source, SKRectI area, Vector2Int corner)
    {
        for (var y = -1; y <= area.Height; y++)
        {
            source.mPixels.AsSpan((area.Top + y) * source.Width + area.Left - 1, area.Width + 2)
                .CopyTo(mPixels.AsSpan((corner.Y + y) * width + corner.X - 1));
        }

        MarkChanged(SKRectI.Create(corner.X, corner.Y, area.Width, area.Height));
    }

    private static SKImageInfo Format(int columns, int rows) => new(columns, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
}
