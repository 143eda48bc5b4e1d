/*
 * Stores the skill table and gold count returned by a skill upgrade in Player; a null table keeps
 * the current one.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseSkillUpgrade : ResponseCloudBase
{
    [JsonProperty("skilldata")] public OrderedDictionary<int, SkillData>? SkillData;
    [JsonProperty("gold")] public int Gold;

    public void Apply()
    {
        Player.SkillData = SkillData ?? Player.SkillData;
        EventRewardHelper.SetCount(ItemType.Gold, Gold);
    }
}
