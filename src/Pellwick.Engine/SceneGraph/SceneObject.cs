namespace Pellwick.Engine.SceneGraph;

/// <summary>A node or a component. References to one outlive it, so test them with <see cref="SceneObjectExtensions.Exists"/>.</summary>
public abstract class SceneObject
{
    private protected SceneObject()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Scene.DestroyLater(this);

    public abstract void DestroyNow();
}
