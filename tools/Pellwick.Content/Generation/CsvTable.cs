using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Pellwick.Content.Generation;

/// <summary>A table being written. It numbers its rows itself, from 1.</summary>
/// <param name="maker">The method of <see cref="TableGenerator"/> that fills it, named where an edit of it is refused.</param>
internal sealed class CsvTable(string name, string columns, [CallerMemberName] string maker = "")
{
    private readonly List<string> mLines = [$"ID,{columns}"];

    public string Name => name;
    public string Maker => maker;
    public string Text => string.Join('\n', mLines) + '\n';

    /// <summary>One value for each column after the id; a collection becomes a list cell.</summary>
    public void Add(params object[] cells) => mLines.Add($"{mLines.Count},{string.Join(',', cells.Select(Format))}");

    private static string Format(object cell) => cell switch
    {
        double number => number.ToString("0.##", CultureInfo.InvariantCulture),
        string text => text,
        IEnumerable list => string.Join('/', list.Cast<object>().Select(Format)),
        _ => Convert.ToString(cell, CultureInfo.InvariantCulture) ?? "",
    };
}
