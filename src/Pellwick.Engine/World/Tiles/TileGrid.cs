namespace Pellwick.Engine.World;

/// <summary>Lays out the cells of the tilemaps at and below its node.</summary>
public sealed class TileGrid : Component
{
    public Vector2 CellSize { get; set; } = Vector2.One;
}
