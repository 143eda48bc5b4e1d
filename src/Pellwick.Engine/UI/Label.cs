using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellwick.Engine.UI;

/// <summary>
/// A text in its node's rectangle. It is shaped when its characters change and placed when its box does, and costs only its quads
/// in between. On an axis where the box has no size, the text is free and hangs from the pivot by its alignment.
/// </summary>
public partial class Label : Graphic, ILayoutContent
{
    /// <summary>The outline of the game's lettering, in em.</summary>
    public const float BOLD_OUTLINE = 0.125f;

    private const int LONGEST_NUMBER = 64;

    private static readonly Color sInk = Color.Hex(0x3b2417);

    private char[] mCharacters = [];
    private int mLength;
    private string? mText = "";

    [AllowNull]
    public string Text
    {
        get => mText ??= new string(Characters);
        set
        {
            SetText(value);
            mText = value ?? "";
        }
    }

    /// <summary>Null follows <see cref="Font.Current"/>.</summary>
    public Font? Font { get; set => Set(ref field, value); }

    public float FontSize { get; set => Set(ref field, MathF.Max(1, value)); } = 28;

    public float MinFontSize { get; set => Set(ref field, MathF.Max(1, value)); } = 14;

    public bool ShrinkToFit { get; set => Set(ref field, value); } = true;

    public bool Wrap { get; set => Set(ref field, value); } = true;

    /// <summary>What does not fit even when shrunk is cut off with three dots.</summary>
    public bool Ellipsis { get; set => Set(ref field, value); }

    /// <summary>Whether colour and size tags are read.</summary>
    public bool RichText { get; set => Set(ref field, value); } = true;

    public Align Align { get; set => Set(ref field, value); } = Align.Center;

    public float LineSpacing { get; set => Set(ref field, value); } = 1;

    /// <summary>In em, outward from the letters; 0 for none.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    public Color OutlineColor { get; set; } = sInk;

    /// <summary>In em; zero for no shadow. The shadow has the shape of the outlined text.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = sInk;

    /// <summary>Multiplies the colour at the top of the letters.</summary>
    public Color GradientTop { get; set; } = Color.White;

    /// <summary>Multiplies the colour at the foot of the letters.</summary>
    public Color GradientBottom { get; set; } = Color.White;

    private ReadOnlySpan<char> Characters => mCharacters.AsSpan(0, mLength);

    /// <summary>Like <see cref="Text"/>, without making a string.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
        {
            return;
        }

        if (text.Length > mCharacters.Length)
        {
            mCharacters = new char[text.Length * 2];
        }
        text.CopyTo(mCharacters);
        mLength = text.Length;
        mText = null;
        Invalidate();
    }

    /// <summary>Takes <c>$"{count}/{limit}"</c> without making a string, so it may be called every frame.</summary>
    public void SetText(ref DefaultInterpolatedStringHandler text)
    {
        SetText(text.Text);
        text.Clear();
    }

    /// <summary>Shows a number without making a string.</summary>
    public void SetNumber(long value, ReadOnlySpan<char> format = default)
    {
        Span<char> digits = stackalloc char[LONGEST_NUMBER];
        value.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        SetText(digits[..length]);
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();

    protected override void Draw(DrawList list, in Matrix3x2 toScreen, Color tint)
    {
        // Long lists hold many labels out of sight; those need not even be shaped.
        var box = RectNode.Rect;
        if (mLength == 0 || (!box.IsEmpty && !list.IsVisible(box.Expanded(FontSize))))
        {
            return;
        }

        EnsurePlaced();
        var inherited = InheritedTint.WithAlpha(tint.A);
        if (ShadowOffset != Vector2.Zero)
        {
            DrawSilhouette(list, ShadowOffset * mShownSize, Behind(ShadowColor * inherited, tint.A));
        }
        if (OutlineWidth > 0)
        {
            DrawSilhouette(list, Vector2.Zero, Behind(OutlineColor * inherited, tint.A));
        }

        bool isFlat = GradientTop == GradientBottom;
        foreach (ref readonly var glyph in CollectionsMarshal.AsSpan(mPlaced))
        {
            var color = glyph.Color is { } own ? own * inherited : tint;
            var top = color * GradientTop;
            list.Draw(glyph.Fill, glyph.RectOf(glyph.Fill, ScrollOffset), isFlat ? top : Gradient(glyph, color * GradientBottom, top));
        }
    }

    // Overlapping silhouettes add up and show through a fading fill, so they fade out sooner than it does.
    private static Color Behind(Color color, float alpha) => color.WithAlpha(color.A * alpha);

    private static QuadColors Gradient(in PlacedGlyph glyph, Color foot, Color top)
    {
        float capHeight = 2 * MIDDLE_HEIGHT * glyph.Size;
        var bounds = glyph.Fill.Rect;
        return QuadColors.Vertical(Color.Lerp(foot, top, bounds.YMin / capHeight), Color.Lerp(foot, top, bounds.YMax / capHeight));
    }

    private void DrawSilhouette(DrawList list, Vector2 offset, QuadColors color)
    {
        foreach (ref readonly var glyph in CollectionsMarshal.AsSpan(mPlaced))
        {
            list.Draw(glyph.Silhouette, glyph.RectOf(glyph.Silhouette, offset + ScrollOffset), color);
        }
    }

    private void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    private void Invalidate()
    {
        mShapedWith = null;
        InvalidateLayout();
    }
}
