using System.Globalization;

namespace Pellwick.Engine.Typography;

/// <summary>The colour and size tags of a label. Anything that is no well-formed tag is shown as it stands.</summary>
public static class RichText
{
    // A code point that Unicode keeps out of real text; it is drawn as '<' but never opens a tag.
    private const char LITERAL_BRACKET = '\uFDD0';
    private const int MAX_NESTING = 8;
    private const float MIN_SCALE = 0.1f;
    private const float MAX_SCALE = 8;

    /// <summary>Makes what a player typed safe to put between tags: it will be shown letter for letter.</summary>
    public static string Literal(string? text) => text?.Replace('<', LITERAL_BRACKET) ?? "";

    /// <summary>Splits a text into the characters to show and the style of each.</summary>
    internal static void Parse(ReadOnlySpan<char> text, bool readTags, float baseSize, List<char> characters, List<TextStyle> styles)
    {
        Span<Color> colors = stackalloc Color[MAX_NESTING];
        Span<float> scales = stackalloc float[MAX_NESTING];
        int colorDepth = 0;
        int scaleDepth = 0;

        for (int i = 0; i < text.Length; i++)
        {
            int length = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0)
            {
                var tag = text.Slice(i + 1, length - 1);
                bool isTag = true;
                if (TryReadValue(tag, "color=", out var value) && TryParseColor(value, out var color))
                {
                    Push(colors, ref colorDepth, color);
                }
                else if (TryReadValue(tag, "size=", out value) && TryParseScale(value, baseSize, out float scale))
                {
                    Push(scales, ref scaleDepth, scale);
                }
                else if (Is(tag, "/color"))
                {
                    colorDepth = Math.Max(0, colorDepth - 1);
                }
                else if (Is(tag, "/size"))
                {
                    scaleDepth = Math.Max(0, scaleDepth - 1);
                }
                else
                {
                    // The lettering is bold already, so bold tags are read and change nothing.
                    isTag = Is(tag, "b") || Is(tag, "/b");
                }

                if (isTag)
                {
                    i += length;
                    continue;
                }
            }

            characters.Add(text[i] switch { LITERAL_BRACKET => '<', '\t' => ' ', var other => other });
            styles.Add(new TextStyle(colorDepth > 0 ? colors[colorDepth - 1] : null, scaleDepth > 0 ? scales[scaleDepth - 1] : 1));
        }
    }

    private static bool Is(ReadOnlySpan<char> text, string word) => text.Equals(word, StringComparison.OrdinalIgnoreCase);

    private static void Push<T>(Span<T> stack, ref int depth, T value)
    {
        depth = Math.Min(depth + 1, stack.Length);
        stack[depth - 1] = value;
    }

    private static bool TryReadValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        bool matches = tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        value = matches ? tag[prefix.Length..].Trim("\"' ") : default;
        return matches;
    }

    private static bool TryParseScale(ReadOnlySpan<char> value, float baseSize, out float scale)
    {
        bool parsed = float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float number);
        scale = Math.Clamp(number / (value.EndsWith('%') ? 100 : baseSize), MIN_SCALE, MAX_SCALE);
        return parsed && float.IsFinite(number);
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        var digits = value.StartsWith('#') ? value[1..] : NamedColor(value);
        return digits is [var r, var g, var b] ? Color.TryParse([r, r, g, g, b, b], out color) : Color.TryParse(digits, out color);
    }

    private static ReadOnlySpan<char> NamedColor(ReadOnlySpan<char> name) => name switch
    {
        "white" => "ffffff",
        "black" => "3b2417",
        "grey" or "gray" => "8d867b",
        "red" => "f4695c",
        "orange" => "dd8a14",
        "yellow" => "ffc933",
        "green" => "4a9a2a",
        "lime" => "7ed348",
        "cyan" => "55b4f5",
        "blue" => "2d78c4",
        "purple" => "b57bf0",
        _ => "",
    };
}
