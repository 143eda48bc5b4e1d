namespace Pellwick.Game.Core;

/// <summary>The cells of one line of a text table, by column name in header order.</summary>
public sealed class CsvRow(int line) : OrderedDictionary<string, string>
{
    /// <summary>The line of the text, from 1.</summary>
    public int Line => line;
}
