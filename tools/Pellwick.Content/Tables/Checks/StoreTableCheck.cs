/*
 * Checks the store's rows, then the tables that lean on them: daily store, package boosters and
 * passes. The store rows are read once into a list, which later rules search for duplicates, for
 * the row a booster step sells and for the row behind a pass track.
 */
namespace Pellwick.Content.Tables;

/// <summary>Whatever is sold can be bought, and gives what its card shows.</summary>
public sealed class StoreTableCheck : TableCheck
{
    private const int BLESSING_LINES = 6;

    protected override void Check()
    {
        // The inapp_id rule works both ways: a cash row needs an id other than 0, any other row
        // needs exactly 0, and an empty id fails for both.
        var store = Table<StoreProto>()
            .Rewards("item_ids", "item_types")
            .SameLength("item_ids", "item_count")
            .MinLength(1, "item_ids")
            .Icon("illust_name")
            .Require("inapp_id", row => row.InAppID != "" && (row.InAppID != "0") == (row.PaymentType == PaymentType.Cash),
                "is 0 unless sold for cash");
        var rows = store.Rows.ToList();
        // The list includes the row under test, so a count of 1 means that no other row shares the
        // value.
        store.Where(row => row.PaymentType == PaymentType.Cash)
            .Require("inapp_id", row => rows.Count(other => other.InAppID == row.InAppID) == 1, "a redelivery would grant another row")
            .Require("product_name", row => rows.Count(other => other.ProductName == row.ProductName) == 1, "is another row's too");
        store.Where(row => row.SellType == SellType.Blessing).MinLength(BLESSING_LINES, "item_ids");

        Table<DailyStoreProto>().Where(row => row.ItemType != ItemType.Rabbit).Rewards("item_id", "item_type");
        Table<PackageBoosterProto>()
            .Rewards("item_ids", "item_types")
            .SameLength("item_ids", "item_count")
            .Where(step => step.StoreID != 0)
            .Require("store_id", step => rows.Exists(row => row.ID == step.StoreID && HaveSameLines(row, step)),
                "must sell what the step shows");
        // The first special value of a pass row is compared as a number with the tier's group; a
        // row without special values matches none.
        Table<PassProto>()
            .Rewards("normal_item_id", "normal_item_type")
            .Rewards("pass_item_id", "pass_item_type")
            .Require(
                "pass_group_type",
                tier => rows.Exists(row => row is { SellType: SellType.Pass, SpecialValues: [var track, ..] }
                    && (int)track == (int)tier.PassGroupType),
                "no store row sells this track");
    }

    /// <summary>
    /// Order counts: the same items listed in another order do not match.
    /// </summary>
    private static bool HaveSameLines(ItemBundleProto a, ItemBundleProto b) =>
        a.ItemIDs.SequenceEqual(b.ItemIDs) && a.ItemTypes.SequenceEqual(b.ItemTypes) && a.ItemCounts.SequenceEqual(b.ItemCounts);
}
