/*
 * Shows one rabbit of the profile list in a slot, and is given new data through UpdateContent
 * whenever the list reuses the cell for another rabbit.
 */
namespace Pellwick.Game.Shell;

public sealed class ProfileListCell : RecyclingCell, IRecyclingCell<RabbitProto>
{
    private RabbitSlot mSlot = null!;

    public RabbitProto? ProtoData { get; private set; }

    public void UpdateContent(RabbitProto data)
    {
        ProtoData = data;
        mSlot.SetupProfile(data);
    }

    public override void OnSelectionUpdate(bool selected) => mSlot.OnSelected(selected);

    protected override RectNode Build(Layout ui) => ui.Stack(ui.View(out mSlot).Fill(2)).OnClick(InvokeCellClick);
}
