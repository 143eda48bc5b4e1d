using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellwick.Engine.Typography;

/// <summary>
/// A text turned into glyphs. All lengths are in em, so one shaping serves every size and width that a label tries.
/// The buffers are reused: shaping a text no longer than an earlier one allocates nothing.
/// </summary>
internal sealed class ShapedText
{
    private const float WIDTH_TOLERANCE = 0.002f;

    // The Latin face sets words so close that their outlines would run together.
    private const float EXTRA_WORD_SPACE = 0.06f;

    private readonly List<char> mCharacters = [];
    private readonly List<TextStyle> mStyles = [];
    private readonly List<ShapedGlyph> mGlyphs = [];
    private readonly List<TextLine> mLines = [];

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(mCharacters);

    public ReadOnlySpan<ShapedGlyph> Glyphs => CollectionsMarshal.AsSpan(mGlyphs);

    /// <summary>The lines of the last <see cref="Break"/>; never empty after one.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(mLines);

    public bool HasMissingGlyphs { get; private set; }

    public float WidestLine { get; private set; }

    /// <summary>The number of lines, with those in larger or smaller letters counted by their size.</summary>
    public float LineUnits { get; private set; }

    /// <summary>How many times the last <see cref="Break"/> had to cut through a word.</summary>
    public int Cuts { get; private set; }

    public void Shape(ReadOnlySpan<char> text, Font font, bool readTags, float baseSize)
    {
        mCharacters.Clear();
        mStyles.Clear();
        mGlyphs.Clear();
        HasMissingGlyphs = false;
        RichText.Parse(text, readTags, baseSize, mCharacters, mStyles);
        ShapeRuns(font);

        var characters = Characters;
        int previous = 0;
        foreach (ref var glyph in CollectionsMarshal.AsSpan(mGlyphs))
        {
            int index = glyph.Index;
            glyph.Style = mStyles[index];
            glyph.Advance = (glyph.Advance + (characters[index] == ' ' ? EXTRA_WORD_SPACE : 0)) * glyph.Style.Scale;
            glyph.Offset *= glyph.Style.Scale;
            glyph.IsSpace = LineBreaks.IsSpace(characters[index]);
            glyph.CanStartLine = index != previous && LineBreaks.AllowedBetween(characters[index - 1], characters[index]);
            HasMissingGlyphs |= glyph.Face is not null && glyph.Id == 0;
            previous = index;
        }
    }

    public void Break(float maxWidth)
    {
        mLines.Clear();
        WidestLine = 0;
        LineUnits = 0;
        Cuts = 0;

        var glyphs = Glyphs;
        int first = 0;
        int lastChance = 0;
        float pen = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].CanStartLine)
            {
                lastChance = i;
            }
            pen += glyphs[i].Advance;

            bool isFeed = glyphs[i].Face is null;
            if (isFeed || (pen > maxWidth + WIDTH_TOLERANCE && i > first && !glyphs[i].IsSpace))
            {
                Cuts += !isFeed && lastChance <= first ? 1 : 0;
                int end = isFeed || lastChance <= first ? i : lastChance;
                AddLine(first, end);
                first = isFeed ? end + 1 : end;
                i = first - 1;
                pen = 0;
            }
        }
        AddLine(first, glyphs.Length);
    }

    /// <summary>The line without the glyphs that reach past a width.</summary>
    public TextLine Shorten(TextLine line, float maxWidth)
    {
        while (line.End > line.First && line.Width > maxWidth)
        {
            line = MeasureLine(line.First, line.End - 1);
        }
        return line;
    }

    /// <summary>The character index at which a glyph starts; the text's length for the glyph after the last.</summary>
    public int IndexOfGlyph(int glyph) => glyph < mGlyphs.Count ? mGlyphs[glyph].Index : mCharacters.Count;

    private void AddLine(int first, int end)
    {
        var line = MeasureLine(first, end);
        mLines.Add(line);
        WidestLine = MathF.Max(WidestLine, line.Width);
        LineUnits += line.Scale;
    }

    private TextLine MeasureLine(int first, int end)
    {
        float pen = 0;
        float width = 0;
        float scale = end > first ? 0 : 1;
        foreach (ref readonly var glyph in Glyphs[first..end])
        {
            pen += glyph.Advance;
            width = glyph.IsSpace ? width : pen;
            scale = MathF.Max(scale, glyph.Style.Scale);
        }
        return new TextLine(first, end, width, scale);
    }

    // A run ends where the face or the style changes, so that no ligature spans two colours.
    private void ShapeRuns(Font font)
    {
        var characters = Characters;
        FontFace? runFace = null;
        int runStart = 0;
        for (int i = 0, length; i < characters.Length; i += length)
        {
            Rune.DecodeFromUtf16(characters[i..], out var rune, out length);
            bool joinsRun = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;
            var face = Rune.IsControl(rune) ? null : joinsRun ? runFace ?? Font.Latin : font.FaceFor(rune.Value) ?? Font.Latin;
            if (face != runFace || mStyles[i] != mStyles[runStart])
            {
                runFace?.Shape(characters[runStart..i], runStart, font.Language, mGlyphs);
                runFace = face;
                runStart = i;
            }
            if (rune.Value == '\n')
            {
                mGlyphs.Add(new ShapedGlyph { Index = i });
            }
        }
        runFace?.Shape(characters[runStart..], runStart, font.Language, mGlyphs);
    }
}
