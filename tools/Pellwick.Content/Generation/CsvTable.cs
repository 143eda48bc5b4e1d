using System.Collections;
using System.Globalization;

namespace Pellwick.Content.Generation;

/// <summary>A table being written. It numbers its rows itself, from 1.</summary>
internal sealed class CsvTable(string name, string columns)
{
    private readonly List<string> mLines = [$"ID,{columns}"];

    /// <summary>One value for each column after the id; a collection becomes a list cell.</summary>
    public void Add(params object[] cells) => mLines.Add($"{mLines.Count},{string.Join(',', cells.Select(Format))}");

    public void Save(string tableDir) => File.WriteAllText(Path.Combine(tableDir, name + ".csv"), string.Join('\n', mLines) + '\n');

    private static string Format(object cell) => cell switch
    {
        double number => number.ToString("0.##", CultureInfo.InvariantCulture),
        string text => text,
        IEnumerable list => string.Join('/', list.Cast<object>().Select(Format)),
        _ => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "",
    };
}
