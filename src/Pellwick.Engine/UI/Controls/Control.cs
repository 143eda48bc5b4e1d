namespace Pellwick.Engine.UI;

/// <summary>Something the player operates. Its pressed look is applied while drawing and leaves the node as it is.</summary>
public abstract class Control : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PRESS_DEPTH = 7;
    private const float MAX_PRESS_SHRINK = 0.08f;
    private const float SPRING_BACK_SECONDS = 0.18f;

    private float mReleasedAt = float.NegativeInfinity;

    public event Action<bool>? InteractableChanged;

    /// <summary>The control's own switch. Only this one greys it; a locked window does not.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                InteractableChanged?.Invoke(value);
            }
        }
    } = true;

    /// <summary>Whether it would answer now: switched on, active, and in no locked input group.</summary>
    public bool IsInteractable => Interactable && IsRunning && GroupState.Of(Node).Interactable;

    public bool IsPressed { get; private set; }

    public ControlTransition Transition { get; set; } = ControlTransition.Press;

    public ControlColors Colors { get; set; } = ControlColors.Default;

    internal Color Tint => Transition == ControlTransition.None ? Color.White
        : !Interactable ? Colors.Disabled
        : Color.Lerp(Colors.Pressed, Colors.Normal, Released(Colors.FadeDuration));

    /// <summary>Wide controls sink by the same few units as small ones, not by the same share.</summary>
    internal float PressScale(Vector2 size)
    {
        float sunk = Transition == ControlTransition.Press ? 1 - Ease.OutBack.Apply(Released(SPRING_BACK_SECONDS)) : 0;
        return 1 - sunk * MathF.Min(MAX_PRESS_SHRINK, 2 * PRESS_DEPTH / MathF.Max(1, MathF.Max(size.X, size.Y)));
    }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsPressed)
        {
            IsPressed = false;
            mReleasedAt = Time.Real;
        }
    }

    protected override void OnDisable() => IsPressed = false;

    private float Released(float seconds) => IsPressed ? 0 : seconds > 0 ? MathF.Min(1, (Time.Real - mReleasedAt) / seconds) : 1;
}
