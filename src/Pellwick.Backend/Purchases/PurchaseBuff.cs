namespace Pellwick.Backend.Purchases;

/// <summary>Store rows give these by number, and the player's buff map is keyed by their names.</summary>
internal enum PurchaseBuff
{
    AdsRemove,
    Play_x2Speed,
    Play_x3Speed,
    OfflineRewardMaxHours,
    FarmSlot,
    FarmCoolTime,
}
