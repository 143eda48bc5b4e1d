using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Pellwick.Engine.Graphics;

internal sealed class SvgArtwork(string svg, Vector2 size) : Artwork(SKRect.Create(size.X, size.Y))
{
    // The SVG reader keeps unguarded caches of its own.
    private static readonly Lock sReaderLock = new();

    private volatile SKPicture? mPicture;

    public SvgArtwork Recolor((string From, string To)[] swaps)
    {
        // One pass, so that a colour that was swapped in is not swapped again.
        var pattern = $"({string.Join('|', swaps.Select(swap => Regex.Escape(swap.From)))})(?![0-9a-f])";
        var swapped = Regex.Replace(
            svg, pattern, match => swaps.First(swap => swap.From.Equals(match.Value, StringComparison.OrdinalIgnoreCase)).To,
            RegexOptions.IgnoreCase);
        return new SvgArtwork(swapped, size);
    }

    public override bool PaintsInBands => true;

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(Read());

    /// <summary>Parses the document unless that is done already. Only the drawing commands are kept.</summary>
    public SKPicture Read()
    {
        if (mPicture is not null)
        {
            return mPicture;
        }

        lock (sReaderLock)
        {
            using var document = new SKSvg();
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(Bounds).DrawPicture(document.FromSvg(svg) ?? throw new InvalidDataException("The SVG draws nothing."));
            return mPicture = recorder.EndRecording();
        }
    }
}
