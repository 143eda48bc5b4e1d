namespace Pellwick.Engine.World;

/// <summary>A box in the world, given by its middle and the vectors from there to the middles of two sides.</summary>
internal readonly record struct OrientedBox(Vector2 Center, Vector2 HalfX, Vector2 HalfY)
{
    public OrientedBox(Rect rect, in Matrix3x2 transform) : this(
        Vector2.Transform(rect.Center, transform),
        new Vector2(transform.M11, transform.M12) * (rect.Width / 2),
        new Vector2(transform.M21, transform.M22) * (rect.Height / 2))
    {
    }

    public Rect Bounds => Rect.FromCenter(Center, 2 * (Vector2.Abs(HalfX) + Vector2.Abs(HalfY)));

    public bool Overlaps(in OrientedBox other) => FirstTouch(other, Vector2.Zero) is not null;

    /// <summary>
    /// When the boxes first met, from 0 to 1, if this one has just come to its place by <paramref name="travel"/> as seen from the other.
    /// </summary>
    public float? FirstTouch(in OrientedBox other, Vector2 travel)
    {
        // Each side gives an axis that may part them. They touch in the time during which none does.
        var (enter, leave) = (0f, 1f);
        var start = Center - travel - other.Center;
        foreach (var side in (ReadOnlySpan<Vector2>)[HalfX, HalfY, other.HalfX, other.HalfY, Vector2.UnitX, Vector2.UnitY])
        {
            var axis = new Vector2(-side.Y, side.X);
            var reach = Reach(axis) + other.Reach(axis);
            var (gap, speed) = (Vector2.Dot(start, axis), Vector2.Dot(travel, axis));
            if (speed != 0)
            {
                var (one, two) = ((-reach - gap) / speed, (reach - gap) / speed);
                (enter, leave) = (MathF.Max(enter, MathF.Min(one, two)), MathF.Min(leave, MathF.Max(one, two)));
            }

            if (enter > leave || (speed == 0 && MathF.Abs(gap) > reach))
            {
                return null;
            }
        }

        return enter;
    }

    private float Reach(Vector2 axis) => MathF.Abs(Vector2.Dot(HalfX, axis)) + MathF.Abs(Vector2.Dot(HalfY, axis));
}
