namespace Pellwick.Engine.UI;

/// <summary>Sizes and places the active children of its node.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutContent
{
    private readonly List<RectNode> mItems = [];

    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children go when they leave room.</summary>
    public Align Align { get; set => Set(ref field, value); } = Align.Center;

    (float Min, float Preferred) ILayoutContent.Measure(Axis axis)
    {
        var (min, preferred) = MeasureItems(CollectItems(), axis);
        float padding = Padding.Total[(int)axis];
        return (min + padding, preferred + padding);
    }

    internal void Arrange(Axis axis) => ArrangeItems(CollectItems(), axis, Room(axis));

    private protected abstract (float Min, float Preferred) MeasureItems(List<RectNode> items, Axis axis);

    private protected abstract void ArrangeItems(List<RectNode> items, Axis axis, float room);

    private protected float Room(Axis axis) => (RectNode.Size - Padding.Total)[(int)axis];

    /// <summary>How much of the spare room goes before the children, counted from the left or the top.</summary>
    private protected float Lead(Axis axis, float spare) => spare * (axis == Axis.X ? Align.ToPoint().X : 1 - Align.ToPoint().Y);

    private protected void Put(RectNode item, Axis axis, float offset, float size) =>
        item.PlaceByLayout(axis, offset + (axis == Axis.X ? Padding.Left : Padding.Top), size);

    private List<RectNode> CollectItems()
    {
        mItems.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            if (Node.Child(i) is RectNode { TakesRoom: true } item)
            {
                mItems.Add(item);
            }
        }
        return mItems;
    }
}
