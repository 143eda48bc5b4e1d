/*
 * Gathers the state that lettuce and tomato draws share: skills, the four smart farm part tables
 * and a request id. The constructor then attaches the farm table of the crop being drawn and
 * leaves the other null.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>A lettuce or tomato draw. Building a lettuce one advances the daily harvest quest.</summary>
public abstract class RequestDrawLettuceBase : RequestDrawCrop
{
    [JsonProperty("istomato")] public bool IsTomato;
    /// <summary>
    /// A new 32-digit hexadecimal id for each request object; sending the same object again repeats
    /// the id.
    /// </summary>
    [JsonProperty("requestid")] public string RequestID = Guid.NewGuid().ToString("N");
    [JsonProperty("skilldata")] public OrderedDictionary<int, SkillData>? SkillData = Player.SkillData;
    [JsonProperty("lettucefarmdata")] public OrderedDictionary<int, FarmData>? LettuceFarmData;
    [JsonProperty("tomatofarmdata")] public OrderedDictionary<int, FarmData>? TomatoFarmData;
    [JsonProperty("turretdata")] public OrderedDictionary<int, SmartFarmPartsData>? TurretData = Player.TurretData;
    [JsonProperty("walldata")] public OrderedDictionary<int, SmartFarmPartsData>? WallData = Player.WallData;
    [JsonProperty("radardata")] public OrderedDictionary<int, SmartFarmPartsData>? RadarData = Player.RadarData;
    [JsonProperty("energydata")] public OrderedDictionary<int, SmartFarmPartsData>? EnergyData = Player.EnergyData;

    /// <summary>Set by the caller when the crop stands in a farm slot.</summary>
    [JsonProperty("slotindex")] public int SlotIndex = -1;

    protected RequestDrawLettuceBase(int id, bool isTomato, int count) : base(id)
    {
        IsTomato = isTomato;
        // A tomato draw leaves DailyQuest null and ignores count, because only lettuce advances
        // the harvest quest.
        if (isTomato)
        {
            TomatoFarmData = Player.TomatoFarmData;
        }
        else
        {
            LettuceFarmData = Player.LettuceFarmData;
            DailyQuest = AdvanceDailyQuest(DailyQuestType.LettuceHarvest, count);
        }
    }
}
