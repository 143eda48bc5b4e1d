/*
 * Applies a lettuce or tomato draw to Player. One reply type serves both crops, so it has a field
 * for each farm table, and a table that is null leaves the player's own unchanged. Item types come
 * with the reply, so unlike the broccoli reply Apply does not work them out; it leaves both
 * won-item lists for the caller.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDrawLettuce : ResponseCloudBase
{
    [JsonProperty("skilldata")] public OrderedDictionary<int, SkillData>? SkillData;
    [JsonProperty("getitems", NullValueHandling = NullValueHandling.Ignore)] public List<int> GetItems = [];

    /// <summary>The item type of each won item, in the same order.</summary>
    [JsonProperty("gettypes", NullValueHandling = NullValueHandling.Ignore)] public List<int> GetTypes = [];

    [JsonProperty("turretdata")] public OrderedDictionary<int, SmartFarmPartsData>? TurretData;
    [JsonProperty("walldata")] public OrderedDictionary<int, SmartFarmPartsData>? WallData;
    [JsonProperty("radardata")] public OrderedDictionary<int, SmartFarmPartsData>? RadarData;
    [JsonProperty("energydata")] public OrderedDictionary<int, SmartFarmPartsData>? EnergyData;
    [JsonProperty("lettucefarmdata")] public OrderedDictionary<int, FarmData>? LettuceFarmData;
    [JsonProperty("tomatofarmdata")] public OrderedDictionary<int, FarmData>? TomatoFarmData;
    [JsonProperty("dailyquest")] public OrderedDictionary<int, DailyQuestData>? DailyQuest;
    [JsonProperty("freegem")] public int FreeGem;
    [JsonProperty("paygem")] public int PayGem;
    [JsonProperty("lettucetonic")] public int LettuceTonic;

    [JsonProperty("itemdata", NullValueHandling = NullValueHandling.Ignore), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData;

    public void Apply()
    {
        // Each table sent replaces the player's whole table, so it must hold every entry and not
        // only the new ones.
        Player.SkillData = SkillData ?? Player.SkillData;
        Player.TurretData = TurretData ?? Player.TurretData;
        Player.WallData = WallData ?? Player.WallData;
        Player.RadarData = RadarData ?? Player.RadarData;
        Player.EnergyData = EnergyData ?? Player.EnergyData;
        // A reply for one crop can leave out the other crop's farm without wiping it.
        Player.LettuceFarmData = LettuceFarmData ?? Player.LettuceFarmData;
        Player.TomatoFarmData = TomatoFarmData ?? Player.TomatoFarmData;
        // A null quest table likewise keeps the progress already held locally.
        Player.DailyQuest = DailyQuest ?? Player.DailyQuest;
        Player.ItemData = ItemData ?? Player.ItemData;
        // Counts missing from the reply are 0 and go through the positive-only setter.
        SetCountIfPositive(ItemType.FreeGem, FreeGem);
        SetCountIfPositive(ItemType.PayGem, PayGem);
        SetCountIfPositive(ItemType.LettuceTonic, LettuceTonic);
    }
}
