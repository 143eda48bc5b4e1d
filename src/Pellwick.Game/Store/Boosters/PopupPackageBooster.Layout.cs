/*
 * Builds the booster window's header, showcase and step list, and dresses them for a booster.
 * Build runs once with neutral picks; ShowTheme then replaces the ribbon, the plate and the figure
 * each time SetupBooster changes the booster.
 */
namespace Pellwick.Game.Store;

partial class PopupPackageBooster
{
    private Label mText_Title = null!;
    private Image mImage_Title = null!, mImage_Stage = null!;
    private RigGraphic mFigure = null!;
    private RecyclingScroller<PackageBoosterProto> mScrollView = null!;

    protected override RectNode Build(Layout ui)
    {
        var header = ui.Header(Tone.Red, ui.Title(out mText_Title), Close, height: 1130);
        // The ribbon is kept apart from the title label because ShowTheme swaps its sprite.
        header.Ribbon.As(out mImage_Title);
        return ui.Sheet(header,
            ui.Showcase(Tone.Red, 280,
                ui.Figure(Cast.KNIGHT, facesRight: true).At(Align.BottomLeft, 160, 30).As(out mFigure),
                ui.Paragraph(Strings.BOOSTER_DESC).FontSize(30).Sized(320, 200).At(Align.Right, -30),
                ui.Shine()).As(out mImage_Stage),
            ui.List<PackageBoosterListCell, PackageBoosterProto>(out mScrollView, PackageBoosterListCell.HEIGHT));
    }

    /// <summary>
    /// Idol has no arm of its own and takes the last one, as would any type added without a theme.
    /// </summary>
    private void ShowTheme(BoosterType type)
    {
        var (tone, rig) = type switch
        {
            BoosterType.DazzlingFeather => (Tone.Orange, "R_5_09"),
            BoosterType.SeaSpear => (Tone.Teal, "R_5_11"),
            BoosterType.Strongman => (Tone.Red, "R_5_01"),
            _ => (Tone.Purple, "R_5_05"),
        };
        (mImage_Title.Sprite, mImage_Stage.Sprite) = (Skin.Ribbon(tone), Skin.Plate(tone));
        // The rig comes first, so that the idle animation starts on the new figure.
        mFigure.Data = RigData.Load(rig);
        mFigure.Player.Play("idle", loop: true);
    }
}
