namespace Pellwick.Game.UI;

/// <summary>
/// A tile that shows one thing on the colour of its grade. It fits whatever size it is given; make it taller than wide
/// (<see cref="LIST_HEIGHT"/>) where it shows a piece bar. A set-up leaves alone the parts that it does not name.
/// </summary>
public abstract class SlotBase : Component, IView
{
    public const float SIZE = 104;
    public const float LIST_HEIGHT = 172;

    private const float ICON_MARGIN = 0.11f;
    private const float BAR_ROOM = 26;

    /// <summary>How strongly an empty place shows the mark of what belongs in it.</summary>
    private static readonly Color sVacantTint = Color.Black.WithAlpha(0.18f);

    protected Image mImage_BG = null!, mImage_Icon = null!;
    protected Label mText_Level = null!, mText_Count = null!;
    protected Node mObj_Lock = null!;

    private Label mText_Piece = null!;
    private ProgressBar mProgress_Piece = null!;
    private Node mObj_PieceArrow = null!;
    private RectNode mGradeMarks = null!;
    private bool mIsVacant;

    /// <summary>The kind and id of what was last shown.</summary>
    public ItemType Type { get; set; }

    public int ID { get; set; }
    public GradeType Grade { get; private set; }
    public bool IsLock => mObj_Lock.ActiveSelf;

    public static string LevelText(int level) => StringTable.GetString(Strings.UI_LEVEL_FORMAT).Replace("[#Count]", level.ToString());

    public static string LevelText(int level, bool isMax) => isMax ? StringTable.GetString(Strings.UI_LEVEL_MAX) : LevelText(level);

    public RectNode Build(Layout ui)
    {
        var icon = ui.Icon(out mImage_Icon).Fill().Hidden();
        (icon.AnchorMin, icon.AnchorMax) = (new Vector2(ICON_MARGIN, ICON_MARGIN + 0.03f), new Vector2(1 - ICON_MARGIN));
        var tile = ui.Picture(ResourceManager.Instance.GradeBGSprites[GradeType.Normal]).Sized(SIZE).As(out mImage_BG).With(
            icon,
            ui.Column(ui.Repeat((int)GradeType.Myth, _ => ui.Icon(Skin.Star, 16).Hidden())).Gap(-3).At(Align.Left, 5, 0).As(out mGradeMarks),
            ui.Lock(out mObj_Lock).Fill(3),
            AlongEdge(ui.Outlined(out mText_Level).FontSize(22), top: true).Hidden(),
            AlongEdge(ui.Outlined(out mText_Count).FontSize(24).Right(), top: false),
            AlongEdge(ui.Bar(Tone.Blue, out mProgress_Piece, out mText_Piece).FontSize(20), top: false).Hidden(),
            ui.Icon(Skin.Up, 36).Playing(Motions.Pulse).At(Align.BottomLeft, -6, 8).As(out mObj_PieceArrow).Hidden());
        return Decorate(ui, tile);
    }

    public void SetIconScale(float scale) => mImage_Icon.Node.LocalScale = new Vector2(scale);

    protected virtual RectNode Decorate(Layout ui, RectNode tile) => tile;

    /// <param name="withStars">Spells the grade out for those who cannot tell the colours apart.</param>
    protected void ShowGrade(GradeType grade, bool withStars = false)
    {
        Grade = grade;
        mImage_BG.Sprite = ResourceManager.Instance.GradeBGSprites[grade];
        for (var i = 0; i < mGradeMarks.ChildCount; i++)
        {
            mGradeMarks.Child(i).SetActive(withStars && i < (int)grade);
        }
    }

    protected void ShowIcon(Sprite? sprite)
    {
        if (mIsVacant)
        {
            mIsVacant = false;
            mImage_Icon.Color = Color.White;
        }

        mImage_Icon.Sprite = sprite;
        mImage_Icon.SetActive(sprite is not null);
    }

    protected void ShowIcon(string name) => ShowIcon(name.Length == 0 ? null : Skin.Icon(name));

    /// <summary>An empty place, which shows faintly the mark of what belongs in it.</summary>
    protected void ShowVacant(Sprite? mark)
    {
        ShowIcon(mark);
        mIsVacant = true;
        mImage_Icon.Color = sVacantTint;
        ShowLevel(null);
        ShowCount("");
    }

    /// <summary>Null hides the level.</summary>
    protected void ShowLevel(string? text)
    {
        mText_Level.SetActive(text is not null);
        mText_Level.Text = text ?? "";
    }

    protected void ShowCount(string text)
    {
        ShowBar(false);
        mText_Count.Text = text;
    }

    protected void ShowPieces(int pieces, int needed, bool withArrow = true)
    {
        ShowBar(true);
        mProgress_Piece.SetFillAmount(needed > 0 ? pieces / (float)needed : 1);
        mText_Piece.Text = $"{pieces}/{needed}";
        mObj_PieceArrow.SetActive(withArrow && pieces >= needed);
    }

    /// <summary>The pieces towards the next level, whose cost the list holds by level. Past the list's end nothing is left to collect.</summary>
    protected void ShowGrowth(int level, int pieces, bool isMax, int[]? costs)
    {
        ShowLevel(LevelText(level, isMax));
        if (!isMax && level < costs?.Length)
        {
            ShowPieces(pieces, costs[level]);
            return;
        }

        ShowPieces(1, 1, withArrow: false);
        mText_Piece.Text = StringTable.GetString(Strings.UI_MAX);
    }

    protected void ShowNotOwned()
    {
        ShowLevel(null);
        ShowPieces(0, 1);
    }

    private static RectNode AlongEdge(RectNode piece, bool top)
    {
        const float HEIGHT = 30;
        var y = top ? 1 : 0;
        piece.Fill();
        (piece.AnchorMin, piece.AnchorMax, piece.Pivot) = (new Vector2(0, y), new Vector2(1, y), new Vector2(0.5f, y));
        (piece.SizeDelta, piece.AnchoredPosition) = (new Vector2(-14, HEIGHT), new Vector2(0, top ? -3 : 8));
        return piece;
    }

    private void ShowBar(bool shown)
    {
        mProgress_Piece.SetActive(shown);
        mObj_PieceArrow.SetActive(false);
        mText_Count.SetActive(!shown);
        mImage_Icon.RectNode.OffsetMin = new Vector2(0, shown ? BAR_ROOM : 0);
    }
}
