/*
 * Joins an item reference and amount to a grade, declaring its own item columns where other reward
 * rows derive from SingleItemProto.
 */
namespace Pellwick.Game.Core;

/// <summary>One prize of the treasure hunt.</summary>
[ProtoCsvSource("event_treasure_hunt")]
public sealed record EventTreasureHuntProto : Proto
{
    [DataKey("reward_id")] public int ItemID { get; init; }
    [DataKey("reward_type"), EnumValue] public ItemType ItemType { get; init; }
    [DataKey("reward_count")] public int ItemCount { get; init; }
    [DataKey("grade_type"), EnumValue] public TreasureHuntGradeType GradeType { get; init; }
}
