/*
 * Picks the daily offers by weighted chance and keeps them in the player's DailyStoreData.
 * RollForNewDay and Reroll both choose rows through Draw and hand them to Store, which replaces
 * the earlier records. Offers later turns those records back into table rows in slot order.
 * Nothing is written to the server here, so a caller has to save after each roll.
 */
namespace Pellwick.Game.Store;

/// <summary>Rolls the daily store's offers into the player's state. The caller saves.</summary>
public static class DailyLineup
{
    /// <summary>
    /// Sets both the length of a lineup and the number of slots the daily store builds.
    /// </summary>
    public const int SIZE = 6;

    private static UserData Player => UserManager.UserData;

    /// <summary>In slot order.</summary>
    public static List<DailyStoreProto> Offers =>
        [.. Player.DailyStoreData.Values.OrderBy(record => record.Index).Select(record => DataManager.DailyStores[record.ID])];

    // A rabbit offer with no rabbit of its grade to roll is left out.
    private static IEnumerable<DailyStoreProto> Rows =>
        DataManager.DailyStores.Values.Where(row => row.ItemType != ItemType.Rabbit || RabbitsFor(row).Count > 0);

    /// <summary>A free offer, then paid ones. A player's very first free offer is a Magic rabbit.</summary>
    public static void RollForNewDay()
    {
        // The test for an empty DailyStoreData must come before Store, which fills it. If no free
        // row is found, free is null and the lineup holds only the paid offers.
        var freeRows = Rows.Where(row => row.BuyItemType == BuyItemType.Free).ToList();
        var free = Player.DailyStoreData.Count == 0
            ? freeRows.Find(row => row is { ItemType: ItemType.Rabbit, ItemID: (int)GradeType.Magic })
            : freeRows.ElementAtOrDefault(Rng.Range(0, freeRows.Count));
        // Offers paid for by watching an ad are in this pool too; only free ones are kept out.
        var paid = Draw(SIZE - 1, row => row.BuyItemType != BuyItemType.Free);
        Store(free is null ? paid : [free, .. paid]);
        Player.DailyStoreInit = false;
    }

    /// <summary>Only offers that cost gems or gold.</summary>
    public static void Reroll() => Store(Draw(SIZE, row => row.BuyItemType is not (BuyItemType.Free or BuyItemType.Ads)));

    public static bool CanAfford(DailyStoreProto row, int price) => row.BuyItemType switch
    {
        BuyItemType.Gem => EventRewardHelper.TotalGem >= price,
        BuyItemType.Gold => EventRewardHelper.Count(ItemType.Gold) >= price,
        _ => true,
    };

    /// <summary>Null for an offer that costs nothing.</summary>
    public static ItemType? CurrencyOf(DailyStoreProto row) => row.BuyItemType switch
    {
        BuyItemType.Gem => ItemType.FreeGem,
        BuyItemType.Gold => ItemType.Gold,
        _ => null,
    };

    /// <summary>
    /// For a rabbit offer, ItemID holds a grade and not the ID of a rabbit.
    /// </summary>
    private static List<RabbitProto> RabbitsFor(DailyStoreProto row) => [.. DataManager.Rabbits.Values
        .Where(rabbit => rabbit.DisplayType == DisplayType.Show && (int)ExtensionComponents.ChangeGrade(rabbit.Grade) == row.ItemID)];

    private static List<DailyStoreProto> Draw(int count, Func<DailyStoreProto, bool> isInPool)
    {
        // A row bound to stages joins the pool once the player has enough stage records: with
        // OpenIndex 5, from 5 records on.
        var pool = Rows.Where(row => isInPool(row)
            && (row.PackageOpenType != StorePackageOpenType.Stage || row.OpenIndex <= Player.StageData.Count)).ToList();
        Rng.Shuffle(pool);
        List<DailyStoreProto> drawn = [];
        while (drawn.Count < count && pool.Count > 0)
        {
            // Draws by weight without putting rows back. With weights 50, 30 and 20, a roll of 60
            // passes the first row (50) and lands on the second (80). The total is summed anew for
            // each draw, so the weights need not add up to 100.
            var roll = Rng.Range(0f, pool.Sum(row => row.Percent));
            var sum = 0;
            var row = pool.First(row => roll <= (sum += row.Percent));
            pool.Remove(row);
            drawn.Add(row);
        }

        // Shorter than count when the pool runs out first.
        return drawn;
    }

    /// <summary>
    /// Removes all earlier records, bought ones included. Records are keyed by row ID, so a row can
    /// stand only once in a lineup.
    /// </summary>
    private static void Store(List<DailyStoreProto> lineup)
    {
        Player.DailyStoreData.Clear();
        foreach (var (index, row) in lineup.Index())
        {
            // The rabbit is fixed at the roll, so the slot shows the same one that the purchase
            // gives. Rows has already dropped grades without rabbits, so there is one to pick.
            var itemID = row.ItemType == ItemType.Rabbit ? Rng.Pick(RabbitsFor(row)).ID : row.ItemID;
            Player.DailyStoreData[row.ID] = new StoreData(row.ID, itemID, index);
        }
    }
}
