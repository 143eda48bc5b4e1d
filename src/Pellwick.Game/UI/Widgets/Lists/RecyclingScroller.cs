namespace Pellwick.Game.UI;

/// <summary>
/// A list or grid of any length shown with a small pool of cells: lines that leave the view at one end are refilled at the other.
/// It sits on the node of a <see cref="ScrollView"/>; make one with <c>ui.List</c>.
/// </summary>
public partial class RecyclingScroller<T> : Component
{
    private List<T> mCellData = [];
    private Vector2 mLaidOutSize;
    private bool mHasInit;

    public Direction ScrollDirection { get; set; } = Direction.Vertical;
    public StartPoint StartPoint { get; set; }
    public Template CellObject { get; set; } = null!;

    /// <summary>Blank positions before the first record.</summary>
    public int PositionDeltaIndex { get; set; }

    /// <summary>A length of 0 across the scroll axis shares the list's own length among the cells of a line.</summary>
    public Vector2 DefaultCellSize { get; set; } = new(200, 200);

    public int CellCountPerLine { get; set; } = 1;
    public Vector2 Spacing { get; set; } = new(20, 20);
    public Insets ContentPadding { get; set; }

    /// <summary>Draws cells of lower positions over those of higher ones.</summary>
    public bool SortTransform { get; set; }

    public Func<T, bool>? IsSelectedFunc { get; set; }

    /// <summary>Shown while there are no records.</summary>
    public Node? EmptyState { get; set; }

    public ScrollView ScrollView => field ??= Node.Require<ScrollView>();
    public RectNode Content => ScrollView.Content!;

    /// <summary>The list is shared with the owner, who calls <see cref="ReloadData"/> after changing it in place.</summary>
    public List<T> CellData
    {
        get => mCellData;
        set
        {
            mCellData = value;
            ReloadData();
        }
    }

    private bool IsVertical => ScrollDirection == Direction.Vertical;
    private int Axis => IsVertical ? 1 : 0;
    private Vector2 PaddingSize => new(ContentPadding.Left + ContentPadding.Right, ContentPadding.Top + ContentPadding.Bottom);
    private float Step => CellSize[Axis] + Spacing[Axis];

    private Vector2 CellSize
    {
        get
        {
            var size = DefaultCellSize;
            var across = 1 - Axis;
            if (size[across] <= 0)
            {
                size[across] = (RectNode.Size[across] - PaddingSize[across] - Spacing[across] * (CellCountPerLine - 1)) / CellCountPerLine;
            }

            return size;
        }
    }

    /// <summary>
    /// From the start corner to the first cell. The left padding serves only <c>TopLeft</c>; the right and top ones serve every other
    /// start point, the bottom ones included.
    /// </summary>
    private Vector2 StartPadding => new(StartPoint == StartPoint.TopLeft ? ContentPadding.Left : ContentPadding.Right, ContentPadding.Top);

    /// <summary>The way that positions run from the start corner.</summary>
    private Vector2 Inward => Vector2.One - 2 * StartPoint.Corner;

    public bool IsSelected(T cellData) => IsSelectedFunc?.Invoke(cellData) ?? false;

    public void UpdateSelection()
    {
        foreach (var cell in ShownCells)
        {
            cell.OnSelectionUpdate(IsSelected(mCellData[cell.DataIndex]));
        }
    }

    /// <param name="isReset">Puts every cell away first, which ends its tasks and animations.</param>
    /// <param name="keepPosition">Otherwise the view goes back to the start corner.</param>
    public void ReloadData(bool isReset = false, bool keepPosition = false)
    {
        if (!mHasInit)
        {
            return;
        }

        // The list's size may hang on any layout in its window, and a window is filled in the frame in which it is made.
        (Node.GetInParent<WindowBase>()?.RectNode ?? RectNode).RebuildLayout();
        mLaidOutSize = RectNode.Size;
        EmptyState?.SetActive(mCellData.Count == 0);
        if (isReset)
        {
            InitCells();
        }

        mIsReloading = true;
        var lines = (mCellData.Count + PositionDeltaIndex + CellCountPerLine - 1) / CellCountPerLine;
        var counts = IsVertical ? new Vector2(CellCountPerLine, lines) : new Vector2(lines, CellCountPerLine);
        Content.SizeDelta = CellSize * counts + Spacing * Vector2.Max(counts - Vector2.One, Vector2.Zero) + PaddingSize;
        if (!keepPosition)
        {
            ScrollView.StopMovement();
            Content.AnchoredPosition = Vector2.Zero;
        }

        mIsReloading = false;
        UpdateCells();
        ScrollView.NotifyScrolled();
    }

    /// <summary>Along the scroll axis, in the scroll view's own sense: for a vertical list 1 is the top.</summary>
    public void SetNormalizedPosition(float normalizedPosition)
    {
        if (IsVertical)
        {
            ScrollView.VerticalPosition = normalizedPosition;
        }
        else
        {
            ScrollView.HorizontalPosition = normalizedPosition;
        }
    }

    /// <summary>The share of the scrollable length, from the start corner and unclamped, that centres a record.</summary>
    public float GetNormalizedPosition(int dataIndex)
    {
        var view = RectNode.Size[Axis];
        var range = Content.SizeDelta[Axis] - view;
        var line = (PositionDeltaIndex + dataIndex) / CellCountPerLine;
        return range <= 0 ? 0 : (Step * line + StartPadding[Axis] - view / 2 + CellSize[Axis] / 2) / range;
    }

    public void SetFocus(int index) => SetNormalizedPosition(index < 0 ? 0 : index < mCellData.Count ? GetNormalizedPosition(index) : 1);

    /// <summary>Centres a record as nearly as the ends allow, whichever corner the list starts from.</summary>
    public void ScrollTo(int dataIndex)
    {
        var share = Maths.Clamp01(GetNormalizedPosition(dataIndex));
        SetNormalizedPosition(StartPoint.Corner[Axis] == 1 ? 1 - share : share);
    }

    protected override void OnCreate()
    {
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = StartPoint.Corner;
        Content.AnchoredPosition = Content.SizeDelta = Vector2.Zero;
        ScrollView.Scrolled += _ => OnScrolled();
        mHasInit = true;
        if (mCellData.Count > 0)
        {
            ReloadData(isReset: true);
        }
    }

    protected override void OnLateFrame()
    {
        if (mCellData.Count > 0 && RectNode.Size != mLaidOutSize)
        {
            ReloadData(keepPosition: true);
        }
    }
}
