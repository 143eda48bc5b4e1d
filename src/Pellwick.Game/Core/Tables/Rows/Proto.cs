namespace Pellwick.Game.Core;

/// <summary>A row of a game data table. Rows and their lists are shared, so nobody writes to a column.</summary>
public abstract record Proto
{
    [DataKey("ID")] public int ID { get; init; }
}
