/*
 * Covers the view with a few cells and rebinds them to other records as the content scrolls. A
 * position is a place in the layout, and subtracting PositionDeltaIndex from it gives the data
 * index. On a scroll, ReuseCells moves cells from one end of mCells to the other, then FillCells
 * adds cells until the tail of the view is covered. UpdateCells instead rebinds the whole run in
 * place. All of these paths end in UpdateCell, which hides the cell or sizes, places and fills it.
 */
namespace Pellwick.Game.UI;

public partial class RecyclingScroller<T>
{
    // In position order, always whole lines. Positions outside the data keep their place but are hidden.
    private readonly List<RecyclingCell> mCells = [];
    private readonly Stack<RecyclingCell> mSpareCells = new();
    /// <summary>
    /// Makes OnScrolled do nothing while it is set.
    /// </summary>
    private bool mIsReloading;

    /// <summary>Raised with the data index when any cell raises its own click.</summary>
    public event Action<int>? OnCellClick;

    /// <summary>The cells that show a record at this moment, in position order.</summary>
    public IEnumerable<RecyclingCell> ShownCells => mCells.Where(cell => cell.Node.ActiveSelf && cell.DataIndex < mCellData.Count);

    // Distances along the scroll axis, inward from the content's start edge.
    private float ActiveHeadEdge => -Content.AnchoredPosition[Axis] * Inward[Axis];
    private float ActiveTailEdge => ActiveHeadEdge + RectNode.Size[Axis];
    private int FirstVisiblePosition => Math.Max(0, Maths.FloorToInt((ActiveHeadEdge - StartPadding[Axis]) / Step)) * CellCountPerLine;

    /// <summary>Puts every cell away; the next reload or scroll fills the view again.</summary>
    public void InitCells()
    {
        // Runs backwards so that the stack later hands the cells out in their old order, first
        // cell first.
        for (var i = mCells.Count - 1; i >= 0; i--)
        {
            mCells[i].SetActive(false);
            mSpareCells.Push(mCells[i]);
        }

        mCells.Clear();
    }

    /// <summary>The lowest shown cell.</summary>
    public RecyclingCell? GetLastCell() => ShownCells.MinBy(cell => cell.Node.LocalPosition.Y);

    private void OnScrolled()
    {
        if (!mIsReloading)
        {
            ReuseCells();
            FillCells();
        }
    }

    private void UpdateCells()
    {
        var first = FirstVisiblePosition;
        for (var i = 0; i < mCells.Count; i++)
        {
            UpdateCell(mCells[i], first + i);
        }

        FillCells();
    }

    private void ReuseCells()
    {
        var first = FirstVisiblePosition;
        // After a jump of a full run or more no cell keeps its position, so each is rebound once.
        // With 12 cells at 0 and a new first of 30, moving them singly would take 30 updates
        // instead of 12. The loops below then find nothing to do.
        if (mCells.Count > 0 && Math.Abs(mCells[0].PositionIndex - first) >= mCells.Count)
        {
            UpdateCells();
        }

        // Scrolled forward: head cells go behind the tail, taking the next positions, so the run
        // stays unbroken.
        while (mCells.Count > 0 && mCells[0].PositionIndex < first)
        {
            MoveCell(0, mCells.Count - 1, mCells[^1].PositionIndex + 1);
        }

        while (mCells.Count > 0 && mCells[0].PositionIndex > first)
        {
            MoveCell(mCells.Count - 1, 0, mCells[0].PositionIndex - 1);
        }
    }

    private void MoveCell(int from, int to, int position)
    {
        var cell = mCells[from];
        mCells.RemoveAt(from);
        mCells.Insert(to, cell);
        UpdateCell(cell, position);
        if (SortTransform)
        {
            // Keeps siblings in reverse position order, the head last and the tail first, to match
            // CreateCell.
            cell.Node.SiblingIndex = to == 0 ? int.MaxValue : 0;
        }
    }

    private void FillCells()
    {
        while (true)
        {
            var position = mCells.Count == 0 ? FirstVisiblePosition : mCells[^1].PositionIndex + 1;
            var isInView = StartPadding[Axis] + position / CellCountPerLine * Step <= ActiveTailEdge;
            // The end counts the leading empty positions: 10 records with a delta of 2 stop at 12.
            // An empty list gets one cell even out of view, as long as there is data left.
            if (position >= PositionDeltaIndex + mCellData.Count || !(isInView || mCells.Count == 0))
            {
                return;
            }

            CreateCell(position);
        }
    }

    private void CreateCell(int position)
    {
        if (!mSpareCells.TryPop(out var cell))
        {
            var node = (RectNode)CellObject.Build();
            // SetPosition measures from the anchor, so both anchors must sit on the corner that
            // the layout starts from.
            node.AnchorMin = node.AnchorMax = StartPoint.Corner;
            cell = Content.AddChild(node).Require<RecyclingCell>();
            // Hooked only when the cell is built; hooking it again on reuse would raise a click
            // more than once.
            cell.OnCellClick += index => OnCellClick?.Invoke(index);
        }

        mCells.Add(cell);
        UpdateCell(cell, position);
        if (SortTransform)
        {
            cell.Node.SetAsFirstSibling();
        }
    }

    private void UpdateCell(RecyclingCell cell, int position)
    {
        // Set even for a cell about to be hidden, because ReuseCells and FillCells read positions
        // from hidden cells too.
        cell.PositionIndex = position;
        cell.DataIndex = position - PositionDeltaIndex;
        // With a PositionDeltaIndex of 2, positions 0 and 1 give -2 and -1 and stay empty.
        var hasRecord = cell.DataIndex >= 0 && cell.DataIndex < mCellData.Count;
        cell.SetActive(hasRecord);
        if (!hasRecord)
        {
            return;
        }

        // Comes before the placing, which uses the cell's size to find its corner.
        cell.RectNode.Size = CellSize;
        if (!cell.IgnoreNodePos)
        {
            var (line, column) = Math.DivRem(position, CellCountPerLine);
            var place = IsVertical ? new Vector2(column, line) : new Vector2(line, column);
            cell.SetPosition(StartPoint, ((CellSize + Spacing) * place + StartPadding) * Inward);
        }

        var record = mCellData[cell.DataIndex];
        ((IRecyclingCell<T>)cell).UpdateContent(record);
        // Follows the content so that the selected look is applied on top of the new record.
        cell.OnSelectionUpdate(IsSelected(record));
    }
}
