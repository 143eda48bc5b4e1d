/*
 * Carries the four parts dictionaries after a merge; Apply swaps in those that are present.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponsePartsMerge : ResponseCloudBase
{
    [JsonProperty("turretdata")] public OrderedDictionary<int, SmartFarmPartsData>? TurretData;
    [JsonProperty("walldata")] public OrderedDictionary<int, SmartFarmPartsData>? WallData;
    [JsonProperty("radardata")] public OrderedDictionary<int, SmartFarmPartsData>? RadarData;
    [JsonProperty("energydata")] public OrderedDictionary<int, SmartFarmPartsData>? EnergyData;
    /// <summary>
    /// Not applied to the player; callers read it from the answer.
    /// </summary>
    [JsonProperty("mergecount")] public int MergeCount;

    public void Apply()
    {
        // Each present dictionary replaces the old one whole, without merging entries; a null one
        // changes nothing.
        Player.TurretData = TurretData ?? Player.TurretData;
        Player.WallData = WallData ?? Player.WallData;
        Player.RadarData = RadarData ?? Player.RadarData;
        Player.EnergyData = EnergyData ?? Player.EnergyData;
    }
}
