/*
 * Shows a rabbit collection's members in RabbitSlot cells and opens the rabbit window for a
 * clicked one, leaving levels, texts and the button to CollectionListCell.
 */
namespace Pellwick.Game.Growth;

public sealed class RabbitCollectionListCell() : CollectionListCell(Strings.COLLECTION_RABBIT_DESC, Strings.COLLECTION_UPGRADE_RABBIT_DESC)
{
    protected override RectNode BuildMember(Layout ui) => ui.View<RabbitSlot>();

    protected override void ShowMember(SlotBase slot, int id, bool isLock) => ((RabbitSlot)slot).SetupCollection(id, isLock);

    protected override WindowResult<bool> OpenMember(SlotBase slot) =>
        MainWindowLinker.Instance.PopupRabbitInfo.OpenPopup(((RabbitSlot)slot).ProtoData!);
}
