namespace Pellwick.Engine.World;

/// <summary>A block of cells. The upper ends are not part of it.</summary>
public readonly record struct CellBounds(int XMin, int YMin, int XMax, int YMax)
{
    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    /// <summary>Row by row from the bottom, x running fastest.</summary>
    public IEnumerable<Vector2Int> Cells()
    {
        for (var y = YMin; y < YMax; y++)
        {
            for (var x = XMin; x < XMax; x++)
            {
                yield return new Vector2Int(x, y);
            }
        }
    }

    public CellBounds Including(Vector2Int cell) => IsEmpty
        ? new CellBounds(cell.X, cell.Y, cell.X + 1, cell.Y + 1)
        : new CellBounds(Math.Min(XMin, cell.X), Math.Min(YMin, cell.Y), Math.Max(XMax, cell.X + 1), Math.Max(YMax, cell.Y + 1));

    public CellBounds Intersect(CellBounds other) =>
        new(Math.Max(XMin, other.XMin), Math.Max(YMin, other.YMin), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));
}
