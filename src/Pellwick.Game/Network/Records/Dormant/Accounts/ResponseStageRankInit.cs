/*
 * Carries a table code and key for stage ranking and another pair for daily wave ranking; Apply
 * stores both on the player.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseStageRankInit : ResponseCloudBase
{
    [JsonProperty("stage_table_code")] public string? StageTableCode;
    [JsonProperty("stage_table_key")] public int StageTableKey;
    [JsonProperty("daily_wave_table_code")] public string? DailyWaveTableCode;
    [JsonProperty("daily_wave_table_key")] public int DailyWaveTableKey;

    public void Apply()
    {
        // A missing code is stored as an empty string, never as null.
        Player.StageRankTableCode = StageTableCode ?? "";
        Player.StageRankTableKey = StageTableKey;
        Player.DailyWaveRankTableCode = DailyWaveTableCode ?? "";
        Player.DailyWaveRankTableKey = DailyWaveTableKey;
    }
}
