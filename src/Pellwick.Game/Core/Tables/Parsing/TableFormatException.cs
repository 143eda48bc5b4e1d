namespace Pellwick.Game.Core;

/// <summary>A text table that cannot be read, with as much of the place as is known.</summary>
public sealed class TableFormatException(string message, string? column = null, Exception? cause = null) : FormatException(message, cause)
{
    /// <summary>The column's name; in a settings table, the setting's key.</summary>
    public string? Column => column;

    /// <summary>The line of the text, from 1.</summary>
    public int Line { get; set; } = 1;
}
