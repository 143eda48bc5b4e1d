namespace Pellwick.Engine.UI;

/// <summary>A component whose settings bear on layout: changing one has the tree laid out again before it is next drawn.</summary>
public abstract class LayoutComponent : Component
{
    protected override void OnEnable() => Invalidate();

    protected override void OnDisable() => Invalidate();

    private protected void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    private void Invalidate() => (Node as RectNode)?.InvalidateLayout();
}
