using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>Progress on a weekly quest.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class WeeklyQuestData : IQuestProgress
{
    public WeeklyQuestData()
    {
    }

    public WeeklyQuestData(int id)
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
