namespace Pellwick.Engine.World;

/// <summary>
/// Tiles on the cells of the nearest <see cref="TileGrid"/>. Upper rows are drawn first, so tall tiles overlap as they stand.
/// </summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<Vector2Int, Cell> mCells = [];

    // How far any tile reaches from the middle of its cell, so that cells just off screen are still drawn.
    private float mReach;

    /// <summary>The grid that lays it out, unless that is missing or switched off; cells are then one unit wide.</summary>
    public TileGrid? Grid => Node?.GetInParent<TileGrid>() is { Enabled: true } grid ? grid : null;

    public Color Color { get; set; } = Color.White;

    /// <summary>Covers every cell that has held a tile; it does not shrink when tiles are removed.</summary>
    public CellBounds CellBounds { get; private set; }

    public Vector2 CellSize => Grid?.CellSize ?? Vector2.One;

    public override Rect LocalBounds => Rect.FromMinMax(
        CellToLocal(new Vector2Int(CellBounds.XMin, CellBounds.YMin)), CellToLocal(new Vector2Int(CellBounds.XMax, CellBounds.YMax)));

    public bool HasTile(Vector2Int cell) => mCells.ContainsKey(cell);

    public Tile? GetTile(Vector2Int cell) => At(cell).Tile;

    public Matrix3x2 GetTransform(Vector2Int cell) => At(cell).Transform;

    public Color GetColor(Vector2Int cell) => At(cell).Color;

    /// <summary>Null empties the cell. The transform, about the middle of the cell, and the colour start afresh unless given.</summary>
    public void SetTile(Vector2Int cell, Tile? tile, Matrix3x2? transform = null, Color? color = null)
    {
        if (tile is null)
        {
            mCells.Remove(cell);
            return;
        }

        var content = mCells[cell] = new Cell(tile, transform ?? Matrix3x2.Identity, color ?? Color.White);
        var covered = (tile.Sprite?.Bounds ?? default).Transformed(content.Transform);
        mReach = MathF.Max(mReach, Vector2.Max(-covered.Min, covered.Max).Length());
        CellBounds = CellBounds.Including(cell);
    }

    public void SetTransform(Vector2Int cell, Matrix3x2 transform) => SetTile(cell, GetTile(cell), transform, GetColor(cell));

    public void SetColor(Vector2Int cell, Color color) => SetTile(cell, GetTile(cell), GetTransform(cell), color);

    public void Fill(CellBounds cells, Tile? tile)
    {
        foreach (var cell in cells.Cells())
        {
            SetTile(cell, tile);
        }
    }

    /// <summary>The cell's bottom-left corner.</summary>
    public Vector2 CellToLocal(Vector2Int cell) => (Vector2)cell * CellSize;

    /// <summary>The cell's bottom-left corner.</summary>
    public Vector3 CellToWorld(Vector2Int cell) => new(Node.ToWorld(CellToLocal(cell)), Node.Position.Z);

    public Vector3 CellCenterToWorld(Vector2Int cell) => new(Node.ToWorld(CellToLocal(cell) + CellSize / 2), Node.Position.Z);

    public Vector2Int WorldToCell(Vector3 point) => Floor(Node.ToLocal(point.XY) / CellSize);

    protected internal override void Draw(DrawList list)
    {
        var toScreen = list.Transform;
        if (!Matrix3x2.Invert(toScreen, out var toLocal))
        {
            return;
        }

        var size = CellSize;
        var area = list.Clip.Transformed(toLocal).Expanded(mReach);
        var (first, last) = (Floor(area.Min / size), Floor(area.Max / size));
        var shown = CellBounds.Intersect(new CellBounds(first.X, first.Y, last.X + 1, last.Y + 1));
        for (var y = shown.YMax - 1; y >= shown.YMin; y--)
        {
            for (var x = shown.XMin; x < shown.XMax; x++)
            {
                if (mCells.TryGetValue(new Vector2Int(x, y), out var cell) && cell.Tile?.Sprite is { } sprite)
                {
                    list.Transform = cell.Transform * Matrix3x2.CreateTranslation(new Vector2(x + 0.5f, y + 0.5f) * size) * toScreen;
                    list.Draw(sprite, sprite.Bounds, cell.Color * Color);
                }
            }
        }
    }

    private static Vector2Int Floor(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));

    private Cell At(Vector2Int cell) => mCells.GetValueOrDefault(cell, new Cell(null, Matrix3x2.Identity, Color.White));

    private readonly record struct Cell(Tile? Tile, Matrix3x2 Transform, Color Color);
}
