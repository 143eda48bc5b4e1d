using SkiaSharp;

namespace Pellwick.Engine.Graphics;

/// <summary>One artwork painted onto another, only where that one is not clear.</summary>
internal sealed class PatternedArtwork(Artwork shape, Artwork pattern) : Artwork(shape.Bounds)
{
    public override void Paint(SKCanvas canvas)
    {
        using var atop = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        shape.Paint(canvas);
        canvas.SaveLayer(atop);
        pattern.Paint(canvas);
        canvas.Restore();
    }
}
