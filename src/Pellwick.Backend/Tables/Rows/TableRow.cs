namespace Pellwick.Backend.Tables;

/// <summary>A row with only the columns that the server needs; each property is its column's name in Pascal case.</summary>
internal record TableRow
{
    public int Id { get; init; }

    public int DisplayType { get; init; }

    public bool IsShown => DisplayType == 0;
}
