namespace Pellwick.Engine.UI;

public partial class Label
{
    // All in em. A box may be shorter than its lines by the leading, which holds no ink.
    private const float LINE_HEIGHT = 1.2f;
    private const float LEADING = 0.2f;
    private const float MIDDLE_HEIGHT = 0.36f;

    private const float FIT_TOLERANCE = 0.1f;

    private readonly ShapedText mShaped = new();
    private readonly List<PlacedGlyph> mPlaced = [];
    private Font? mShapedWith;
    private Rect? mPlacedIn;
    private Vector2 mNaturalSize;
    private (float Width, float Height) mWrapped;
    private float mShownSize;
    private float mBlockTop;
    private bool mOverflows;

    /// <summary>The width of the longest line at the full font size, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            EnsureShaped();
            return mNaturalSize.X;
        }
    }

    /// <summary>The height of the text when wrapped to the node's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureShaped();
            float width = Room(RectNode.Width);
            if (!Wrap || width >= mNaturalSize.X)
            {
                return mNaturalSize.Y;
            }
            if (mWrapped.Width != width)
            {
                mWrapped = (width, BlockHeight(LargestFittingSize(new Vector2(width, float.PositiveInfinity))));
                mPlacedIn = null;
            }
            return mWrapped.Height;
        }
    }

    /// <summary>The size at which the text is drawn, after shrinking.</summary>
    public float ShownFontSize => EnsurePlaced().mShownSize;

    /// <summary>The text reaches out of its box, shrunk as far as it may.</summary>
    public bool Overflows => EnsurePlaced().mOverflows && !Ellipsis && !IsScrollable;

    public int LineCount => EnsurePlaced().mShaped.Lines.Length;

    /// <summary>How far one line lies below the one before it, in letters of this size.</summary>
    public float LineStepAt(float size) => LINE_HEIGHT * LineSpacing * size;

    /// <summary>No installed font has one of the characters.</summary>
    public bool HasMissingGlyphs => EnsurePlaced().mShaped.HasMissingGlyphs;

    /// <summary>The text as the player reads it, without its tags.</summary>
    public string PlainText => new(EnsurePlaced().mShaped.Characters);

    private float SmallestSize => ShrinkToFit ? MathF.Min(MinFontSize, FontSize) : FontSize;

    (float Min, float Preferred) ILayoutContent.Measure(Axis axis)
    {
        if (axis == Axis.X)
        {
            return (Wrap || ShrinkToFit || Ellipsis ? MathF.Min(FontSize, PreferredWidth) : PreferredWidth, PreferredWidth);
        }
        return (ShrinkToFit || Ellipsis ? MathF.Min(SmallestSize * LINE_HEIGHT, PreferredHeight) : PreferredHeight, PreferredHeight);
    }

    private static float Room(float side) => side > 0 ? side : float.PositiveInfinity;

    private float BlockWidth(float size) => mShaped.WidestLine > 0 ? (mShaped.WidestLine + 2 * OutlineWidth) * size : 0;

    private float BlockHeight(float size) => BlockHeight(size, mShaped.LineUnits);

    private float BlockHeight(float size, float lineUnits) => (1 + (lineUnits - 1) * LineSpacing) * LINE_HEIGHT * size;

    private void EnsureShaped()
    {
        var font = Font ?? Font.Current;
        if (mShapedWith == font)
        {
            return;
        }

        mShapedWith = font;
        mPlacedIn = null;
        mWrapped = default;
        mShaped.Shape(Characters, font, RichText, FontSize);
        mShaped.Break(float.PositiveInfinity);
        mNaturalSize = new Vector2(MathF.Ceiling(BlockWidth(FontSize)), BlockHeight(FontSize));
    }

    /// <summary>Breaks the lines for a size, and tells whether they stay in the box.</summary>
    private bool TryFit(float size, Vector2 box)
    {
        mShaped.Break(Wrap ? box.X / size - 2 * OutlineWidth : float.PositiveInfinity);
        return BlockWidth(size) <= box.X + FIT_TOLERANCE && BlockHeight(size) - LEADING * size <= box.Y + FIT_TOLERANCE;
    }

    /// <summary>
    /// Leaves the lines broken for the size that it answers. Smaller letters are preferred to a word cut in two; a word that no line holds
    /// even in the smallest letters is cut, but the text shrinks as far as keeping its other words whole takes.
    /// </summary>
    private float LargestFittingSize(Vector2 box)
    {
        float size = Shrink(box, cuts: 0);
        return mShaped.Cuts > 0 ? Shrink(box, mShaped.Cuts) : size;
    }

    /// <summary>The largest size that fits and cuts through words no more often than it may, or else the smallest.</summary>
    private float Shrink(Vector2 box, int cuts)
    {
        float size = FontSize;
        while ((!TryFit(size, box) || mShaped.Cuts > cuts) && size > SmallestSize)
        {
            size = MathF.Max(SmallestSize, MathF.Ceiling(size) - 1);
        }
        return size;
    }

    private Label EnsurePlaced()
    {
        EnsureShaped();
        var rect = RectNode.Rect;
        if (mPlacedIn != rect)
        {
            mPlacedIn = rect;
            var box = new Vector2(Room(rect.Width), Room(rect.Height));
            mShownSize = LargestFittingSize(box);
            mOverflows = !TryFit(mShownSize, box) && mLength > 0;
            PlaceLines(rect, box);
        }
        return this;
    }

    private void PlaceLines(Rect rect, Vector2 box)
    {
        var lines = mShaped.Lines;
        float units = mShaped.LineUnits;
        while (Ellipsis && lines.Length > 1 && BlockHeight(mShownSize, units) - LEADING * mShownSize > box.Y + FIT_TOLERANCE)
        {
            units -= lines[^1].Scale;
            lines = lines[..^1];
        }

        mPlaced.Clear();
        mBlockTop = rect.YMax - (rect.Height - BlockHeight(mShownSize, units)) * (1 - Align.ToPoint().Y);
        float top = mBlockTop;
        float maxWidth = box.X / mShownSize - 2 * OutlineWidth;
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            ShapedGlyph? dots = null;
            if (Ellipsis && mOverflows && (line.Width > maxWidth || (i == lines.Length - 1 && lines.Length < mShaped.Lines.Length)))
            {
                // The Latin face may lack the mark, and then a fallback face draws it.
                dots = ((Font ?? Font.Current).FaceFor('…') ?? Font.Latin).GlyphOf('…') with { Style = TextStyle.Plain };
                line = mShaped.Shorten(line, maxWidth - dots.Value.Advance);
            }

            float size = line.Scale * mShownSize;
            var start = new Vector2(LineStart(line.Width + (dots?.Advance ?? 0)), top - (LINE_HEIGHT / 2 + MIDDLE_HEIGHT) * size);
            var pen = start;
            foreach (ref readonly var glyph in mShaped.Glyphs[line.First..line.End])
            {
                Place(glyph, pen);
                pen.X += glyph.Advance * mShownSize;
            }
            if (dots is { } mark)
            {
                Place(mark, start + new Vector2(line.Width * mShownSize, 0));
            }
            top -= LINE_HEIGHT * LineSpacing * size;
        }
    }

    private float LineStart(float width)
    {
        var rect = RectNode.Rect;
        return rect.X + (rect.Width - (width + 2 * OutlineWidth) * mShownSize) * Align.ToPoint().X + OutlineWidth * mShownSize;
    }

    // Glyph pictures come in whole sizes, which keeps the atlas small.
    private void Place(in ShapedGlyph glyph, Vector2 pen)
    {
        int size = Math.Max(1, (int)MathF.Round(glyph.Style.Scale * mShownSize));
        if (glyph.Face?.Picture(glyph.Id, size, 0) is { } fill)
        {
            var silhouette = glyph.Face.Picture(glyph.Id, size, OutlineWidth * size)!;
            mPlaced.Add(new PlacedGlyph(fill, silhouette, pen + glyph.Offset * mShownSize, size, glyph.Style.Color));
        }
    }

    private readonly record struct PlacedGlyph(Sprite Fill, Sprite Silhouette, Vector2 Pen, int Size, Color? Color)
    {
        public Rect RectOf(Sprite picture, Vector2 offset)
        {
            var rect = picture.Rect;
            return rect with { X = rect.X + Pen.X + offset.X, Y = rect.Y + Pen.Y + offset.Y };
        }
    }
}
