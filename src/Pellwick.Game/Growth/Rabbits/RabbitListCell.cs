/*
 * Shows one rabbit in a recycled list cell; each UpdateContent replaces ProtoData, so PopupRabbit
 * finds the rabbit now shown on the clicked cell.
 */
namespace Pellwick.Game.Growth;

public sealed class RabbitListCell : RecyclingCell, IRecyclingCell<RabbitProto>
{
    private RabbitSlot mSlot = null!;

    public RabbitProto ProtoData { get; private set; } = null!;

    public void UpdateContent(RabbitProto data) => mSlot.Setup(ProtoData = data);

    protected override RectNode Build(Layout ui) =>
        ui.Stack(ui.View(out mSlot).Fill(new Insets(4, 0, 4, 8))).OnClick(() => Node.GetInParent<PopupRabbit>()!.OnClickRabbit(this));
}
