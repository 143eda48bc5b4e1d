using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The player's side of a quest of any family.</summary>
public abstract class QuestProgress
{
    [JsonProperty("id")]
    public int QuestID { get; set; }

    [JsonProperty("point")]
    public int Point { get; set; }

    /// <summary>The reward was claimed.</summary>
    [JsonProperty("get")]
    public bool Get { get; set; }
}
