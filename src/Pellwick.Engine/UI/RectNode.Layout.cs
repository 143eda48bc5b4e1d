namespace Pellwick.Engine.UI;

public partial class RectNode
{
    private Vector2 mGivenSize;

    /// <summary>The width that a layout would give this node, room allowing.</summary>
    public float PreferredWidth => Extent.Of(this, Axis.X).Preferred;

    /// <summary>The height that a layout would give this node at its present width.</summary>
    public float PreferredHeight => Extent.Of(this, Axis.Y).Preferred;

    internal bool IsLayoutQueued { get; set; }

    internal bool TakesRoom => ActiveSelf && GetEnabled<LayoutSize>()?.Ignore != true;

    private bool HasOwnLayout => GetEnabled<LayoutGroup>() is not null || GetEnabled<ContentFitter>() is not null;

    private RectNode? LayoutParent => Parent is RectNode parent && parent.GetEnabled<LayoutGroup>() is not null ? parent : null;

    /// <summary>The top of the chain of layouts in which this node's size has a say.</summary>
    private RectNode LayoutRoot => TakesRoom && LayoutParent is { } parent ? parent.LayoutRoot : this;

    /// <summary>Lays out at once everything below this node and the layouts that it is part of, on screen or not.</summary>
    public void RebuildLayout() => LayoutRoot.RebuildSubtree(isLaidOutByParent: false);

    /// <summary>Something that decides this node's size has changed; its tree is laid out again before it is next drawn.</summary>
    public void InvalidateLayout()
    {
        if (ActiveInHierarchy)
        {
            LayoutParent?.LayoutRoot.QueueOwnLayout();
            QueueOwnLayout();
        }
    }

    internal float? GivenSize(Axis axis) => mGivenSize[(int)axis] > 0 ? mGivenSize[(int)axis] : null;

    /// <summary>Lays out the chain of layouts that this node is in. Widths go first: the height of text follows from them.</summary>
    internal void RunLayout()
    {
        var root = LayoutRoot;
        root.FitAndArrange(Axis.X);
        root.FitAndArrange(Axis.Y);
    }

    /// <summary>Puts the node at a distance from its parent's left or top edge.</summary>
    internal void PlaceByLayout(Axis axis, float offset, float size)
    {
        SetAnchors(Vector2.UnitY, Vector2.UnitY);
        Resize(axis, size);
        AnchoredPosition = axis == Axis.X
            ? mAnchoredPosition.WithX(offset + size * mPivot.X)
            : mAnchoredPosition.WithY(-offset - size * (1 - mPivot.Y));
        Arrange(axis);
    }

    protected override void OnChildrenChanged()
    {
        if (GetEnabled<LayoutGroup>() is not null)
        {
            InvalidateLayout();
        }
    }

    private void GiveSizeDelta(Axis axis, float sizeDelta)
    {
        int i = (int)axis;
        float given = mAnchorMin[i] == mAnchorMax[i] ? sizeDelta : 0;
        if (mGivenSize[i] != given || mSizeDelta[i] != sizeDelta)
        {
            mGivenSize = mGivenSize.WithElement(i, given);
            Change(ref mSizeDelta, mSizeDelta.WithElement(i, sizeDelta));
            InvalidateLayout();
        }
    }

    private void Resize(Axis axis, float size) => Change(ref mSizeDelta, mSizeDelta.WithElement((int)axis, size - AnchorSpan[(int)axis]));

    private void QueueOwnLayout()
    {
        if (!IsLayoutQueued && ActiveInHierarchy && HasOwnLayout)
        {
            LayoutSystem.Current.Enqueue(this);
        }
    }

    private void FitAndArrange(Axis axis)
    {
        if (GetEnabled<ContentFitter>()?.Fits(axis) == true)
        {
            Resize(axis, Extent.Of(this, axis).Preferred);
        }
        Arrange(axis);
    }

    private void Arrange(Axis axis)
    {
        GetEnabled<LayoutGroup>()?.Arrange(axis);
        IsLayoutQueued &= axis != Axis.Y;
    }

    private void RebuildSubtree(bool isLaidOutByParent)
    {
        if (!isLaidOutByParent && HasOwnLayout)
        {
            RunLayout();
        }

        bool laysOutChildren = GetEnabled<LayoutGroup>() is not null;
        for (int i = 0; i < ChildCount; i++)
        {
            if (Child(i) is RectNode { ActiveSelf: true } child)
            {
                child.RebuildSubtree(laysOutChildren && child.TakesRoom);
            }
        }
    }
}
