/*
 * Builds the farm window: banner, field of plots, bag of crops with page arrows, and upgrade
 * button. The plots and crop slots are made once and kept in lists, to be filled with data later.
 */
namespace Pellwick.Game.Farms;

partial class PopupFarmBase
{
    /// <summary>
    /// The plots are added in index order, so a position in this list is the index its click passes
    /// on.
    /// </summary>
    private readonly List<BatchCropSlot> mBatchSlots = [];
    private readonly List<CropItemSlot> mSeeds = [];
    private Node mObj_Empty = null!, mObj_SeedInfo = null!, mObj_Prev = null!, mObj_Next = null!;
    private RectNode mRect_Window = null!;

    protected RectNode WindowFrame => mRect_Window;

    /// <summary>
    /// Only PAGE_SIZE crop slots exist, and the arrows are there to reach further crops. Each slot
    /// gets this farm, to which it reports its touches.
    /// </summary>
    protected override RectNode Build(Layout ui) => ui.Popup(ui.Header(farm.Tone, farm.Name, Close, corner: ui.HelpButton(farm.Help)),
        BuildBanner(ui),
        ui.Picture(Skin.Get("farm_meadow")).Tall(540).With(
            ui.Grid(2, 250, 220, ui.Repeat(CropFarm.SLOT_COUNT, index => Plot(ui, index))).Gap(10).At(Align.Bottom, 0, 14)),
        ui.Well(
            ui.Column(
                ui.Row(
                    ui.RoundButton(Tone.Blue, Skin.Previous, OnClickPrev).As(out mObj_Prev),
                    ui.Text(Strings.FARM_YOUR_CROPS).OneLine().Grow(),
                    ui.RoundButton(Tone.Blue, Skin.Next, OnClickNext).As(out mObj_Next)).Tall(56),
                ui.Row(ui.Repeat(PAGE_SIZE, _ => ui.View(new CropItemSlot(this)).Into(mSeeds))).Gap(10)).Gap(6).As(out mObj_SeedInfo),
            ui.EmptyState(Strings.FARM_NO_CROPS).Gap(0).As(out mObj_Empty)).Tall(246),
        ui.View(new BuildUpgradeButton(farm.Building))).As(out mRect_Window, WindowBottomBase.SHEET_NAME);

    /// <summary>What this farm shows above its field, if anything.</summary>
    protected virtual RectNode? BuildBanner(Layout ui) => null;

    /// <summary>
    /// The click handler captures the plot's own index.
    /// </summary>
    private RectNode Plot(Layout ui, int index) =>
        ui.View<BatchCropSlot>().Into(mBatchSlots).OnClick(() => OnClickGetCrop(index)).Named($"Plot{index}");
}
