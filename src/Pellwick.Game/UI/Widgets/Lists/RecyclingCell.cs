namespace Pellwick.Game.UI;

/// <summary>One pooled cell of a <see cref="RecyclingScroller{T}"/>. The edges are measured from the cell's anchor.</summary>
public abstract class RecyclingCell : Component, IView
{
    /// <summary>Raised with the data index.</summary>
    public event Action<int>? OnCellClick;

    public int PositionIndex { get; internal set; } = -1;
    public int DataIndex { get; internal set; } = -1;

    /// <summary>The list never places this cell.</summary>
    public bool IgnoreNodePos { get; init; }

    public float Left => Edges.XMin;
    public float Right => Edges.XMax;
    public float Top => Edges.YMax;
    public float Bottom => Edges.YMin;

    private Rect Edges => Rect.FromCenter(RectNode.Rect.Center + RectNode.AnchoredPosition, RectNode.Size);

    RectNode IView.Build(Layout ui) => Build(ui);

    public void InvokeCellClick() => OnCellClick?.Invoke(DataIndex);

    public virtual void OnSelectionUpdate(bool selected)
    {
    }

    /// <summary>Puts the cell's corner named by <paramref name="origin"/> on a point.</summary>
    public void SetPosition(StartPoint origin, Vector2 position)
    {
        var rect = RectNode.Rect;
        var corner = origin.Corner;
        RectNode.AnchoredPosition = position - (rect.Min + rect.Size * corner);
    }

    protected abstract RectNode Build(Layout ui);
}
