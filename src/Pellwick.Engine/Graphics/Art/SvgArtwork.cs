using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Pellwick.Engine.Graphics;

/// <param name="recording">The drawing that the document makes, as <see cref="Record"/> stores it, which spares reading the document.</param>
internal sealed class SvgArtwork(string svg, Vector2 size, byte[]? recording = null) : Artwork(SKRect.Create(size.X, size.Y))
{
    // The SVG reader keeps unguarded caches of its own.
    private static readonly Lock sReaderLock = new();

    private volatile SKPicture? mPicture;
    private byte[]? mRecording = recording;

    /// <summary>Whether the first <see cref="Read"/> has only a recording to load, which is quick.</summary>
    public bool IsRecorded => mRecording is not null || mPicture is not null;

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

    public override void Prepare() => Read();

    /// <summary>Reads the recording or parses the document, unless that is done already. Only the drawing commands are kept.</summary>
    public SKPicture Read()
    {
        if (mPicture is not null)
        {
            return mPicture;
        }

        if (mRecording is { } recording)
        {
            // Bands of one piece may load it on several threads at once: the first picture stays, and the others are let go of.
            var loaded = SKPicture.Deserialize(recording) ?? throw new InvalidDataException("The recorded drawing cannot be read.");
            if (Interlocked.CompareExchange(ref mPicture, loaded, null) is { } earlier)
            {
                loaded.Dispose();
                return earlier;
            }

            mRecording = null;
            return loaded;
        }

        lock (sReaderLock)
        {
            return mPicture ??= Parse(svg, Bounds);
        }
    }

    /// <summary>The drawing that a document makes, stored, for a later <see cref="Read"/> to load without the document's reader.</summary>
    public static byte[] Record(string svg, Vector2 size)
    {
        lock (sReaderLock)
        {
            using var picture = Parse(svg, SKRect.Create(size.X, size.Y));
            using var data = picture.Serialize();
            return data.ToArray();
        }
    }

    private static SKPicture Parse(string svg, SKRect bounds)
    {
        using var document = new SKSvg();
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bounds).DrawPicture(document.FromSvg(svg) ?? throw new InvalidDataException("The SVG draws nothing."));
        return recorder.EndRecording();
    }
}
