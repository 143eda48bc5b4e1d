/*
 * Adds and subtracts integer coordinates by component, and converts implicitly to Vector2, where
 * very large values can lose precision.
 */
namespace Pellwick.Engine.Mathematics;

public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);
}
