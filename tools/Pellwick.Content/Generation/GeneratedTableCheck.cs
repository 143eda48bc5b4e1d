namespace Pellwick.Content.Generation;

/// <summary>
/// A table that <see cref="TableGenerator"/> writes must hold what it writes, or the next <c>generate</c> would undo the edit
/// without a word. The report names the first cell that differs in each row, and where in the generator such a value comes from.
/// </summary>
public sealed class GeneratedTableCheck : IContentCheck
{
    private const int MOST_ROWS_REPORTED = 3;
    private const string FOLDER = "tools/Pellwick.Content/Generation";
    private const string COMMAND = "dotnet run --project tools/Pellwick.Content -- generate content";

    public void Check(ContentBuild content)
    {
        foreach (var table in TableGenerator.Tables())
        {
            var path = Path.Combine(content.SourceDir, BakedTables.FOLDER, table.Name + ".csv");
            if (File.Exists(path))
            {
                Compare(content, path, table);
            }
        }
    }

    private static void Compare(ContentBuild content, string path, CsvTable table)
    {
        var (lines, written) = (Lines(File.ReadAllText(path)), Lines(table.Text));
        var header = written[0].Split(',');
        var advice = $"Change the generator instead: TableGenerator.{table.Maker} in {FOLDER}, or the curves of StageCurve.cs and the "
            + $"waves of WavePlanner.cs that it follows; then run `{COMMAND}`.";
        var reported = 0;
        for (var index = 0; index < Math.Max(lines.Length, written.Length) && reported < MOST_ROWS_REPORTED; index++)
        {
            if (Fault(index < lines.Length ? lines[index] : null, index < written.Length ? written[index] : null) is not { } fault)
            {
                continue;
            }

            reported++;
            var column = index < lines.Length && index < written.Length ? fault.Column : 0;
            var name = column < header.Length ? header[column] : $"column {column + 1}";
            var message = (index < lines.Length, index < written.Length) switch
            {
                (true, true) =>
                    $"{name}: {Quote(fault.Cell)} here, but `generate` writes {Quote(fault.Written)}, and would undo this edit.",
                (true, false) => $"`generate` writes {written.Length - 1} rows and no row here, and would drop this one.",
                _ => $"`generate` writes {written.Length - lines.Length} more rows from here on, which the table lacks.",
            };
            content.Error(path, index + 1, column + 1, $"{message} {advice}");
        }
    }

    /// <summary>The first cell of a line that differs from the one written, or none when the lines are equal.</summary>
    private static (int Column, string Cell, string Written)? Fault(string? line, string? written)
    {
        if (line == written)
        {
            return null;
        }

        var (cells, expected) = ((line ?? "").Split(','), (written ?? "").Split(','));
        var column = Enumerable.Range(0, Math.Max(cells.Length, expected.Length))
            .First(index => index >= cells.Length || index >= expected.Length || cells[index] != expected[index]);
        return (column, column < cells.Length ? cells[column] : "", column < expected.Length ? expected[column] : "");
    }

    private static string Quote(string cell) => cell.Length == 0 ? "nothing" : $"'{cell}'";

    /// <summary>The lines of a text, where a line ending of Windows and a missing last line break make no difference.</summary>
    private static string[] Lines(string text) => text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
}
