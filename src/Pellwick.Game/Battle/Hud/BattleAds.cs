namespace Pellwick.Game.Battle;

/// <summary>The rewarded videos that the battle's windows offer.</summary>
public static class BattleAds
{
    /// <summary>The player's record of a placement.</summary>
    public static AdsData? Find(AdsType type) => UserManager.UserData.AdsData.Values.LastOrDefault(ads => ads.ProtoData.AdsType == type);

    /// <summary>False when no video is ready, which the ads service has then said.</summary>
    public static bool Show(AdsType type) => AdsManager.Instance.ShowAd(type, false);
}
