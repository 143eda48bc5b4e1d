/*
 * Describes the daily wave season: its opening and closing times, its table and the caller's
 * standing.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDailyWaveSeason : ResponseCloudBase
{
    [JsonProperty("weekIndex")] public int WeekIndex;
    /// <summary>
    /// Stays 1 when the key is missing, as in ResponseDailyWaveAttempt.
    /// </summary>
    [JsonProperty("startDungeonId")] public int StartDungeonID = 1;
    [JsonProperty("unlimitedAttempts")] public bool UnlimitedAttempts;
    [JsonProperty("tableCode")] public string? TableCode;
    /// <summary>
    /// The three times stay as the server's text, so code that compares them must parse them first.
    /// </summary>
    [JsonProperty("openedAt")] public string? OpenedAt;
    [JsonProperty("entryClosesAt")] public string? EntryClosesAt;
    [JsonProperty("closesAt")] public string? ClosesAt;
    [JsonProperty("bestScore")] public int BestScore;
    [JsonProperty("rank")] public int Rank;
    [JsonProperty("participants")] public int Participants;
    [JsonProperty("percentile")] public int Percentile;
    [JsonProperty("serverId")] public string? ServerID;
}
