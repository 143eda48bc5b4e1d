/*
 * Ties the shared collection list to parts, with their own records, rows, save key and cell type;
 * upgrading and rolling back stay in CollectionDialogBase.
 */
namespace Pellwick.Game.Growth;

public sealed class CollectionDialogParts : CollectionDialogBase
{
    public override string SaveKey => SaveKeys.PARTS_COLLECTION_DATA;

    protected override OrderedDictionary<int, CollectionData> CollectionDatas => UserManager.UserData.PartsCollectionData;
    protected override IEnumerable<CollectionProto> Rows => DataManager.PartsCollections.Values;

    protected override RectNode Build(Layout ui) =>
        ui.Page(ui.List<PartsCollectionListCell, CollectionProto>(out mScrollView, CELL_HEIGHT));
}
