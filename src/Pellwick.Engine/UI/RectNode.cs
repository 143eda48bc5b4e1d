namespace Pellwick.Engine.UI;

/// <summary>
/// A node of the interface: a rectangle hung between two anchors in its parent's rectangle. y is up, and the node's own origin is
/// its pivot. Whatever is set can be read back at once; only what layouts decide waits for the end of the frame.
/// </summary>
public partial class RectNode(string name = "Rect") : Node(name)
{
    private static readonly Vector2 sMiddle = new(0.5f);

    private Vector2 mAnchorMin = sMiddle;
    private Vector2 mAnchorMax = sMiddle;
    private Vector2 mPivot = sMiddle;
    private Vector2 mAnchoredPosition;
    private Vector2 mSizeDelta;

    /// <summary>In the node's own units, around the pivot.</summary>
    public Rect Rect { get; private set; }

    public Vector2 AnchorMin
    {
        get => mAnchorMin;
        set => Change(ref mAnchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => mAnchorMax;
        set => Change(ref mAnchorMax, value);
    }

    public Vector2 Pivot
    {
        get => mPivot;
        set => Change(ref mPivot, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => mAnchoredPosition;
        set
        {
            mAnchoredPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>An offset for motions, on top of the place that anchors and layouts give.</summary>
    public Vector2 Shift
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => mSizeDelta;
        set
        {
            // An axis that is only written back as it was read stays with the layout.
            for (var axis = Axis.X; axis <= Axis.Y; axis++)
            {
                if (value[(int)axis] != mSizeDelta[(int)axis])
                {
                    GiveSizeDelta(axis, value[(int)axis]);
                }
            }
        }
    }

    /// <summary>A size above 0 is also what a parent's layout gives the node; 0 leaves that axis to the content.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Rect.Width;
        set => GiveSizeDelta(Axis.X, value - AnchorSpan.X);
    }

    public float Height
    {
        get => Rect.Height;
        set => GiveSizeDelta(Axis.Y, value - AnchorSpan.Y);
    }

    /// <summary>From the lower anchor to the bottom-left corner. Setting it keeps the other corner.</summary>
    public Vector2 OffsetMin
    {
        get => mAnchoredPosition - mSizeDelta * mPivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner. Setting it keeps the other corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + mSizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + mAnchoredPosition + Shift, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.XY - AnchorPoint - Shift;
        }
    }

    /// <summary>The canvas on this node, or the nearest above it.</summary>
    public Canvas? Canvas => GetInParent<Canvas>();

    /// <summary>The upright bounds on the screen, in pixels.</summary>
    public Rect ScreenRect => Rect.Transformed(LocalToWorld * WorldToScreen);

    /// <summary>Where the anchored position is measured from, in the parent's units.</summary>
    internal Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (mAnchorMin + (mAnchorMax - mAnchorMin) * mPivot);

    private Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;

    private Vector2 AnchorSpan => ParentRect.Size * (mAnchorMax - mAnchorMin);

    private Matrix3x2 WorldToScreen => Canvas?.WorldToScreen ?? Matrix3x2.Identity;

    public static new RectNode Create(string name, Node? parent = null)
    {
        var node = new RectNode(name);
        node.SetParent(parent);
        return node;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + mSizeDelta * mPivot;
    }

    /// <summary>Covers the parent, but for the insets.</summary>
    public RectNode Stretch(Insets insets = default)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(insets.Left, insets.Bottom), new Vector2(-insets.Right, -insets.Top));
        return this;
    }

    /// <summary>Pins the node's own corner, edge or centre to the same one of its parent. Without a size it keeps the one it has.</summary>
    public RectNode Place(Align at, Vector2 position = default, Vector2? size = null)
    {
        Pivot = at.ToPoint();
        SetAnchors(Pivot, Pivot);
        AnchoredPosition = position;
        if (size is { } given)
        {
            Size = given;
        }
        return this;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector2> corners)
    {
        corners[0] = Rect.Min;
        corners[1] = new Vector2(Rect.XMin, Rect.YMax);
        corners[2] = Rect.Max;
        corners[3] = new Vector2(Rect.XMax, Rect.YMin);
    }

    public void GetWorldCorners(Span<Vector2> corners)
    {
        GetLocalCorners(corners);
        foreach (ref var corner in corners[..4])
        {
            corner = ToWorld(corner);
        }
    }

    /// <summary>The world point that this node's canvas shows at a point of the screen.</summary>
    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldToScreen, out var toWorld) ? Vector2.Transform(screenPoint, toWorld) : default;

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(ScreenToWorld(screenPoint));

    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(ToWorld(localPoint), WorldToScreen);

    public bool ContainsScreenPoint(Vector2 screenPoint) => Covers(Rect, ScreenToWorld(screenPoint));

    /// <summary>Whether a rectangle in this node's units lies over a world point. Under a scale of 0 none does.</summary>
    internal bool Covers(Rect area, Vector2 worldPoint) =>
        !area.IsEmpty && Matrix3x2.Invert(LocalToWorld, out var toLocal) && area.Contains(Vector2.Transform(worldPoint, toLocal));

    protected override void OnReparented() => Refresh();

    private void Change(ref Vector2 member, Vector2 value)
    {
        if (member != value)
        {
            member = value;
            Refresh();
        }
    }

    private void Refresh()
    {
        InvalidateTransform();
        var size = AnchorSpan + mSizeDelta;
        var rect = new Rect(-size.X * mPivot.X, -size.Y * mPivot.Y, size.X, size.Y);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        QueueOwnLayout();
        for (int i = 0; i < ChildCount; i++)
        {
            (Child(i) as RectNode)?.Refresh();
        }
    }
}
