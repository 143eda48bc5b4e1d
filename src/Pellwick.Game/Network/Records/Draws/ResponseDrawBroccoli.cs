/*
 * Applies a broccoli draw. Apply first works out the type of each won item from the local item
 * data, since this reply has no type list, then updates the item and farm tables and the currency
 * counts.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDrawBroccoli : ResponseCloudBase
{
    /// <summary>
    /// A JSON null is ignored, so the empty list stays and the loop in Apply needs no null check.
    /// </summary>
    [JsonProperty("getitems", NullValueHandling = NullValueHandling.Ignore)] public List<int> GetItems = [];
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;
    [JsonProperty("broccolitonic")] public int BroccoliTonic;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("souppowder")] public int SoupPowder;
    [JsonProperty("antidote")] public int Antidote;
    [JsonProperty("broccolifarmdata")] public OrderedDictionary<int, FarmData>? BroccoliFarmData;

    /// <summary>The item type of each won item; filled by <see cref="Apply"/>.</summary>
    [JsonIgnore] public List<int> GetTypes = [];

    public void Apply()
    {
        foreach (var id in GetItems)
        {
            // Appends in the order of GetItems, so both lists share an index; calling Apply twice
            // would double the types.
            GetTypes.Add((int)DataManager.Items[id].ItemType);
        }

        Player.ItemData = ItemData ?? Player.ItemData;
        Player.BroccoliFarmData = BroccoliFarmData ?? Player.BroccoliFarmData;
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.PayGem, PayGem);
        SetCountIfPositive(ItemType.BroccoliTonic, BroccoliTonic);
        SetCountIfPositive(ItemType.SoupPowder, SoupPowder);
        SetCountIfPositive(ItemType.Antidote, Antidote);
    }
}
