/*
 * Describes a daily wave attempt that the server has opened, including its id and expiry as text.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDailyWaveAttempt : ResponseCloudBase
{
    [JsonProperty("success")] public bool Success;
    [JsonProperty("attemptId")] public string? AttemptID;
    [JsonProperty("weekIndex")] public int WeekIndex;
    /// <summary>
    /// Stays 1 when the key is missing; a value in the answer replaces it.
    /// </summary>
    [JsonProperty("startDungeonId")] public int StartDungeonID = 1;
    [JsonProperty("tableCode")] public string? TableCode;
    [JsonProperty("expiresAt")] public string? ExpiresAt;
    [JsonProperty("bestScore")] public int BestScore;
}
