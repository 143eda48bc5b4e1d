/*
 * Walks the raw verbs of a path and writes each as one SVG command with absolute coordinates.
 * Conics, which SVG path data lacks, become a single cubic each.
 */
using SkiaSharp;
using System.Globalization;
using System.Text;

namespace Pellwick.Content.Rigs;

/// <summary>Writes path data compactly; the drawing library's own writer spells each arc as 32 curves.</summary>
public static class PathText
{
    public static string Of(SKPath path)
    {
        var text = new StringBuilder();
        var points = new SKPoint[4];
        using var steps = path.CreateRawIterator();
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    Append('M', points[0]);
                    break;
                // From here on points[0] is where the segment starts, which the previous command
                // has already written.
                case SKPathVerb.Line:
                    Append('L', points[1]);
                    break;
                case SKPathVerb.Quad:
                    Append('Q', points[1], points[2]);
                    break;
                case SKPathVerb.Conic:
                    // The share of the way from each end to the conic's control point. A weight of
                    // 1 gives 2/3, the exact cubic for a quadratic; a quarter circle's 0.7071
                    // gives about 0.5523.
                    var pull = 4 * steps.ConicWeight() / (3 * (1 + steps.ConicWeight()));
                    Append('C', Towards(points[0], points[1], pull), Towards(points[2], points[1], pull), points[2]);
                    break;
                case SKPathVerb.Cubic:
                    Append('C', points[1], points[2], points[3]);
                    break;
                default:
                    Append('Z');
                    break;
            }
        }

        return text.ToString();

        void Append(char command, params ReadOnlySpan<SKPoint> operands)
        {
            text.Append(command);
            foreach (var point in operands)
            {
                // The invariant culture keeps the decimal point a point, and the trailing space
                // parts this number from the next.
                text.Append(CultureInfo.InvariantCulture, $"{point.X:0.#} {point.Y:0.#} ");
            }
        }
    }

    private static SKPoint Towards(SKPoint from, SKPoint to, float amount) =>
        new(float.Lerp(from.X, to.X, amount), float.Lerp(from.Y, to.Y, amount));
}
