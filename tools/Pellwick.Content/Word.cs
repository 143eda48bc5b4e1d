using System.Globalization;
using System.Text.RegularExpressions;

namespace Pellwick.Content;

/// <summary>A word of a source file that knows where it was written.</summary>
public sealed partial record Word(string Text, string File, int Row, int Column)
{
    public float Number => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw Error($"'{Text}' is not a number");

    /// <summary>The words of each line that has any. A comment starts at a '#' that opens a word.</summary>
    public static IEnumerable<Word[]> Lines(string file) => System.IO.File.ReadLines(file)
        .Select((line, row) => Pattern().Matches(line)
            .TakeWhile(match => match.Value[0] != '#')
            .Select(match => new Word(match.Value, file, row + 1, match.Index + 1))
            .ToArray())
        .Where(words => words.Length > 0);

    public SourceException Error(string message) => new(File, Row, Column, message);

    public (Word Left, Word Right) Split(char separator)
    {
        var at = Text.IndexOf(separator);
        return at > 0 && at < Text.Length - 1
            ? (this with { Text = Text[..at] }, this with { Text = Text[(at + 1)..], Column = Column + at + 1 })
            : throw Error($"'{Text}' needs two sides around a '{separator}'");
    }

    [GeneratedRegex(@"\S+")]
    private static partial Regex Pattern();
}
