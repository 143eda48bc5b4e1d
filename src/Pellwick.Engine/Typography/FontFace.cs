/*
 * Turns characters into glyphs and glyphs into sprites for one typeface. Faces come from Find or
 * Of, which keep one per family and weight. Shape runs HarfBuzz over a stretch of text and appends
 * glyphs measured in em, so they fit any size; Picture later paints a glyph at a given size and
 * outline and keeps the sprite. The HarfBuzz buffer and the Skia font are shared by all callers,
 * so both are used under the lock.
 */
using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Pellwick.Engine.Typography;

/// <summary>One installed typeface with its shaper and glyph pictures. Shared by every game of the process.</summary>
internal sealed class FontFace
{
    /// <summary>
    /// Shaper and outlines use the same scale, so dividing by it gives em: an advance of 512 is 0.5
    /// em.
    /// </summary>
    private const int UNITS_PER_EM = 1024;

    /// <summary>
    /// GetOrAdd may run its factory on several threads at once. The Lazy that wins is the one they
    /// all read, so a face is built once.
    /// </summary>
    private static readonly ConcurrentDictionary<(string Family, int Weight), Lazy<FontFace>> sFaces = new();

    private readonly ConcurrentDictionary<(ushort Glyph, int Size, int Outline), Sprite?> mPictures = new();
    private readonly Lock mLock = new();
    private readonly HarfBuzzSharp.Buffer mBuffer = new();
    private readonly HarfBuzzSharp.Font mShaper;
    private readonly SKFont mOutlines;

    private FontFace(SKTypeface typeface)
    {
        // The index picks the typeface inside a font collection. HarfBuzz counts references, so
        // the font keeps the face and its data after both are disposed here.
        using var blob = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        mShaper = new HarfBuzzSharp.Font(face);
        mShaper.SetScale(UNITS_PER_EM, UNITS_PER_EM);
        mShaper.SetFunctionsOpenType();
        // Unhinted, because the outlines are scaled to other sizes afterwards and a fit to this
        // size's grid would distort them.
        mOutlines = new SKFont(typeface, UNITS_PER_EM) { Hinting = SKFontHinting.None };
    }

    public static FontFace Of(SKTypeface typeface) =>
        sFaces.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new(() => new FontFace(typeface))).Value;

    /// <summary>An installed family in the style of that name, or its bold; null when it is not installed.</summary>
    public static FontFace? Find(string family, string style)
    {
        using var styles = SKFontManager.Default.GetFontStyles(family);
        for (int i = 0; i < styles.Count; i++)
        {
            if (styles.GetStyleName(i) == style)
            {
                return Of(styles.CreateTypeface(i));
            }
        }
        return styles.Count > 0 ? Of(styles.CreateTypeface(SKFontStyle.Bold)) : null;
    }

    public bool Has(int codePoint) => mShaper.TryGetNominalGlyph(codePoint, out _);

    public ShapedGlyph GlyphOf(char character)
    {
        // A character the face lacks leaves the id at 0, which is the missing glyph.
        mShaper.TryGetNominalGlyph(character, out uint id);
        return new ShapedGlyph { Face = this, Id = (ushort)id, Advance = mShaper.GetHorizontalGlyphAdvance(id) / (float)UNITS_PER_EM };
    }

    /// <summary>Appends the glyphs of a run that begins at index <paramref name="start"/> of its text.</summary>
    public void Shape(ReadOnlySpan<char> run, int start, Language language, List<ShapedGlyph> glyphs)
    {
        lock (mLock)
        {
            // Clearing also resets direction and language, so they are set for each run. The guess
            // comes after the text and fills in only what is still unset, here the script.
            mBuffer.ClearContents();
            mBuffer.AddUtf16(run);
            mBuffer.Direction = Direction.LeftToRight;
            mBuffer.Language = language;
            mBuffer.GuessSegmentProperties();
            mShaper.Shape(mBuffer);

            var infos = mBuffer.GetGlyphInfoSpan();
            var positions = mBuffer.GetGlyphPositionSpan();
            for (int i = 0; i < infos.Length; i++)
            {
                // After shaping, Codepoint holds a glyph id. Clusters count from the start of the
                // run: cluster 2 of a run that starts at 5 is character 7.
                glyphs.Add(new ShapedGlyph
                {
                    Face = this,
                    Id = (ushort)infos[i].Codepoint,
                    Index = start + (int)infos[i].Cluster,
                    Advance = positions[i].XAdvance / (float)UNITS_PER_EM,
                    Offset = new Vector2(positions[i].XOffset, positions[i].YOffset) / UNITS_PER_EM,
                });
            }
        }
    }

    /// <summary>A white glyph with the pen as its pivot, swollen by <paramref name="outline"/> units; null for a blank.</summary>
    public Sprite? Picture(ushort glyph, int size, float outline)
    {
        const float OUTLINE_STEP = 0.25f;
        // Outlines are rounded to quarter units, so 0.3 becomes step 1 and shares the picture of
        // 0.25. Blanks are kept too, as null.
        return mPictures.GetOrAdd(
            (glyph, size, (int)MathF.Round(outline / OUTLINE_STEP)),
            static (key, face) => face.Paint(key.Glyph, key.Size, key.Outline * OUTLINE_STEP),
            this);
    }

    private Sprite? Paint(ushort glyph, int size, float outline)
    {
        SKPath? path;
        lock (mLock)
        {
            path = mOutlines.GetGlyphPath(glyph);
        }
        if (path is null || path.IsEmpty)
        {
            return null;
        }

        float scale = size / (float)UNITS_PER_EM;
        path.Transform(SKMatrix.CreateScale(scale, scale));
        // One unit more than the outline leaves room for the smoothed edge. With outline 2, a path
        // from 1.2 to 9.6 gets bounds from -2 to 13.
        float margin = outline + 1;
        SKRect bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, margin, margin), outwards: true);
        return Sprite.FromPainter(bounds, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawPath(path, paint);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeJoin = SKStrokeJoin.Round;
                // A stroke is centred on the path, so only half of its width swells the glyph.
                paint.StrokeWidth = outline * 2;
                canvas.DrawPath(path, paint);
            }
        });
    }
}
