/*
 * Turns a child's index into a column and a row, and derives the size of the whole grid from the
 * same cell counts. Measuring and arranging both go through CellsAlong and Length, so they agree
 * on the columns. Rows depend on the node's width when Columns is 0 or less, so widths must be
 * settled before heights.
 */
namespace Pellwick.Engine.UI;

/// <summary>Lays its children out as equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float FIT_TOLERANCE = 0.01f;

    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100, 100);

    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>A last row that is not full is centred under the others.</summary>
    public bool CenterLastRow { get; set => Set(ref field, value); }

    private Vector2 Step => CellSize + Spacing;

    private protected override (float Min, float Preferred) MeasureItems(List<RectNode> items, Axis axis)
    {
        if (axis == Axis.X && Columns <= 0)
        {
            // The room is not consulted here: the minimum is one column, the preferred width a
            // single row of all items.
            return (Length(axis, Math.Min(items.Count, 1)), Length(axis, items.Count));
        }
        float length = Length(axis, CellsAlong(axis, items.Count));
        return (length, length);
    }

    private protected override void ArrangeItems(List<RectNode> items, Axis axis, float room)
    {
        int columns = CellsAlong(Axis.X, items.Count);
        int lastRowCount = items.Count % columns;
        float lead = Lead(axis, room - Length(axis, CellsAlong(axis, items.Count)));
        for (int i = 0; i < items.Count; i++)
        {
            float cell = axis == Axis.X ? i % columns : i / columns;
            if (axis == Axis.X && CenterLastRow && i >= items.Count - lastRowCount)
            {
                // Five items in three columns leave two in the last row, which moves right by half
                // a step.
                cell += (columns - lastRowCount) / 2f;
            }
            Put(items[i], axis, lead + cell * Step[(int)axis], CellSize[(int)axis]);
        }
    }

    private int CellsAlong(Axis axis, int count)
    {
        // The tolerance keeps a rounding error from costing a column: room 320, cells 100 and
        // spacing 10 give 330.01 / 110, so 3.
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.X) + Spacing.X + FIT_TOLERANCE) / MathF.Max(Step.X, 1)));
        return axis == Axis.X ? columns : (count + columns - 1) / columns;
    }

    private float Length(Axis axis, int cells) => MathF.Max(0, cells * Step[(int)axis] - Spacing[(int)axis]);
}
