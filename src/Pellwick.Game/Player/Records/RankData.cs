using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>One row of a leaderboard.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class RankData
{
    public RankData()
    {
    }

    /// <summary>A row from the board. Its card was written by another client, so an unreadable one only leaves it blank.</summary>
    public RankData(int rank, double score, string? jsonData)
    {
        Rank = rank;
        Score = score;
        JsonData = jsonData;
        try
        {
            Data = GameJson.Deserialize<UserInfoData>(jsonData ?? "");
        }
        catch (JsonException exception)
        {
            Log.Warning($"[RankData] Unreadable card at rank {rank}: {exception.Message}");
        }
    }

    /// <summary>The player's own row.</summary>
    public RankData(int rank, double score, UserInfoData data)
    {
        UID = UserManager.Instance.GameUID;
        Rank = rank;
        Score = score;
        Data = data;
    }

    [JsonProperty("RecordId")]
    public string? UID { get; set; }

    [JsonProperty("Score")]
    public double Score { get; private set; }

    [JsonProperty("Rank")]
    public int Rank { get; set; }

    [JsonProperty("ExtraData")]
    public string? JsonData { get; set; }

    public UserInfoData? Data { get; set; }
}
