using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>The state of one rewarded-video offer.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdsData
{
    [JsonConstructor]
    private AdsData()
    {
    }

    public AdsData(int id, int count)
    {
        ID = id;
        Count = count;
    }

    [JsonProperty("id")]
    public int ID { get; set; }

    /// <summary>Views left today.</summary>
    [JsonProperty("count")]
    public int Count { get; set; }

    /// <summary>When the cool time or the granted buff ends.</summary>
    [JsonProperty("time"), JsonConverter(typeof(LenientDateTimeConverter))]
    public DateTime? EndTime { get; set; }

    public AdsProto ProtoData => DataManager.Ads[ID];

    /// <summary>The player's record of an offer, if there is one.</summary>
    public static AdsData? Find(AdsType type) =>
        UserManager.UserData?.AdsData.Values.FirstOrDefault(ad => DataManager.Ads.GetValueOrDefault(ad.ID)?.AdsType == type);
}
