namespace Pellwick.Backend.Draws;

/// <summary>
/// What all crop draws have in common. They are pure: the game charges, empties the slot and saves by itself,
/// so an answer holds no items, farms or quests, which would undo or double that.
/// </summary>
internal static class CropRequest
{
    private const int MAX_CROPS = 50;

    /// <summary>The crop's row and how many are opened. Ripeness and price depend on the player's bonuses and are not checked.</summary>
    public static (T Row, int Count) Read<T>(Args request, GameTables tables, OrderedDictionary<int, T> crops, Func<int, bool> isCropType)
    {
        var id = request.Int("id");
        var count = request.OptionalInt("count") ?? 1;
        if (!crops.TryGetValue(id, out var row))
        {
            throw new GameRefusal(StringIds.DRAW_FAILED, "unknown_crop");
        }

        if (count < 1 || count > Math.Max(MAX_CROPS, tables.Settings.StoreCropBulkDrawCount))
        {
            throw new GameRefusal(StringIds.DRAW_FAILED, "invalid_count");
        }

        if (request.Flag("notplanting") && request.OptionalObject("itemdata") is { } items)
        {
            var held = tables.Items.Values
                .Where(item => isCropType(item.ItemType) && item.LinkValue == id)
                .Sum(item => (long)new ItemCounts(items)[item]);
            if (held < count)
            {
                throw new GameRefusal(StringIds.DRAW_FAILED, "not_enough_crops");
            }
        }

        return (row, count);
    }
}
