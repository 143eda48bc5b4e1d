/*
 * Starts a new day for the player and sends the result. Field initializers capture the time, items
 * and new-user flag first; the constructor then refills the ad counters in place, adds mails built
 * by AdMail, and attaches the ad table.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Pellwick.Game.Network;

/// <summary>Building it refills the ad counters and adds the day's ad mail.</summary>
[CloudPath(ServerCodeType.DailyInit, "DailyInit")]
public sealed class RequestDailyInit : RequestCloudBase
{
    /// <summary>
    /// Captured once, before the constructor body runs, because AdMail computes the mail's expiry
    /// from it.
    /// </summary>
    [JsonProperty("time")] public DateTime InitTime = GameInstanceManager.ServerTime;

    [JsonProperty("itemdata"), JsonConverter(typeof(ItemDataDictionaryConverter))]
    public OrderedDictionary<ItemType, ItemData>? ItemData = Player.ItemData;

    [JsonProperty("newuser")] public bool NewUser = Player.NewUser;
    [JsonProperty("adsdata")] public OrderedDictionary<int, AdsData>? AdsData;

    public RequestDailyInit()
    {
        foreach (var ads in Player.AdsData.Values)
        {
            var proto = ads.ProtoData;
            // Changes the player's own entry, so the refill takes effect locally before any reply.
            ads.Count = proto.MaxCount;
            if (proto.AdsType == AdsType.MailBoxFreeGem)
            {
                UserManager.Instance.Mails.Add(AdMail(proto));
            }
        }

        AdsData = Player.AdsData;
    }

    private MailData AdMail(AdsProto proto)
    {
        var mark = MailData.AD_TITLE_ID.ToString(CultureInfo.InvariantCulture);
        // The mail lasts until the next midnight after InitTime: built at 22:00, it gets 7200
        // seconds.
        return new MailData
        {
            Items = [new() { itemCode = $"{proto.RewardID}_0", Count = proto.RewardCount.ToString(CultureInfo.InvariantCulture) }],
            ExpireSeconds = (InitTime.Date.AddDays(1) - InitTime).TotalSeconds,
            Messages = [new() { Title = mark, Desc = mark }],
        };
    }
}
