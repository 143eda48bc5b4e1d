/*
 * Holds a leaderboard answer as plain values: a rank, rotation details, record and sort types, and
 * a total; it has no Apply of its own.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseLeaderBoardShow : ResponseCloudBase
{
    [JsonProperty("Rank")] public int Rank;
    [JsonProperty("Rotation")] public string? Rotation;
    [JsonProperty("RotationCount")] public int RotationCount;
    [JsonProperty("RotationTimeLeft")] public int RotationTimeLeft;
    [JsonProperty("RecordType")] public string? RecordType;
    [JsonProperty("RecordSortType")] public string? RecordSortType;
    [JsonProperty("TotalIds")] public double TotalIds;
}
