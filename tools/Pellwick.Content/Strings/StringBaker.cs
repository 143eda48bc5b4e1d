/*
 * Reads the numbered lines of every language, checks them and writes one table for each. English
 * comes first, because each translation is compared with it and takes its ids from it. Faults are
 * reported to the content build with their file and row, and the work goes on, so one run can show
 * many of them.
 */
using System.Text.RegularExpressions;

namespace Pellwick.Content;

/// <summary>Bakes the files of each language into one string table. Every language has every English text.</summary>
public sealed partial class StringBaker : IBaker
{
    private const string ENGLISH = "EN";
    private static readonly string[] sTranslations = ["KR", "JP", "ES", "SC", "TC"];
    /// <summary>
    /// Languages checked for leftover English words. ES is not among them, so words that it shares
    /// with English raise nothing.
    /// </summary>
    private static readonly string[] sOwnScripts = ["KR", "JP", "SC", "TC"];

    // Names that every language writes as English does.
    private static readonly string[] sKeptInLatin = ["MAKER_NAME"];

    public void Bake(ContentBuild content)
    {
        var english = Read(content, ENGLISH);
        CheckNamesDiffer(content, english.Values);
        Write(content, ENGLISH, english.Values);
        content.Publish(new StringCatalog(english));

        foreach (var language in sTranslations)
        {
            var translation = Read(content, language);
            foreach (var line in translation.Values)
            {
                // An id that English lacks passes null as the original, which FindFault reports
                // first.
                if (FindFault(line, english.GetValueOrDefault(line.Id), sOwnScripts.Contains(language)) is { } fault)
                {
                    content.Error(line.File, line.Row, 1, fault);
                }
            }

            foreach (var line in english.Values.Where(line => !translation.ContainsKey(line.Id)))
            {
                content.Error(line.File, line.Row, 1, $"string id {line.Id} has no {language} text");
            }

            // Walking the English ids drops extra translated lines and fills the missing ones with
            // English text, so every table has the same ids.
            Write(content, language, english.Values.Select(line => translation.GetValueOrDefault(line.Id, line)));
        }
    }

    private static SortedDictionary<int, StringLine> Read(ContentBuild content, string language)
    {
        var lines = new SortedDictionary<int, StringLine>();
        foreach (var line in content.Sources(Path.Combine("strings", language), "*.txt").SelectMany(file => Parse(content, file)))
        {
            // The first line with an id stays, and the later one is reported with the place of the
            // first.
            if (!lines.TryAdd(line.Id, line))
            {
                content.Error(line.File, line.Row, 1, $"string id {line.Id} is already used at {PlaceOf(lines[line.Id])}");
            }
        }

        return lines;
    }

    /// <summary>
    /// Runs lazily, so its errors are reported while Read enumerates the lines. Rows count from 1,
    /// hence index + 1.
    /// </summary>
    private static IEnumerable<StringLine> Parse(ContentBuild content, string file)
    {
        foreach (var (index, source) in File.ReadLines(file).Index())
        {
            if (string.IsNullOrWhiteSpace(source) || source.StartsWith('#'))
            {
                continue;
            }

            // "12 START = Play" gives id 12, name START and text "Play". The name is optional, and
            // the text may hold further '=' signs.
            var parts = LinePattern().Match(source).Groups;
            if (!parts[0].Success)
            {
                content.Error(file, index + 1, 1, "expected \"id = text\" or \"id UPPER_CASE_NAME = text\", with an id above 0");
                continue;
            }

            var name = parts["name"].Success ? parts["name"].Value : null;
            // Trimming comes before the written \n turns into a line break, so breaks at either
            // end of a text survive. The pattern allows at most nine digits, which fit an int.
            yield return new(int.Parse(parts["id"].ValueSpan), name, parts["text"].Value.Trim().Replace("\\n", "\n"), file, index + 1);
        }
    }

    private static void CheckNamesDiffer(ContentBuild content, IEnumerable<StringLine> lines)
    {
        var named = new Dictionary<string, StringLine>();
        foreach (var line in lines)
        {
            if (line.Name is { } name && !named.TryAdd(name, line))
            {
                content.Error(line.File, line.Row, 1, $"string name {name} is already used at {PlaceOf(named[name])}");
            }
        }
    }

    /// <summary>
    /// Gives the first fault only, or null for a good line. The missing original has to be ruled
    /// out first, as the later checks read it.
    /// </summary>
    private static string? FindFault(StringLine translated, StringLine? original, bool ownScript)
    {
        if (original is null)
        {
            return $"string id {translated.Id} has no English text";
        }

        if (translated.Name is not null)
        {
            return "only English lines carry a name";
        }

        // Brackets are listed first, in order, then the numbered ones sorted: "{1} [#a] {0}" and
        // "{0} [#a] {1}" both give "[#a] {0} {1}". Swapping two different brackets is a fault, and
        // so is "{0:N0}" in place of "{0}".
        var (found, expected) = (PlaceholdersOf(translated.Text), PlaceholdersOf(original.Text));
        if (found != expected)
        {
            return $"the placeholders \"{found}\" differ from \"{expected}\" at {PlaceOf(original)}";
        }

        return ownScript && EnglishWordIn(translated.Text, original) is { } word
            ? $"\"{word}\" is left in English"
            : null;
    }

    // A word of four letters or more that a text in another script kept from its English original, in any case.
    private static string? EnglishWordIn(string translated, StringLine original)
    {
        if (sKeptInLatin.Contains(original.Name))
        {
            return null;
        }

        // With "Attack up" as the original, a translation that holds "attack" is caught, while
        // "up" is too short to count. FirstOrDefault gives null when no word is shared.
        var english = WordsOf(original.Text).ToHashSet(StringComparer.OrdinalIgnoreCase);
        return WordsOf(translated).FirstOrDefault(english.Contains);
    }

    /// <summary>
    /// Markup becomes a space, so tag and placeholder names do not count as words and the letters
    /// on either side do not join into one.
    /// </summary>
    private static IEnumerable<string> WordsOf(string text) =>
        LatinWord().Matches(Markup().Replace(text, " ")).Select(match => match.Value);

    // Bracket placeholders may be filled from left to right, so their order counts. Numbered ones may move.
    private static string PlaceholdersOf(string text) => string.Join(' ',
        BracketPlaceholder().Matches(text).Select(match => match.Value)
            .Concat(NumberedPlaceholder().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)));

    private static string PlaceOf(StringLine line) => $"{Path.GetFileName(line.File)}({line.Row})";

    /// <summary>
    /// Ids come in unique and ascending, since Read keeps them in a sorted dictionary.
    /// </summary>
    private static void Write(ContentBuild content, string language, IEnumerable<StringLine> lines)
    {
        var texts = new StringTableDic();
        foreach (var line in lines)
        {
            texts.Add(line.Id, line.Text);
        }

        content.Write(StringTableDic.FileOf(language), texts.ToBytes());
    }

    [GeneratedRegex("^(?<id>[1-9][0-9]{0,8})( +(?<name>[A-Z][A-Z0-9_]*))? *=(?<text>.*)$")]
    private static partial Regex LinePattern();

    [GeneratedRegex(@"\[#\w*\]")]
    private static partial Regex BracketPlaceholder();

    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex NumberedPlaceholder();

    /// <summary>
    /// Tags plus both kinds of placeholder. A change to either placeholder pattern above belongs
    /// here too, or its letters would count as English words.
    /// </summary>
    [GeneratedRegex(@"<[^<>]*>|\[#\w*\]|\{\d+[^{}]*\}")]
    private static partial Regex Markup();

    [GeneratedRegex("[A-Za-z]{4,}")]
    private static partial Regex LatinWord();
}
