/*
 * Shows a parts collection's members in PartsSlot cells and opens the part window for a clicked
 * one.
 */
namespace Pellwick.Game.Growth;

public sealed class PartsCollectionListCell() : CollectionListCell(Strings.COLLECTION_PARTS_DESC, Strings.COLLECTION_UPGRADE_PARTS_DESC)
{
    protected override RectNode BuildMember(Layout ui) => ui.View<PartsSlot>();

    protected override void ShowMember(SlotBase slot, int id, bool isLock)
    {
        var part = (PartsSlot)slot;
        // The slot gets its kind first, as SetupCollection is passed just the id and the lock.
        part.Kind = ((PartsCollectionProto)ProtoData).PartsType;
        part.SetupCollection(id, isLock);
    }

    protected override WindowResult<bool> OpenMember(SlotBase slot) =>
        MainWindowLinker.Instance.PopupPartsInfo.OpenPopup(((PartsSlot)slot).ProtoData!);
}
