namespace Pellwick.Engine.UI;

/// <summary>Moves its content within a viewport, by dragging and by the wheel. The whole of its rectangle takes the pointer.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WHEEL_STEP = 110;
    private const float WHEEL_RATE = 18;
    private const float GLIDE_FRICTION = 2;
    private const float SPRING_RATE = 12;
    private const float OVERSHOOT_FRICTION = 30;
    private const float VELOCITY_TRACKING_RATE = 20;
    private const float RUBBER_STIFFNESS = 0.55f;
    private const float REST_SPEED = 4;
    private const float REST_DISTANCE = 0.1f;

    private Vector2 mWheelTravel;
    private Vector2 mDragOverpull;
    private Vector2 mDragTravel;
    private (Vector2 Position, Vector2 ContentSize, Vector2 ViewSize) mReported;

    /// <summary>Follows every move of the content, and every change of its size, with the normalized position.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A direct child of the viewport. While it is shorter than the viewport, its pivot says where it rests.</summary>
    public RectNode Content { get; set; } = null!;

    /// <summary>The content's parent, unless set.</summary>
    public RectNode Viewport { get => field ?? Content.Parent as RectNode ?? RectNode; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>In the viewport's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 at the left end, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(Axis.X);
        set => SetPosition(Axis.X, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => GetPosition(Axis.Y);
        set => SetPosition(Axis.Y, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The move that would bring the content back within its ends.</summary>
    private Vector2 WayBack => (Clamp(Content.AnchoredPosition) - Content.AnchoredPosition) * FreeAxes;

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        mWheelTravel = Vector2.Zero;
    }

    /// <summary>Raises <see cref="Scrolled"/> now.</summary>
    public void NotifyScrolled()
    {
        mReported = (Content.AnchoredPosition, Content.Size, Viewport.Size);
        Scrolled?.Invoke(NormalizedPosition);
    }

    public void OnDragPossible(PointerEvent pointer) => StopMovement();

    public bool WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? Horizontal : Vertical;

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        mDragOverpull = -WayBack / RUBBER_STIFFNESS;
        mDragTravel = Vector2.Zero;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        // Works in steps rather than from the press, so that an owner may move the content under the pointer.
        var step = (Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta)) * FreeAxes;
        var pulled = Content.AnchoredPosition + WayBack + mDragOverpull + step;
        var within = pulled + (Clamp(pulled) - pulled) * FreeAxes;
        mDragOverpull = Elastic ? pulled - within : Vector2.Zero;

        var give = mDragOverpull * RUBBER_STIFFNESS;
        var moved = within + give / (Vector2.One + Vector2.Abs(give) / Vector2.Max(Viewport.Size, Vector2.One));
        mDragTravel += moved - Content.AnchoredPosition;
        Content.AnchoredPosition = moved;
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public void OnWheel(PointerEvent pointer)
    {
        Velocity = Vector2.Zero;
        mWheelTravel += (Vertical ? -Vector2.UnitY : Vector2.UnitX * FreeAxes) * pointer.Wheel * WHEEL_STEP;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateFrame()
    {
        if (!Content.Exists())
        {
            return;
        }

        LayoutSystem.Current.Flush();
        float seconds = Time.UnscaledDelta;
        if (seconds > 0 && IsDragging)
        {
            Velocity = Inertia ? Vector2.Lerp(Velocity, mDragTravel / seconds, Progress(VELOCITY_TRACKING_RATE, seconds)) : Vector2.Zero;
            mDragTravel = Vector2.Zero;
        }
        else if (seconds > 0)
        {
            FollowWheel(seconds);
            Glide(seconds);
        }

        if (mReported != (Content.AnchoredPosition, Content.Size, Viewport.Size))
        {
            NotifyScrolled();
        }
    }

    private static float Progress(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    private void FollowWheel(float seconds)
    {
        if (mWheelTravel == Vector2.Zero)
        {
            return;
        }

        var position = Content.AnchoredPosition;
        mWheelTravel = (Clamp(position + mWheelTravel) - position) * FreeAxes;
        var step = mWheelTravel.Length() < REST_DISTANCE ? mWheelTravel : mWheelTravel * Progress(WHEEL_RATE, seconds);
        mWheelTravel -= step;
        Content.AnchoredPosition += step;
    }

    private void Glide(float seconds)
    {
        var velocity = Velocity * FreeAxes;
        Content.AnchoredPosition += velocity * seconds;

        var wayBack = WayBack;
        for (int axis = 0; axis < 2; axis++)
        {
            bool isPastEnd = wayBack[axis] != 0;
            velocity[axis] *= 1 - Progress(isPastEnd ? OVERSHOOT_FRICTION : GLIDE_FRICTION, seconds);
            if (MathF.Abs(velocity[axis]) < REST_SPEED || (isPastEnd && !Elastic))
            {
                velocity[axis] = 0;
            }
            if (Elastic && MathF.Abs(wayBack[axis]) > REST_DISTANCE)
            {
                wayBack[axis] *= Progress(SPRING_RATE, seconds);
            }
        }
        Velocity = velocity;
        Content.AnchoredPosition += wayBack;
    }

    private Vector2 Clamp(Vector2 position)
    {
        var (atZero, slack) = Range();
        return Vector2.Clamp(position, atZero - slack, atZero);
    }

    /// <summary>The content's anchored position at normalized position (0, 0), and how far it travels from there to (1, 1).</summary>
    private (Vector2 AtZero, Vector2 Slack) Range()
    {
        var view = Viewport.Rect;
        var size = Vector2.Max(Content.Size * Content.LocalScale, view.Size);
        return (view.Min + size * Content.Pivot - Content.AnchorPoint, size - view.Size);
    }

    private float GetPosition(Axis axis)
    {
        var (atZero, slack) = Range();
        int i = (int)axis;
        return slack[i] > REST_DISTANCE ? (atZero[i] - Content.AnchoredPosition[i]) / slack[i] : axis == Axis.Y ? 1 : 0;
    }

    private void SetPosition(Axis axis, float value)
    {
        LayoutSystem.Current.Flush();
        var (atZero, slack) = Range();
        int i = (int)axis;
        StopMovement();
        Content.AnchoredPosition = Content.AnchoredPosition.WithElement(i, atZero[i] - slack[i] * (float.IsFinite(value) ? value : 0));

        // A suspended view gets no frames to report from, yet its window may be on screen.
        if (!Enabled)
        {
            NotifyScrolled();
        }
    }
}
