/*
 * Carries the gold count and one upgraded parts dictionary; Apply stores the dictionary under the
 * parts type the caller names.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponsePartsUpgrade : ResponseCloudBase
{
    [JsonProperty("gold")] public int Gold;
    [JsonProperty("resultdata")] public OrderedDictionary<int, SmartFarmPartsData>? ResultData;

    /// <summary>
    /// The answer does not say which type it holds, so the caller must pass the one it requested.
    /// Other types only set gold.
    /// </summary>
    public void Apply(PartsType type)
    {
        EventRewardHelper.SetCount(ItemType.Gold, Gold);
        switch (type)
        {
            case PartsType.Turret:
                Player.TurretData = ResultData ?? [];
                break;
            case PartsType.Energy:
                Player.EnergyData = ResultData ?? [];
                break;
            case PartsType.Wall:
                Player.WallData = ResultData ?? [];
                break;
            case PartsType.Radar:
                Player.RadarData = ResultData ?? [];
                break;
        }
    }
}
