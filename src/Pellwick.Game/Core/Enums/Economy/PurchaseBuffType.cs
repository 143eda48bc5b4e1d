namespace Pellwick.Game.Core;

/// <summary>Lasting buffs bought with money.</summary>
public enum PurchaseBuffType
{
    AdsRemove = 0,
    Play_x2Speed = 1,
    Play_x3Speed = 2,
    OfflineRewardMaxHours = 3,
    FarmSlot = 4,
    FarmCoolTime = 5,
}
