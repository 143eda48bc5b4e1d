namespace Pellwick.Game.Tests.UI;

public sealed class RecyclingScrollerTests : IDisposable
{
    private const int POSITION = 5;

    // Every side different, so that each cell tells which padding it was given.
    private static readonly Insets sPadding = new(Left: 3, Top: 5, Right: 7, Bottom: 11);

    private readonly GameHarness mGame = GameHarness.Start();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// Position 5 of 2 a line, with cells 100 × 50 apart by (10, 20): steps of 110 and 70. A vertical list puts it in column 1 of line 2,
    /// a horizontal one in line 2 and column 1 the other way. x takes the left padding for TopLeft and the right one for the other three
    /// start points; y takes the top padding for all four. The normalized position that centres the record takes the same padding along
    /// the scroll axis, in a 400 × 300 viewport with 20 records.
    /// </summary>
    [Theory]
    [InlineData(Direction.Vertical, StartPoint.TopLeft, 110 + 3, -(140 + 5), (140 + 5 - 150 + 25) / 396f)]
    [InlineData(Direction.Vertical, StartPoint.TopRight, -(110 + 7), -(140 + 5), (140 + 5 - 150 + 25) / 396f)]
    [InlineData(Direction.Vertical, StartPoint.BottomLeft, 110 + 7, 140 + 5, (140 + 5 - 150 + 25) / 396f)]
    [InlineData(Direction.Vertical, StartPoint.BottomRight, -(110 + 7), 140 + 5, (140 + 5 - 150 + 25) / 396f)]
    [InlineData(Direction.Horizontal, StartPoint.TopLeft, 220 + 3, -(70 + 5), (220 + 3 - 200 + 50) / 700f)]
    [InlineData(Direction.Horizontal, StartPoint.TopRight, -(220 + 7), -(70 + 5), (220 + 7 - 200 + 50) / 700f)]
    [InlineData(Direction.Horizontal, StartPoint.BottomLeft, 220 + 7, 70 + 5, (220 + 7 - 200 + 50) / 700f)]
    [InlineData(Direction.Horizontal, StartPoint.BottomRight, -(220 + 7), 70 + 5, (220 + 7 - 200 + 50) / 700f)]
    public void Each_start_point_places_a_cell_and_centres_a_record_with_the_paddings_of_the_position_table(
        Direction direction, StartPoint start, float x, float y, float centred)
    {
        var list = Show(direction, start);
        var cell = Assert.Single(list.ShownCells, shown => shown.PositionIndex == POSITION);
        var isLeft = start is StartPoint.TopLeft or StartPoint.BottomLeft;
        var isTop = start is StartPoint.TopLeft or StartPoint.TopRight;
        Assert.Equal(new Vector2(x, y), new Vector2(isLeft ? cell.Left : cell.Right, isTop ? cell.Top : cell.Bottom));
        Assert.Equal(centred, list.GetNormalizedPosition(POSITION), 0.0001f);
    }

    private RecyclingScroller<int> Show(Direction direction, StartPoint start)
    {
        var list = new RecyclingScroller<int>
        {
            CellObject = Layout.TemplateOf<Cell>(),
            ScrollDirection = direction,
            StartPoint = start,
            DefaultCellSize = new Vector2(100, 50),
            CellCountPerLine = 2,
            Spacing = new Vector2(10, 20),
            ContentPadding = sPadding,
        };
        var content = new RectNode("Content");
        var isVertical = direction == Direction.Vertical;
        var scroll = new RectNode("Scroll").Clipped().Holding(content).Sized(400, 300)
            .Having(new ScrollView { Content = content, Vertical = isVertical, Horizontal = !isVertical })
            .Having(list);
        Layout.Kit.Layer("Test", Layers.SCENE + 1, scroll).SetParent(null);
        mGame.Step();
        list.CellData = [.. Enumerable.Range(0, 20)];
        mGame.Settle();
        return list;
    }

    private sealed class Cell : RecyclingCell, IRecyclingCell<int>
    {
        public void UpdateContent(int data)
        {
        }

        protected override RectNode Build(Layout ui) => new("Cell");
    }
}
