/*
 * Turns a tally of purchased crops into draws, one farm after another. Collect fills the tally,
 * then CoOpenAll groups it by farm and hands each group to CoOpenFarm, which draws, saves and
 * shows one result. Each farm gets its own CropOpening, so its failure flag and gains do not reach
 * the next.
 */
namespace Pellwick.Game.Farms;

/// <summary>Opens crops that came with a purchase. Whoever grants them tallies them, saves, and runs <see cref="CoOpenAll"/>.</summary>
public static class CropAutoOpenHelper
{
    /// <summary>
    /// The largest request: 120 of one crop go out as 50, 50 and 20.
    /// </summary>
    public const int MAX_DRAW = 50;

    /// <param name="tally">Counts by item id.</param>
    public static void Collect(IDictionary<int, int> tally, int itemID, int itemCount, bool isPurchase)
    {
        if (itemCount > 0 && isPurchase && DataManager.Items.TryGetValue(itemID, out var item)
            && ItemCategoryHelper.IsFarmCrop(item.ItemType))
        {
            tally[itemID] = itemCount + (tally.TryGetValue(itemID, out var held) ? held : 0);
        }
    }

    /// <summary>Shows one result a farm, and ends when the last has closed. A failure stops only its own farm.</summary>
    public static Routine CoOpenAll(IReadOnlyDictionary<int, int>? tally)
    {
        if (tally is null)
        {
            yield break;
        }

        foreach (var farm in CropFarm.All)
        {
            List<Crop> crops = [.. tally.Keys.Where(id => IsGrownAt(farm.Type, id)).Select(Crop.Of).OrderBy(crop => crop.Row.ID)];
            if (crops.Count > 0)
            {
                yield return Wait.For(CoOpenFarm(tally, crops));
            }
        }
    }

    public static bool TryGetCropFarmType(ItemType itemType, out FarmType farmType)
    {
        // Means nothing when the answer is false, so read the return value first.
        farmType = CropFarm.Growing(itemType)?.Type ?? default;
        return ItemCategoryHelper.IsFarmCrop(itemType);
    }

    public static DrawType GetDrawType(FarmType farmType) => CropFarm.All.First(farm => farm.Type == farmType).DrawType;

    private static bool IsGrownAt(FarmType farm, int itemId) =>
        DataManager.Items.TryGetValue(itemId, out var item) && TryGetCropFarmType(item.ItemType, out var type) && type == farm;

    private static Routine CoOpenFarm(IReadOnlyDictionary<int, int> tally, List<Crop> crops)
    {
        using var opening = new CropOpening();
        opening.Block.Raise(silent: true);
        var animation = crops[0].PlayAnimation(isPlanting: false);
        foreach (var crop in crops)
        {
            // Once a draw fails, IsFailed keeps the remaining crops from sending anything.
            yield return Wait.For(opening.CoDrawBatches(
                tally[crop.Item.ID], MAX_DRAW, count => new CropDraw(crop, count: count), afterEach: () => opening.Broadcast(crop)));
        }

        // Null if no draw succeeded, and then the save is skipped. One draw's keys do for all,
        // since here they depend on the farm, which the crops share.
        if (opening.LastDrawn is { } drawn)
        {
            yield return SaveHelper.Save(drawn.TouchedKeys(), block: false);
        }

        yield return animation;
        opening.Block.Lower();
        if (opening.Gains.GetIDs.Count > 0)
        {
            // One window shows all the crops together, so it takes the highest of their grades.
            yield return opening.Gains.Show(GetDrawType(crops[0].Farm.Type), crops.Max(crop => crop.ShakeMinGrade));
        }
    }
}
