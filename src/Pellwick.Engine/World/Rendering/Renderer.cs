namespace Pellwick.Engine.World;

/// <summary>
/// Anything with a place in the draw order: by camera, then sorting order, then the greater z first, then as they were enabled.
/// A subclass that overrides the enable or disable hook must call it here too.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>What it covers, in its node's coordinates.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>What it covers in the world.</summary>
    public Rect Bounds => LocalBounds.Transformed(Node.LocalToWorld);

    /// <summary>Drawn after every camera, with world units taken for screen pixels.</summary>
    public virtual bool IsOverlay => false;

    internal int Slot { get; set; }
    internal long Serial { get; set; }

    public virtual bool IsSeenBy(Camera camera) => camera.Sees(Node.Layer);

    /// <summary>The list's transform leads from the node's coordinates to the screen. Its state need not be put back.</summary>
    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => RenderSystem.Current.Add(this);

    protected override void OnDisable() => RenderSystem.Current.Remove(this);
}
