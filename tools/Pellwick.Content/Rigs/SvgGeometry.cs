/*
 * Turns an SVG element into a Skia path and its transform attribute into a matrix. Shapes and
 * transform steps outside the supported set raise an error placed at the element, as do malformed
 * numbers.
 */
using SkiaSharp;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pellwick.Content.Rigs;

/// <summary>Reads the shapes and transforms of SVG elements.</summary>
public static partial class SvgGeometry
{
    /// <summary>
    /// Only a missing attribute gives the fallback; one that is present but unreadable throws.
    /// </summary>
    public static float Number(this XElement element, string attribute, float fallback = 0) =>
        element.Attribute(attribute) is { } found ? Parse(element, found.Value) : fallback;

    public static SKPath Shape(XElement element)
    {
        // One set of names serves all shapes: x and y are the centre of a circle or ellipse, but
        // the top left corner of a rect.
        var (x, y) = (element.Number("x", element.Number("cx")), element.Number("y", element.Number("cy")));
        var rx = element.Number("rx", element.Number("r"));
        // A circle's r reaches ry through rx, and a rect with only rx gets equal corner radii.
        var ry = element.Number("ry", rx);
        using var builder = new SKPathBuilder();
        switch (element.Name.LocalName)
        {
            case "path":
                // The parser returns null for path data that it cannot read.
                return SKPath.ParseSvgPathData((string?)element.Attribute("d") ?? "")
                    ?? throw PartLibrary.Error(element, "cannot read the path");
            case "circle" or "ellipse":
                builder.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                return builder.Detach();
            case "rect":
                builder.AddRoundRect(SKRect.Create(x, y, element.Number("width"), element.Number("height")), rx, ry);
                return builder.Detach();
            default:
                throw PartLibrary.Error(element, "parts are made of g, use, path, circle, ellipse and rect");
        }
    }

    public static SKMatrix Transform(XElement element)
    {
        var matrix = SKMatrix.Identity;
        foreach (var step in Step().Matches((string?)element.Attribute("transform") ?? "").AsEnumerable())
        {
            var numbers = step.Groups[2].Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                .Select(text => Parse(element, text));
            // PreConcat makes the step written last act first, as SVG asks: "translate(10,0)
            // scale(2)" takes x = 1 to 2, then to 12. The name and the count of numbers must both
            // match, so "translate(10)" is refused.
            matrix = matrix.PreConcat((step.Groups[1].Value, numbers.ToArray()) switch
            {
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var angle]) => SKMatrix.CreateRotationDegrees(angle),
                ("rotate", [var angle, var x, var y]) => SKMatrix.CreateRotationDegrees(angle, x, y),
                _ => throw PartLibrary.Error(element, $"cannot read the transform '{step.Value}'"),
            });
        }

        return matrix;
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine. A unit, as in "10px", is an error.
    /// </summary>
    private static float Parse(XElement element, string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw PartLibrary.Error(element, $"'{text}' is not a number");

    /// <summary>
    /// Group 1 is the name of the step, and group 2 the text between its brackets.
    /// </summary>
    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex Step();
}
