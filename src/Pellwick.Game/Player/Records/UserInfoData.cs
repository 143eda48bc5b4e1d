/*
 * Carries one player's public details as JSON: plain values, farm parts, and lists of skills and
 * rabbits. The nickname and the lists start empty, so JSON that lacks them still gives a card
 * without nulls there.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The player's public card, sent with rankings, guild records and chat.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class UserInfoData
{
    [JsonProperty("nickname")]
    public string Nickname { get; set; } = "";

    [JsonProperty("costume_id")]
    public int CostumeID { get; set; }

    [JsonProperty("profile_id")]
    public int ProfileID { get; set; }

    [JsonProperty("level")]
    public int Level { get; set; }

    [JsonProperty("stage")]
    public int Stage { get; set; }

    /// <summary>
    /// Null when the JSON names no such part, so check before use; the same holds for the next
    /// three.
    /// </summary>
    [JsonProperty("turret")]
    public SmartFarmPartsData? Turret { get; set; }

    [JsonProperty("energy")]
    public SmartFarmPartsData? Energy { get; set; }

    [JsonProperty("wall")]
    public SmartFarmPartsData? Wall { get; set; }

    [JsonProperty("radar")]
    public SmartFarmPartsData? Radar { get; set; }

    [JsonProperty("skill")]
    public List<SkillData> SkillDatas { get; set; } = [];

    [JsonProperty("rabbit")]
    public List<RabbitData> RabbitData { get; set; } = [];

    /// <summary>
    /// Derived at each read and not part of the JSON.
    /// </summary>
    public string ProfileResourceName => UserManager.GetProfileResourceName(ProfileID, CostumeID);
}
