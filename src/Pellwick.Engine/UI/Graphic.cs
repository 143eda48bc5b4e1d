namespace Pellwick.Engine.UI;

/// <summary>Anything that a canvas draws.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The pointer stops at this graphic's rectangle, however transparent it is.</summary>
    public bool TakesHits { get; set; }

    /// <summary>Widens the area that takes hits on every side.</summary>
    public float HitPadding { get; set; }

    /// <summary>While drawing: what groups and controls lay over the graphic, without its own colour.</summary>
    protected Color InheritedTint { get; private set; }

    internal void Render(DrawList list, in Matrix3x2 toScreen, Color inheritedTint)
    {
        if (Color.A > 0)
        {
            InheritedTint = inheritedTint;
            list.Transform = toScreen;
            list.SnapToPixels = true;
            list.Additive = list.Greyed = false;
            list.Flash = 0;
            Draw(list, toScreen, inheritedTint * Color);
        }
    }

    /// <summary>The list's transform is <paramref name="toScreen"/> already, and its other state need not be put back.</summary>
    protected abstract void Draw(DrawList list, in Matrix3x2 toScreen, Color tint);

    private protected void InvalidateLayout() => (Node as RectNode)?.InvalidateLayout();
}
