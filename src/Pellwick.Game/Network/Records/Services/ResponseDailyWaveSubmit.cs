/*
 * Returns the result of a submitted daily wave attempt, with the score and the standing after it.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseDailyWaveSubmit : ResponseCloudBase
{
    [JsonProperty("success")] public bool Success;
    [JsonProperty("attemptId")] public string? AttemptID;
    [JsonProperty("playPoint")] public int PlayPoint;
    [JsonProperty("weekIndex")] public int WeekIndex;
    [JsonProperty("tableCode")] public string? TableCode;
    [JsonProperty("bestScore")] public int BestScore;
    [JsonProperty("improved")] public bool Improved;
    [JsonProperty("idempotent")] public bool Idempotent;
    /// <summary>
    /// Reads as 0 when the key is missing, so 0 cannot be told from an absent rank; the counts
    /// below behave alike.
    /// </summary>
    [JsonProperty("rank")] public int Rank;
    [JsonProperty("participants")] public int Participants;
    [JsonProperty("percentile")] public int Percentile;
}
