/*
 * Turns the plain shapes of a part into SVG path markup with outline, shade and highlight, and
 * measures the area they cover. The constructor does all the work: it draws the layers in order,
 * and each element passes from Draw, which works out the inherited style, through DrawSide, which
 * resolves uses, joins and groups, to DrawShape, which picks the look. What is painted ends up in
 * Emit, which appends to the markup and widens Bounds. Order matters, both for what covers what
 * and because mHost links a shape to the outlined one before it.
 */
using SkiaSharp;
using System.Globalization;
using System.Text;
using System.Xml.Linq;

namespace Pellwick.Content.Rigs;

/// <summary>Gives a part's bare shapes the game's look: an outline, one shade and one highlight each, lit from the top left.</summary>
public sealed class Inker
{
    private const float OUTLINE = 5.5f;
    private const float THIN_OUTLINE = 3.5f;
    private const float SMALLEST_SHADED = 13;
    /// <summary>
    /// Counts nested elements of every kind, groups included, and so ends the recursion when a part
    /// uses itself.
    /// </summary>
    private const int DEEPEST_NESTING = 16;

    private static readonly string[] sClasses = ["flat", "thin", "rod", "twin", "in", "join", "glow"];

    private readonly PartLibrary mLibrary;
    private readonly StringBuilder mMarkup = new("""<g stroke-linecap="round" stroke-linejoin="round">""");

    // The last outlined shape and its outline's width: shapes of the class "in" are cut to it.
    private (SKPath Shape, float Outline)? mHost;

    public Inker(PartLibrary library, IEnumerable<XElement> layers)
    {
        mLibrary = library;
        foreach (var layer in layers)
        {
            Draw(layer, new Style(SKMatrix.Identity, null, null, THIN_OUTLINE, 1, [], 0));
        }

        Markup = mMarkup.Append("</g>").ToString();
    }

    public string Markup { get; }

    public SKRect Bounds { get; private set; }

    private void Draw(XElement element, Style outer)
    {
        var classes = ((string?)element.Attribute("class") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (classes.Except(sClasses).FirstOrDefault() is { } unknown)
        {
            throw PartLibrary.Error(element, $"unknown class '{unknown}'");
        }

        // Fill, stroke and width replace the inherited ones, opacity multiplies (0.5 within 0.5 is
        // 0.25), and classes add up, so "flat" on a group reaches all that is in it. Only "twin"
        // and "join" are read from the element itself.
        var style = new Style(
            outer.Matrix,
            (string?)element.Attribute("fill") ?? outer.Fill,
            (string?)element.Attribute("stroke") ?? outer.Stroke,
            element.Number("stroke-width", outer.Width),
            element.Number("opacity", 1) * outer.Opacity,
            [.. outer.Classes, .. classes],
            outer.Depth < DEEPEST_NESTING ? outer.Depth + 1 : throw PartLibrary.Error(element, "the part uses itself"));
        // Each side is drawn whole before the other, so in a twin group the "in" shapes are cut to
        // the host on their own side.
        foreach (var side in Sides(element))
        {
            DrawSide(element, style with { Matrix = outer.Matrix.PreConcat(side) }, classes.Contains("join"));
        }
    }

    private static SKMatrix[] Sides(XElement element)
    {
        var matrix = SvgGeometry.Transform(element);
        var isTwin = ((string?)element.Attribute("class"))?.Contains("twin") == true;
        // The mirror comes after the element's own transform, so it flips across x = 0 of the
        // parent: a shape moved to x = 10 gets its twin at -10.
        return isTwin ? [matrix, matrix.PostConcat(SKMatrix.CreateScale(-1, 1))] : [matrix];
    }

    private void DrawSide(XElement element, Style style, bool joined)
    {
        if (element.Name.LocalName == "use")
        {
            var id = ((string?)element.Attribute("href") ?? "").TrimStart('#');
            // The x and y shift applies before the element's own transform, so that transform
            // turns or scales the shift too.
            var moved = style.Matrix.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")));
            Draw(mLibrary.Find(id) ?? throw PartLibrary.Error(element, $"unknown part '{id}'"), style with { Matrix = moved });
        }
        else if (joined)
        {
            // The direct children become a single shape, with one outline and no seams between
            // them. Their own fills and classes are ignored; the style is that of the joining
            // element.
            var shapes = element.Elements()
                .SelectMany(child => Sides(child).Select(side => Moved(SvgGeometry.Shape(child), style.Matrix.PreConcat(side))));
            DrawShape(element, shapes.Aggregate(new SKPath(), (all, shape) => Combine(all, shape, SKPathOp.Union)), style);
        }
        else if (element.Name.LocalName == "g")
        {
            foreach (var child in element.Elements())
            {
                Draw(child, style);
            }
        }
        else
        {
            DrawShape(element, Moved(SvgGeometry.Shape(element), style.Matrix), style);
        }
    }

    private void DrawShape(XElement element, SKPath shape, Style style)
    {
        var isLine = style.Fill is null or "none";
        var colour = (isLine ? style.Stroke : style.Fill) ?? "$ink";
        if (isLine)
        {
            // A line becomes a filled band, so that the same cutting and shading work on it. The
            // shape has been moved already, so scaling a group does not change the width of its
            // lines.
            shape = Widen(shape, style.Width);
        }

        if (style.Has("in"))
        {
            var (host, outline) = mHost ?? throw PartLibrary.Error(element, "a shape of the class 'in' must follow an outlined shape");
            Fill(Combine(shape, host, SKPathOp.Intersect), colour, style.Opacity);
            // The cut shape covers the inner half of the host's outline, so the outline is drawn
            // again on top. The host stays, and several such shapes may follow it.
            Outline(host, outline, 1);
        }
        else if (style.Has("glow"))
        {
            Glow(shape, colour, style.Opacity);
        }
        else if (style.Has("flat") || (isLine && !style.Has("rod")))
        {
            // Flat shapes and ordinary lines get neither shading nor outline and do not become the
            // host; a line needs "rod" for the full look.
            Fill(shape, colour, style.Opacity);
        }
        else
        {
            var outline = style.Has("thin") ? THIN_OUTLINE : OUTLINE;
            Fill(shape, colour, style.Opacity);
            Model(shape, colour, style.Opacity);
            Outline(shape, outline, style.Opacity);
            mHost = (shape, outline);
        }
    }

    private void Model(SKPath shape, string colour, float opacity)
    {
        var size = MathF.Min(shape.TightBounds.Width, shape.TightBounds.Height);
        if (size < SMALLEST_SHADED)
        {
            return;
        }

        // Depth follows the smaller side within limits: 40 gives 6.4, 13 is raised to 4.5 and 80
        // is held at 11. The shade is what remains at the lower right when a copy moved up and
        // left is taken away.
        var depth = Math.Clamp(size * 0.16f, 4.5f, 11);
        Fill(Crescent(shape, -depth * 0.7f, -depth), colour + "-", opacity);
        // Widen centres its band on the edge, so half of depth + OUTLINE is trimmed off inside.
        // That keeps the highlight clear of the outline, and the oval below limits it to the top
        // left corner.
        var inner = Combine(shape, Widen(shape, depth + OUTLINE), SKPathOp.Difference);
        var box = shape.TightBounds;
        using var corner = new SKPathBuilder();
        corner.AddOval(SKRect.Create(box.Left - box.Width * 0.3f, box.Top - box.Height * 0.4f, box.Width * 0.9f, box.Height * 0.9f));
        Fill(Combine(Crescent(inner, depth * 0.35f, depth * 0.5f), corner.Detach(), SKPathOp.Intersect), colour + "+", opacity);
    }

    // Stacked, ever wider veils: as soft as a blur at play size, and far cheaper to rasterise.
    private void Glow(SKPath shape, string colour, float opacity)
    {
        const int VEILS = 8;
        var box = shape.TightBounds;
        for (var veil = 0; veil < VEILS; veil++)
        {
            // Veils shrink from full size to 0.475 about the middle of the box while their opacity
            // grows from 0.05 to 0.19, so the glow is strongest at the centre and stays within the
            // shape's box.
            var scale = 1 - 0.6f * veil / VEILS;
            Fill(Moved(shape, SKMatrix.CreateScale(scale, scale, box.MidX, box.MidY)), colour, opacity * (0.05f + 0.02f * veil));
        }
    }

    private void Fill(SKPath shape, string colour, float opacity) =>
        Emit(shape, 0, opacity, $"""fill="{colour}" fill-rule="{Rule(shape)}" """);

    private void Outline(SKPath shape, float width, float opacity) =>
        Emit(shape, width / 2, opacity, FormattableString.Invariant($"""fill="none" stroke="$ink" stroke-width="{width}" """));

    private void Emit(SKPath shape, float reach, float opacity, string paint)
    {
        // An "in" shape that misses its host is empty, for example; it adds no path and leaves
        // Bounds alone.
        if (shape.IsEmpty)
        {
            return;
        }

        var box = SKRect.Inflate(shape.TightBounds, reach, reach);
        // The first box replaces the empty start value, so that the origin is not drawn into the
        // bounds by itself.
        Bounds = Bounds.IsEmpty ? box : SKRect.Union(Bounds, box);
        var fade = opacity < 1 ? FormattableString.Invariant($"""opacity="{opacity:0.###}" """) : "";
        mMarkup.Append(CultureInfo.InvariantCulture, $"""<path {paint}{fade}d="{PathText.Of(shape)}"/>""");
    }

    /// <summary>
    /// Path operations may return even-odd paths, while SVG assumes nonzero, which could fill their
    /// holes.
    /// </summary>
    private static string Rule(SKPath shape) => shape.FillType == SKPathFillType.EvenOdd ? "evenodd" : "nonzero";

    private static SKPath Crescent(SKPath shape, float x, float y) =>
        Combine(shape, Moved(shape, SKMatrix.CreateTranslation(x, y)), SKPathOp.Difference);

    /// <summary>
    /// Skia returns null when an operation fails; the empty path used instead is skipped by Emit.
    /// </summary>
    private static SKPath Combine(SKPath first, SKPath second, SKPathOp operation) => first.Op(second, operation) ?? new SKPath();

    /// <summary>
    /// Works on a copy, as Transform changes a path in place and callers such as Crescent still
    /// need the original.
    /// </summary>
    private static SKPath Moved(SKPath shape, SKMatrix matrix)
    {
        var moved = new SKPath(shape);
        moved.Transform(matrix);
        return moved;
    }

    private static SKPath Widen(SKPath line, float width)
    {
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = width };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        var band = pen.GetFillPath(line, 4) ?? new SKPath();
        // Simplify merges the overlaps where a band crosses itself, so that its outline has no
        // inner lines.
        return band.Simplify() ?? band;
    }

    private sealed record Style(SKMatrix Matrix, string? Fill, string? Stroke, float Width, float Opacity, string[] Classes, int Depth)
    {
        public bool Has(string name) => Classes.Contains(name);
    }
}
