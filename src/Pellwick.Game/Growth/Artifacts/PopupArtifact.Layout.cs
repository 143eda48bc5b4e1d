/*
 * Builds the artifact window and hands its live nodes to the fields that the drawing and upgrading
 * code writes to. A click on a draw button goes to OnClickSummon with that button's number, while
 * RefreshDrawButtons fills in the gem count and the prices later.
 */
namespace Pellwick.Game.Growth;

partial class PopupArtifact
{
    private readonly List<ButtonImage> mButtonImages = [];
    private readonly List<Label> mText_SummonPrices = [];
    private RecyclingScroller<ArtifactProto> mScrollView = null!;
    private Label mText_ArtifactGem = null!;
    private RectNode mRect_AllSummon = null!;

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Purple, Strings.ARTIFACT_TITLE, Close, 1140, ui.HelpButton(ContentsHelp.Artifact)),
        ui.Showcase(Tone.Night, 130,
            ui.Icon("relic_chest", 130).With(ui.Shine()).Playing(Motions.Bob, 0.5f).At(Align.Left, 24, -2),
            ui.Paragraph(Strings.ARTIFACT_TAGLINE).FontSize(22).Sized(250, 90).At(Align.Center, -14, 2),
            Counter(ui, ItemType.ArtifactGem, out mText_ArtifactGem, OnClickArtifactGem).At(Align.Right, -16, 2)),
        ui.List<ArtifactListCell, ArtifactProto>(out mScrollView, 146),
        ui.Actions(
            DrawButton(ui, DRAW_ONE, Strings.ARTIFACT_DRAW_ONE, Tone.Blue),
            DrawButton(ui, DRAW_BUNDLE, Strings.ARTIFACT_DRAW_FIVE, Tone.Blue),
            DrawButton(ui, DRAW_ALL, Strings.ARTIFACT_DRAW_ALL, Tone.Yellow).As(out mRect_AllSummon)).Gap(8),
        ui.View(new BuildUpgradeButton(BuildType.Artifact)));

    /// <summary>
    /// Image and price label are appended to their lists here, and RefreshDrawButtons indexes both
    /// by button number. The calls in Build must therefore stay in the order DRAW_ONE, DRAW_BUNDLE,
    /// DRAW_ALL, or prices land on the wrong buttons.
    /// </summary>
    private RectNode DrawButton(Layout ui, int button, int caption, Tone tone) => ui
        .PriceButton(caption, ItemType.ArtifactGem, out var price, () => OnClickSummon(button), tone)
        .Named($"Summon{button}").Into(mButtonImages).Do(_ => mText_SummonPrices.Add(price));
}
