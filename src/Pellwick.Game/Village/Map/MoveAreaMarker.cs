namespace Pellwick.Game.Village;

/// <summary>Marks a rectangle around its node, as an aid to laying out a scene.</summary>
public sealed class MoveAreaMarker(float inset = 0) : Component
{
    private Vector2 mCenter;
    private Vector2 mSize = new(20);

    public Rect GetWorldRect() => Rect.FromCenter(Node.Position2D + mCenter, Vector2.Max(Vector2.Zero, mSize - new Vector2(inset * 2)));

    public void SetWorldRect(Vector2 min, Vector2 max) => (mCenter, mSize) = ((min + max) / 2 - Node.Position2D, max - min);
}
