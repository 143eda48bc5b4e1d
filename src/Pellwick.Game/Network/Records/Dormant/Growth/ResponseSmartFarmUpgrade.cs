/*
 * Copies the smart farm, its four part tables and the gold count from an upgrade reply into
 * Player.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseSmartFarmUpgrade : ResponseCloudBase
{
    [JsonProperty("smartfarmdata")] public SmartFarmData? SmartFarmData;
    [JsonProperty("turretdata")] public OrderedDictionary<int, SmartFarmPartsData>? TurretData;
    [JsonProperty("walldata")] public OrderedDictionary<int, SmartFarmPartsData>? WallData;
    [JsonProperty("radardata")] public OrderedDictionary<int, SmartFarmPartsData>? RadarData;
    [JsonProperty("energydata")] public OrderedDictionary<int, SmartFarmPartsData>? EnergyData;
    [JsonProperty("gold")] public int Gold;

    public void Apply()
    {
        // Assigned with no fallback, so the reply has to carry smartfarmdata.
        Player.SmartFarmData = SmartFarmData!;
        // A missing part table becomes an empty one, so the reply must hold all four in full, not
        // just the changed one.
        Player.TurretData = TurretData ?? [];
        Player.WallData = WallData ?? [];
        Player.RadarData = RadarData ?? [];
        Player.EnergyData = EnergyData ?? [];
        SetCountIfPositive(ItemType.Gold, Gold);
    }
}
