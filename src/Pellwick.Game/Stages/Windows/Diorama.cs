namespace Pellwick.Game.Stages;

/// <summary>A framed glimpse of a battlefield with its master standing in it. Give it a height; pieces may be laid over it.</summary>
/// <param name="scale">Of everything that stands in it.</param>
/// <param name="figureX">Where the master stands, from the middle.</param>
public sealed class Diorama(float scale = 1, float figureX = 0) : Component, IView
{
    private const int CHAPTER_NAMES = 2400000;
    private const float FRAME = 5;

    private static readonly Place[] sPlaces =
    [
        new(style => style.Tuft, Align.Bottom, -130, 70),
        new(style => style.Tuft, Align.Bottom, 170, 40),
        new(style => style.Tuft, Align.Top, 40, -30),
        new(style => style.Tall[1], Align.TopRight, -96, 36),
        new(style => style.Landmark, Align.TopLeft, -14, 14),
        new(style => style.Tall[0], Align.Right, 34, 6),
        new(style => style.Low[0], Align.BottomLeft, 6, -6),
        new(style => style.Small[0], Align.BottomLeft, 130, 12),
        new(style => style.Small[1], Align.BottomRight, -110, 10),
    ];

    private readonly List<Image> mProps = [];
    private Image mGround = null!;
    private RigGraphic mFigure = null!;

    public static string ChapterName(StageProto stage) => StringTable.GetString(CHAPTER_NAMES + ChapterOf(stage));

    public RectNode Build(Layout ui) => ui.Picture(Skin.Round).Tint(Palette.Ink).With(
        ui.Stack(ui.Picture(null).Set<Image>(ground => ground.Mode = ImageMode.Tiled).Fill().As(out mGround))
            .With([.. sPlaces.Select(place => ui.Picture(null).Sized(1).At(place.Point, place.X * scale, place.Y * scale).Into(mProps))])
            .With(ui.Figure(Cast.ARCHER, scale: scale).At(Align.Bottom, figureX, 26 * scale).As(out mFigure))
            .Fill(FRAME).Clipped(),
        ui.Picture(Skin.Selection).Tint(Palette.Ink).Fill(-2));

    /// <summary>The stage's chapter, and the boss that ends it.</summary>
    public void Show(StageProto stage) => Show(TerrainStyles.Chapters[ChapterOf(stage) - 1], $"B_{ChapterOf(stage):D2}");

    public void Show(TerrainStyle style, string rig)
    {
        mGround.Sprite = Art(style.Floor ?? style.Ground);
        foreach (var (prop, place) in mProps.Zip(sPlaces))
        {
            var sprite = prop.Sprite = Art(place.Art(style));
            prop.RectNode.SizeDelta = sprite.Size * scale * 0.85f;
        }

        mFigure.Data = RigData.Load(rig);
        mFigure.Player.Play("idle", loop: true);
    }

    private static Sprite Art(string name) => Assets.Load<Sprite>(BundleNames.BattleScene, name)!;

    // The chapters come first among the terrains, in order.
    private static int ChapterOf(StageProto stage) =>
        1 + TerrainStyles.All.Take(TerrainStyles.Chapters.Count).Index()
            .FirstOrDefault(terrain => terrain.Item.Name == stage.BattleSceneName).Index;

    private sealed record Place(Func<TerrainStyle, string> Art, Align Point, float X, float Y);
}
