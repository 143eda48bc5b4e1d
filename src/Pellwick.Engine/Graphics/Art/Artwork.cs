using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>What stands behind a sprite: something that can be painted at any scale.</summary>
internal abstract class Artwork(SKRect bounds)
{
    /// <summary>Where it paints, with y down.</summary>
    public SKRect Bounds => bounds;

    /// <summary>The scale past which it has no more detail to give.</summary>
    public virtual float MaxScale => float.MaxValue;

    /// <summary>
    /// Art is stretched by a fraction of a pixel to fill whole pixels, so that tiles meet without a seam. Glyphs must not be:
    /// they keep their exact scale, with the origin on a pixel corner.
    /// </summary>
    public virtual bool KeepsOrigin => false;

    /// <summary>Whether several threads may paint bands of it at once. A recorded drawing replays cheaply, so large ones are split.</summary>
    public virtual bool PaintsInBands => false;

    public abstract void Paint(SKCanvas canvas);

    /// <summary>Reads what the art is painted from, if that takes a while. Any thread may call it.</summary>
    public virtual void Prepare()
    {
    }
}
