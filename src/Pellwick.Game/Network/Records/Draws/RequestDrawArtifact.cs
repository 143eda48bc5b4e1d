/*
 * Requests an artifact draw, sending the player's current artifacts and the draw count.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Building it advances the daily summon quest.</summary>
[CloudPath(ServerCodeType.ArtifactDraw, "DrawArtifact")]
public sealed class RequestDrawArtifact(int count) : RequestCloudBase
{
    [JsonProperty("artifactdata")] public OrderedDictionary<int, ArtifactData> ArtifactData = Player.ArtifactData;
    [JsonProperty("count")] public int Count = count;

    /// <summary>
    /// The initializer advances the quest by count, so build one request per draw.
    /// </summary>
    [JsonProperty("dailyquest")]
    public OrderedDictionary<int, DailyQuestData>? DailyQuest = AdvanceDailyQuest(DailyQuestType.ArtifactDraw, count);
}
