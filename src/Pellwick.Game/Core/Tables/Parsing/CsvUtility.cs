/*
 * Turns the text of a table into CsvRow objects for DataParser. ParseCsvToList splits the lines,
 * has ParseHeader check the column names, and passes each non-empty later line to ParseRow, which
 * pairs cells with columns by position.
 */
using System.Text.RegularExpressions;

namespace Pellwick.Game.Core;

/// <summary>Splits a text table into rows. The first line is the header; no cell spans lines.</summary>
public static partial class CsvUtility
{
    public static List<CsvRow> ParseCsvToList(string text)
    {
        var lines = LineBreak().Split(text);
        if (lines[0].Length == 0)
        {
            return [];
        }

        var header = ParseHeader(text);
        var rows = new List<CsvRow>();
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length > 0)
            {
                rows.Add(ParseRow(header, lines[i], i + 1));
            }
        }

        return rows;
    }

    /// <summary>The trimmed column names. The header knows no quotes.</summary>
    public static string[] ParseHeader(string text)
    {
        var header = LineBreak().Split(text, 2)[0].Split(',', StringSplitOptions.TrimEntries);
        // Without a repeat, FirstOrDefault gives a default pair, whose Key is null.
        var repeated = header.CountBy(key => key).FirstOrDefault(key => key.Value > 1).Key;
        return repeated is null ? header : throw new TableFormatException($"head : {repeated} appears twice", repeated);
    }

    private static CsvRow ParseRow(string[] header, string text, int line)
    {
        var cells = Cell().Matches(text);
        // Surplus cells are ignored. With two cells for three columns, the error names header[2],
        // the first column left without one.
        if (cells.Count < header.Length)
        {
            throw new TableFormatException($"the row has {cells.Count} of {header.Length} cells", header[cells.Count]) { Line = line };
        }

        var row = new CsvRow(line);
        for (var i = 0; i < header.Length; i++)
        {
            var cell = cells[i].Groups[1].Value;
            cell = cell.StartsWith('"') ? cell[1..] : cell;
            row[header[i]] = cell.EndsWith('"') ? cell[..^1] : cell;
        }

        return row;
    }

    [GeneratedRegex(@"\r\n|\r|\n")]
    private static partial Regex LineBreak();

    [GeneratedRegex("""(?<=^|,)("(?:[^"]|"")*"|[^,]*)""")]
    private static partial Regex Cell();
}
