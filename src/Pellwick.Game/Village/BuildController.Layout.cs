namespace Pellwick.Game.Village;

partial class BuildController
{
    private static readonly Vector2 sPlotSize = new(260, 240);

    private static readonly Clip sHammering = new Clip("Hammering")
        .Rotate("", (0, -10), (0.3f, -40, Ease.OutCubic), (0.42f, 45, Ease.InQuad), (0.7f, -10, Ease.OutCubic)).Looping();

    private Node mObj_Lot = null!, mObj_Build = null!, mObj_Construction = null!, mObj_ProgressEffect = null!, mObj_CompleteEffect = null!;
    private Node mObj_Exclamation = null!, mObj_NamePlate = null!, mObj_Padlock = null!;
    private LocalizedText mNamePlateText = null!;

    public RectNode Build(Layout ui) => ui.Stack(
        BuildArt.Standing(ui, "lot").At(Align.Bottom).As(out mObj_Lot),
        ui.Stack(BuildArt.Glory(ui)).Sized(1).As(out mObj_CompleteEffect).Hidden(),
        BuildArt.Building(ui, look).At(Align.Bottom).As(out mObj_Build).Hidden(),
        BuildArt.Standing(ui, "scaffold").At(Align.Bottom).As(out mObj_Construction).Hidden(),
        ui.Stack(BuildArt.Smoke(ui, -70, -90), BuildArt.Smoke(ui, 60, -100), BuildArt.Part(ui, "hammer", 16, 4).Playing(sHammering))
            .Sized(1).As(out mObj_ProgressEffect).Hidden(),
        NamePlate(ui).At(Align.Bottom, 0, -36).As(out mObj_NamePlate).Hidden(),
        ui.Stack(BuildArt.Part(ui, "alert", 0, 0).Playing(Motions.Bob)).Named("Exclamation").Sized(1).At(Align.TopRight, -26, -46)
            .As(out mObj_Exclamation).Hidden())
        .Sized(sPlotSize.X, sPlotSize.Y).Solid().Set<Button>(button => button.Clicked += OnClickBuild);

    private RectNode NamePlate(Layout ui) => ui.Row(
        ui.Icon(Skin.Lock, 28).As(out mObj_Padlock),
        ui.Outlined(Strings.BUILD_CREATE).FontSize(23).As(out mNamePlateText))
        .Named("BuildNamePlate").Gap(4).Pad(new Insets(16, 2, 16, 6)).Tall(42).On(Skin.Tag(Tone.Wood))
        .Set<LayoutSize>(size => size.MaxWidth = 300);
}
