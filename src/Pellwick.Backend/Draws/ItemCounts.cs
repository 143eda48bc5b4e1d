/*
 * Reads and changes counts directly in the JSON records it wraps, so copies of the struct share
 * one state.
 */
namespace Pellwick.Backend.Draws;

/// <summary>A player's "itemdata", which is keyed by item id.</summary>
internal readonly struct ItemCounts(Args records)
{
    public int this[ItemRow item] => records.OptionalObject(Json.Key(item.Id))?.OptionalInt("count") ?? 0;

    /// <summary>
    /// Replaces the item's whole record; the count stops at 0 and int.MaxValue instead of wrapping.
    /// </summary>
    public void Add(ItemRow item, long change) => records.Source[Json.Key(item.Id)] =
        new JsonObject { ["id"] = item.Id, ["count"] = Math.Clamp(this[item] + change, 0, int.MaxValue) };

    public string ToJson() => Json.Write(records.Source);
}
