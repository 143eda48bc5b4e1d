using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Rankings;

/// <summary>Reads a profile that another player's game wrote.</summary>
public static class PublicProfile
{
    /// <summary>Fills in the profiles of a leaderboard, and leaves out the rows that have none.</summary>
    public static List<RankData> ReadableRows(ResponseRankList? board)
    {
        var rows = board?.RankList ?? [];
        rows.ForEach(row => row.Data = Parse(row.JsonData));
        return rows.FindAll(row => row.Data is not null);
    }

    /// <summary>Null unless the text is a profile with both of its lists.</summary>
    public static UserInfoData? Parse(string? json)
    {
        try
        {
            var hasLists = !string.IsNullOrEmpty(json) && JToken.Parse(json) is JObject record && record["skill"] is JArray && record["rabbit"] is JArray;
            return hasLists ? GameJson.Deserialize<UserInfoData>(json!) : null;
        }
        catch (Exception error) when (error is JsonException or OverflowException)
        {
            return null;
        }
    }
}
