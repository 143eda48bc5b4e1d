using SkiaSharp;
using System.Text.RegularExpressions;

namespace Pellwick.Content.Rigs;

/// <summary>Fills in the "$name" colours of parts. Each '-' after a colour shades it, and each '+' lightens it.</summary>
public sealed partial class Palette(IReadOnlyDictionary<string, Word> colours)
{
    public const string INK = "#3b2417";

    /// <param name="user">Blamed for a colour that the recipe does not set.</param>
    public string Apply(string markup, Word user) => Reference().Replace(markup, match =>
    {
        var colour = Resolve(match.Value, user, 0);
        return $"#{colour.Red:x2}{colour.Green:x2}{colour.Blue:x2}";
    });

    private SKColor Resolve(string text, Word user, int depth)
    {
        var name = text.TrimEnd('-', '+');
        var colour = name switch
        {
            ['$', .. var key] when depth <= colours.Count && colours.TryGetValue(key, out var value) =>
                Resolve(value.Text, value, depth + 1),
            "$ink" => SKColor.Parse(INK),
            ['#', ..] when SKColor.TryParse(name, out var parsed) => parsed,
            _ => throw user.Error($"'{user.Text}' needs the colour '{name}', which is not set"),
        };
        return text[name.Length..].Aggregate(colour, (shade, step) => step == '-' ? Shade(shade) : Lighten(shade));
    }

    // Shades lean towards violet, which keeps white fur and yellow metal from turning muddy.
    private static SKColor Shade(SKColor c) => new((byte)(c.Red * 0.87f), (byte)(c.Green * 0.8f), (byte)(c.Blue * 0.83f));

    private static SKColor Lighten(SKColor c) => new(Lift(c.Red), Lift(c.Green), Lift(c.Blue));

    private static byte Lift(byte channel) => (byte)(channel + (255 - channel) * 0.4f);

    [GeneratedRegex(@"(\$\w+|#[0-9a-fA-F]{3,6}\b)[-+]*")]
    private static partial Regex Reference();
}
