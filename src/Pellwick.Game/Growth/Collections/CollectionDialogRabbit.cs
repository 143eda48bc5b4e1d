/*
 * Ties the shared collection list to rabbits, with their own records, rows, save key and cell
 * type; upgrading and rolling back stay in CollectionDialogBase.
 */
namespace Pellwick.Game.Growth;

public sealed class CollectionDialogRabbit : CollectionDialogBase
{
    public override string SaveKey => SaveKeys.RABBIT_COLLECTION_DATA;

    protected override OrderedDictionary<int, CollectionData> CollectionDatas => UserManager.UserData.RabbitCollectionData;
    protected override IEnumerable<CollectionProto> Rows => DataManager.RabbitCollections.Values;

    protected override RectNode Build(Layout ui) =>
        ui.Page(ui.List<RabbitCollectionListCell, CollectionProto>(out mScrollView, CELL_HEIGHT));
}
