/*
 * Saves a package offer with its end time and its popup history, a count and a last time.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>A package on offer.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class PackageData
{
    [JsonConstructor]
    private PackageData()
    {
    }

    /// <summary>
    /// Takes a null end time as well; the popup count starts at 0 and the last popup time at null.
    /// </summary>
    public PackageData(int id, DateTime? remainTime)
    {
        ID = id;
        RemainTime = remainTime;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    /// <summary>When the offer ends.</summary>
    [JsonProperty("remain_time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? RemainTime { get; set; }

    [JsonProperty("popup_impression_count")]
    public int PopupImpressionCount { get; set; }

    [JsonProperty("last_popup_time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? LastPopupTime { get; set; }
}
