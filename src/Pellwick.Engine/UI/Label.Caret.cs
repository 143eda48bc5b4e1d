namespace Pellwick.Engine.UI;

// What a text field needs of its label. Indices count the characters shown, and places leave the scroll offset out.
public partial class Label
{
    internal bool IsScrollable { get; set; }

    internal Vector2 ScrollOffset { get; set; }

    private float LineStep => LineStepAt(mShownSize);

    /// <summary>The place before a character: as tall as its line, and of no width.</summary>
    internal Rect CaretAt(int index)
    {
        var lines = EnsurePlaced().mShaped.Lines;
        int line = lines.Length - 1;
        while (line > 0 && mShaped.IndexOfGlyph(lines[line].First) > index)
        {
            line--;
        }
        return SpanOnLine(line, index, index);
    }

    /// <summary>The part of a line that a range of characters covers.</summary>
    internal Rect SpanOnLine(int line, int from, int to)
    {
        var span = EnsurePlaced().mShaped.Lines[line];
        float left = LineStart(span.Width);
        float width = 0;
        foreach (ref readonly var glyph in mShaped.Glyphs[span.First..span.End])
        {
            left += glyph.Index < from ? glyph.Advance * mShownSize : 0;
            width += glyph.Index >= from && glyph.Index < to ? glyph.Advance * mShownSize : 0;
        }
        float height = LINE_HEIGHT * mShownSize;
        return new Rect(left, mBlockTop - line * LineStep - height, width, height);
    }

    /// <summary>The caret position nearest to a point.</summary>
    internal int IndexAt(Vector2 point)
    {
        var lines = EnsurePlaced().mShaped.Lines;
        var line = lines[Math.Clamp((int)((mBlockTop - point.Y) / LineStep), 0, lines.Length - 1)];
        float pen = LineStart(line.Width);
        foreach (ref readonly var glyph in mShaped.Glyphs[line.First..line.End])
        {
            pen += glyph.Advance * mShownSize;
            if (point.X < pen - glyph.Advance * mShownSize / 2)
            {
                return glyph.Index;
            }
        }
        return mShaped.IndexOfGlyph(line.End);
    }
}
