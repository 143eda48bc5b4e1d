/*
 * Applies a carrot draw: rabbits, items and farm are replaced when sent, and legend points are
 * limited to their range. The lists of won and natural legendary rabbits are left for the caller
 * to read.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDrawCarrot : ResponseCloudBase
{
    private const int MAX_LEGEND_POINT = 199;

    [JsonProperty("rabbitdata")] public OrderedDictionary<int, RabbitData>? RabbitData;
    [JsonProperty("getitems", NullValueHandling = NullValueHandling.Ignore)] public List<int> GetItems = [];

    /// <summary>Legendary rabbits that came without spending the legend points.</summary>
    [JsonProperty("natural_legend_ids", NullValueHandling = NullValueHandling.Ignore)] public List<int> NaturalLegendIDs = [];

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    [JsonProperty("carrotfarmdata")] public OrderedDictionary<int, FarmData>? CarrotFarmData;
    /// <summary>
    /// Nullable so that a missing value, which keeps the player's points, differs from a real 0,
    /// which resets them.
    /// </summary>
    [JsonProperty("carrot_legend_point")] public int? CarrotLegendPoint;

    public void Apply()
    {
        Player.RabbitData = RabbitData ?? Player.RabbitData;
        Player.ItemData = ItemData ?? Player.ItemData;
        Player.CarrotFarmData = CarrotFarmData ?? Player.CarrotFarmData;
        if (CarrotLegendPoint is { } points)
        {
            // Keeps points within 0 to 199: 250 becomes 199 and -3 becomes 0.
            Player.CarrotLegendPoint = Math.Clamp(points, 0, MAX_LEGEND_POINT);
        }
    }
}
