namespace Pellwick.Game.Core;

/// <summary>A row that pays several rewards, as parallel lists.</summary>
public abstract record RewardListProto : Proto
{
    [DataSplit("reward_type")] public int[] RewardType { get; init; } = [];
    [DataSplit("reward_id")] public int[] RewardID { get; init; } = [];
    [DataSplit("reward_val")] public int[] RewardValue { get; init; } = [];

    public int RewardSlotCount => TableMaths.Shortest(RewardType.Length, RewardID.Length, RewardValue.Length);
}
