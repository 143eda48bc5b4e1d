/*
 * Reads the server's clock, and Apply copies its date into GameInstanceManager.ServerTime.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

public sealed class ResponseGetServerTime : ResponseCloudBase
{
    [JsonProperty("value")] public TimeInfoData? TimeInfo;

    public void Apply()
    {
        // Without a value in the answer, the earlier server time stays.
        if (TimeInfo != null)
        {
            GameInstanceManager.ServerTime = TimeInfo.Date;
        }
    }

    public sealed class TimeInfoData
    {
        [JsonProperty("timezone")] public string? TimeZone;
        [JsonProperty("timestamp")] public string? TimeStamp;
        [JsonProperty("ISO_8601_date")] public string? ISO_Date;
        /// <summary>
        /// The only part that Apply uses; the others are text and reach no shared state here.
        /// </summary>
        [JsonProperty("date")] public DateTime Date;
        [JsonProperty("year")] public string? Year;
        [JsonProperty("month")] public string? Month;
        [JsonProperty("day")] public string? Day;
        [JsonProperty("hour")] public string? Hour;
        [JsonProperty("minute")] public string? Minute;
        [JsonProperty("second")] public string? Second;
    }
}
