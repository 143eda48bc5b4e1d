using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>
/// Everything about the player that is saved; each stored member is one field of the cloud save document.
/// A new instance is a new player, and a load fills in whatever the document holds.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class UserData
{
    /// <summary>The value of a week, day or season marker that was never set.</summary>
    public const int NEVER = -1;
    public const int DAILY_GUILD_DONATIONS = 4;

    public static readonly bool TUTORIAL_ENABLED = false;

    private const string FLAG_ON = "1";
    private const string FLAG_OFF = "0";
    private const float MAX_EXTRA_OFFLINE_HOURS = 4f;

    public bool HasRewardAdsRemove => GetBuff(PurchaseBuffType.AdsRemove) >= 1f;

    public bool HasBattleDoubleSpeed => GetBuff(PurchaseBuffType.Play_x2Speed) >= 1f || HasRewardAdsRemove;

    public bool HasBattleTripleSpeed => GetBuff(PurchaseBuffType.Play_x3Speed) >= 1f;

    public int PurchasedFarmSlot => GetBuff(PurchaseBuffType.FarmSlot) is > 0f and < float.PositiveInfinity and var slots ? (int)slots : 0;

    public float PurchasedFarmCoolTimePercent => Math.Clamp(GetBuff(PurchaseBuffType.FarmCoolTime), 0f, 1f);

    public DateTime? BattleSpeedBuffEndTime
    {
        get
        {
            foreach (var (_, ads) in AdsData)
            {
                if (DataManager.Ads.TryGetValue(ads.ID, out var row) && row.AdsType == AdsType.BattleSpeed)
                {
                    return ads.EndTime;
                }
            }

            return null;
        }
    }

    public bool IsBattleSpeedBuffActive => BattleSpeedBuffEndTime > GameInstanceManager.ServerTime;

    /// <summary>How long offline rewards pile up. Triple speed includes the longest extension.</summary>
    public int AutoPlayRewardMaxMinutes
    {
        get
        {
            var extraHours = HasBattleTripleSpeed
                ? MAX_EXTRA_OFFLINE_HOURS
                : Math.Clamp(GetBuff(PurchaseBuffType.OfflineRewardMaxHours), 0f, MAX_EXTRA_OFFLINE_HOURS);
            return DataManager.GameSettings.AutoPlayRewardMaxTime + Maths.RoundToInt(extraHours * TimeSpan.MinutesPerHour);
        }
    }

    private static string ToFlagText(bool value) => value ? FLAG_ON : FLAG_OFF;

    private float GetBuff(PurchaseBuffType type) => PurchaseBuffData.TryGetValue(type, out var value) ? value : 0f;
}
