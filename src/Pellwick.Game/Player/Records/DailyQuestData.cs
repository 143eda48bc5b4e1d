using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Progress on a daily, guide, event or lucky-gift quest, or on a stage gift.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DailyQuestData : IQuestProgress
{
    public DailyQuestData()
    {
    }

    public DailyQuestData(int id)
    {
        QuestID = id;
    }

    [JsonProperty("id")]
    public int QuestID { get; set; }

    [JsonProperty("point")]
    public int Point { get; set; }

    [JsonProperty("get")]
    public bool Get { get; set; }
}
