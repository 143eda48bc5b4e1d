/*
 * Turns a grid of colours, given bottom row first, into artwork: the constructor packs it into
 * top-down rows, which Paint wraps in an image and draws filtered.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellwick.Engine.Graphics;

internal sealed class PixelArtwork : Artwork
{
    private readonly uint[] mRows;
    private readonly int mWidth;
    private readonly int mHeight;

    public PixelArtwork(int width, int height, ReadOnlySpan<Color> bottomUp) : base(SKRect.Create(width, height))
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(bottomUp.Length, width * height);
        (mWidth, mHeight, mRows) = (width, height, new uint[bottomUp.Length]);
        for (var i = 0; i < bottomUp.Length; i++)
        {
            // Flips the rows: at width 2 and height 3, index 1 lands at (3 - 1 - 0) * 2 + 1 = 5.
            mRows[(height - 1 - i / width) * width + i % width] = Vertex.Pack(bottomUp[i]);
        }
    }

    /// <summary>
    /// Caps the atlas's scale, so larger drawing magnifies one pixel per cell.
    /// </summary>
    public override float MaxScale => 1;

    public override void Paint(SKCanvas canvas)
    {
        var format = new SKImageInfo(mWidth, mHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(mRows.AsSpan()));
        canvas.DrawImage(image, Bounds, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }
}
