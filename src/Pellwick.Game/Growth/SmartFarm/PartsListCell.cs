/*
 * Shows one farm part in a recycled cell; the click reads ProtoData only when it happens, so it
 * opens the part shown now.
 */
namespace Pellwick.Game.Growth;

public sealed class PartsListCell : RecyclingCell, IRecyclingCell<SmartFarmPartsProto>
{
    private PartsSlot mSlot = null!;

    public SmartFarmPartsProto ProtoData { get; private set; } = null!;

    public void UpdateContent(SmartFarmPartsProto data) => mSlot.SetupSmartFarm(ProtoData = data);

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(out mSlot).Fill(new Insets(2, 4, 2, 8)))
        .OnClick(() => Node.GetInParent<PopupSmartFarm>()!.OpenPartsInfo(ProtoData));
}
