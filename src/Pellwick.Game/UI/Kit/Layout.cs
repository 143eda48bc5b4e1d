namespace Pellwick.Game.UI;

/// <summary>
/// The kit that every screen is made of. Each method makes one detached piece; <see cref="Piece"/> has the adjustments that chain
/// onto it. Sizes are interface units, of which the screen has 720 by 1280.
/// </summary>
public sealed partial class Layout
{
    public const float GAP = 12;
    public const float MARGIN = 16;

    private Layout()
    {
    }

    public static Layout Kit { get; } = new();

    /// <summary>The template of a view, named after its class.</summary>
    public static Template TemplateOf<T>() where T : Component, IView, new() => new(typeof(T).Name, () => Kit.View(new T()));

    /// <summary>Makes a view under a live parent: how windows come to be, and slots that are added at run time.</summary>
    public static T Create<T>(Node? parent) where T : Component, IView, new()
    {
        var node = TemplateOf<T>().Build();
        node.SetParent(parent);
        return node.Require<T>();
    }

    /// <summary>A view as a piece of a larger layout. It can be copied with <see cref="Node.Copy"/>.</summary>
    public RectNode View<T>() where T : Component, IView, new() => (RectNode)TemplateOf<T>().Build();

    public RectNode View<T>(out T view) where T : Component, IView, new() => View<T>().As(out view);

    /// <summary>A view that needs arguments. Its hooks run before those of the pieces inside it.</summary>
    public RectNode View<T>(T view) where T : Component, IView => view.Build(this).Named(view.GetType().Name).Having(view);

    /// <summary>The root of one layer of the interface. Windows are made under it.</summary>
    public RectNode Layer(string name, int sortingOrder, params ReadOnlySpan<RectNode?> content) =>
        new RectNode(name).Having(new Canvas { Mode = CanvasMode.Overlay, SortingOrder = sortingOrder }).With(content);

    public RectNode Row(params ReadOnlySpan<RectNode?> children) => new RectNode("Row").Having(new RowLayout { Spacing = GAP }).Holding(children);

    /// <summary>Children without a width of their own are stretched across it.</summary>
    public RectNode Column(params ReadOnlySpan<RectNode?> children) =>
        new RectNode("Column").Having(new ColumnLayout { Spacing = GAP }).Holding(children);

    public RectNode Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<RectNode?> children) => new RectNode("Grid")
        .Having(new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight), Spacing = new Vector2(GAP), CenterLastRow = true })
        .Holding(children);

    /// <summary>Pieces laid over each other. It has no size of its own: give it one.</summary>
    public RectNode Stack(params ReadOnlySpan<RectNode?> layers) => new RectNode("Stack").With(layers);

    public RectNode Space(float size) => new RectNode("Space").Sized(size);

    /// <summary>Takes up what its row or column leaves over.</summary>
    public RectNode Spring() => new RectNode("Spring").Grow().GrowTall();

    /// <summary>Makes pieces by index, for the children of a row, column or grid.</summary>
    public RectNode[] Repeat(int count, Func<int, RectNode> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A column that scrolls, named "Content". It takes the height that its own column leaves over, unless it is given one.</summary>
    public RectNode Scroll(params ReadOnlySpan<RectNode?> children)
    {
        var content = Column(children).Named("Content").Pad(0, 4).Having(new ContentFitter { FitHeight = true });
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1));
        return Viewport(content, Direction.Vertical).GrowTall();
    }

    /// <summary>A row that scrolls sideways, named "Content".</summary>
    public RectNode ScrollRow(float height, params ReadOnlySpan<RectNode?> children)
    {
        var content = Row(children).Named("Content").Having(new ContentFitter { FitWidth = true });
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
        return Viewport(content, Direction.Horizontal).Tall(height);
    }

    /// <summary>
    /// A recycling list, or with several columns a grid, whose cells share its width. It takes the height that its column leaves over,
    /// and shows <paramref name="empty"/> while it has no records.
    /// </summary>
    public RectNode List<TCell, T>(out RecyclingScroller<T> list, float cellHeight, Words? empty = null, int columns = 1, Func<TCell>? makeCell = null)
        where TCell : RecyclingCell, IRecyclingCell<T>, new() =>
        List(out list, makeCell is null ? TemplateOf<TCell>() : new Template(typeof(TCell).Name, () => View(makeCell())), cellHeight, empty, columns);

    /// <summary>The same, for cells that cannot be made without arguments.</summary>
    public RectNode List<T>(out RecyclingScroller<T> list, Template cell, float cellHeight, Words? empty = null, int columns = 1)
    {
        var emptyState = EmptyState(empty ?? Strings.UI_EMPTY_LIST);
        list = new RecyclingScroller<T>
        {
            CellObject = cell,
            DefaultCellSize = new Vector2(0, cellHeight),
            CellCountPerLine = columns,
            Spacing = new Vector2(10),
            ContentPadding = new Insets(2, 8),
            EmptyState = emptyState,
        };
        return Viewport(new RectNode("Content"), Direction.Vertical).Named("List").Having(list).With(emptyState.Fill(MARGIN)).GrowTall();
    }

    /// <summary>A recycling list that scrolls sideways, whose cells take its height.</summary>
    public RectNode ListRow<TCell, T>(out RecyclingScroller<T> list, float cellWidth, float height) where TCell : RecyclingCell, IRecyclingCell<T>, new()
    {
        list = new RecyclingScroller<T>
        {
            CellObject = TemplateOf<TCell>(),
            ScrollDirection = Direction.Horizontal,
            DefaultCellSize = new Vector2(cellWidth, 0),
            Spacing = new Vector2(10),
            ContentPadding = new Insets(8, 2),
        };
        return Viewport(new RectNode("Content"), Direction.Horizontal).Named("List").Having(list).Tall(height);
    }

    private static RectNode Viewport(RectNode content, Direction direction) => new RectNode("Scroll").Clipped().Holding(content)
        .Having(new ScrollView { Content = content, Vertical = direction == Direction.Vertical, Horizontal = direction == Direction.Horizontal });
}
