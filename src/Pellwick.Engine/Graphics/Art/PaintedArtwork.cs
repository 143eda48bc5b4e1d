/*
 * Artwork drawn by a callback, its origin kept on a pixel boundary when rasterised.
 */
using SkiaSharp;

namespace Pellwick.Engine.Graphics;

internal sealed class PaintedArtwork(SKRect bounds, Action<SKCanvas> paint) : Artwork(bounds)
{
    public override bool KeepsOrigin => true;

    public override void Paint(SKCanvas canvas) => paint(canvas);
}
