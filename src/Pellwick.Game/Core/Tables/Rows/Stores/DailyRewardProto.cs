namespace Pellwick.Game.Core;

/// <summary>One day of the attendance reward.</summary>
[ProtoCsvSource("dailyreward")]
public record DailyRewardProto : Proto
{
    [DataKey("item_type"), EnumValue] public ItemType ItemType { get; init; }
    [DataKey("item_id")] public int ItemID { get; init; }
    [DataKey("count")] public int ItemCount { get; init; }

    /// <summary>Whether a video can double this reward.</summary>
    public bool IsAdsDoubleTarget => ItemType is ItemType.FreeGem or ItemType.Gold or ItemType.Stamina;
}
