namespace Pellwick.Game.UI;

/// <summary>Restyles something on its node whenever the toggle on or above it changes. Without a toggle it does nothing.</summary>
public abstract class ToggleFollower<TTarget> : Component where TTarget : class
{
    protected TTarget Target { get; private set; } = null!;

    public abstract void ToggleValue(bool value);

    /// <summary>The place to remember the look that the layout gave.</summary>
    protected virtual void OnBound()
    {
    }

    protected sealed override void OnCreate()
    {
        if (Node.GetInParent<Toggle>() is { } toggle)
        {
            Target = Node as TTarget ?? Node.Require<TTarget>();
            OnBound();
            toggle.Changed += ToggleValue;
            ToggleValue(toggle.IsOn);
        }
    }
}
