namespace Pellwick.Game.Core;

/// <summary>One product that pays every day.</summary>
[ProtoCsvSource("daily_bonus")]
public sealed record DailyBonusProto : ItemBundleProto
{
    [DataKey("store_id")] public int StoreID { get; init; }
}
