namespace Pellwick.Engine.World;

/// <summary>
/// A box that turns and scales with its node. It pushes nothing: it can be found and picked through <see cref="Contacts"/>, and tells
/// the <see cref="IContactHandler"/>s on its node what it touches.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether a press on it goes to its node. Off for things that must not shield what stands behind them.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Upright, in the world.</summary>
    public Rect Bounds => Box.Bounds;

    internal OrientedBox Box => new(LocalRect, Node.LocalToWorld);

    /// <summary>Where its middle was at the last physics step, unless it has been enabled since.</summary>
    internal Vector2? LastCenter { get; set; }

    /// <summary>Counts the times it was enabled, which tells a pooled object from its former self.</summary>
    internal int Life { get; private set; }

    internal List<(BoxCollider Other, int Life)> Touching { get; } = [];

    private Rect LocalRect => Rect.FromCenter(Offset, Size);

    /// <summary>The point itself when it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint) => Node.ToWorld(LocalRect.ClosestPoint(Node.ToLocal(worldPoint)));

    public bool Contains(Vector2 worldPoint) => Box.Overlaps(new OrientedBox(worldPoint, Vector2.Zero, Vector2.Zero));

    /// <summary>Call after putting it somewhere else at a stroke, or it touches everything on the line between the two places.</summary>
    public void SkipSweep() => LastCenter = null;

    protected override void OnEnable()
    {
        Life++;
        SkipSweep();
        ContactSystem.Current.Colliders.Add(this);
    }

    protected override void OnDisable()
    {
        Touching.Clear();
        ContactSystem.Current.Colliders.Remove(this);
    }
}
