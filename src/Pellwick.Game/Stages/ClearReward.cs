namespace Pellwick.Game.Stages;

/// <summary>One entry of what a stage pays when a clear level is first reached.</summary>
public readonly record struct ClearReward(int ItemId, int Count, ItemType Type)
{
    /// <summary>What earns each tier, from the first.</summary>
    public static IReadOnlyList<int> Goals { get; } = [Strings.CLEAR_REWARD_01, Strings.CLEAR_REWARD_02, Strings.CLEAR_REWARD_03];

    /// <param name="tier">From 1 to <see cref="StageRewardRoller.MaxClearLevel"/>.</param>
    public static List<ClearReward> OfTier(StageProto stage, int tier)
    {
        var entries = tier switch
        {
            1 => stage.FirstClearRewardIds.Zip(stage.FirstClearRewardCount, stage.FirstClearRewardType),
            2 => stage.SecondClearRewardIds.Zip(stage.SecondClearRewardCount, stage.SecondClearRewardType),
            _ => stage.ThirdClearRewardIds.Zip(stage.ThirdClearRewardCount, stage.ThirdClearRewardType),
        };
        return [.. entries.Select(entry => new ClearReward(entry.First, entry.Second, (ItemType)entry.Third))];
    }

    /// <summary>The tiers that a stage at this clear level has yet to pay, in order.</summary>
    public static List<ClearReward> Above(StageProto stage, int clearLevel) =>
        [.. Enumerable.Range(1, StageRewardRoller.MaxClearLevel).Skip(clearLevel).SelectMany(tier => OfTier(stage, tier))];

    /// <summary>Spare slots are hidden, and spare rewards left out.</summary>
    public static void Fill(IReadOnlyList<ItemSlot> slots, IReadOnlyList<ClearReward> rewards)
    {
        foreach (var (index, slot) in slots.Index())
        {
            slot.SetActive(index < rewards.Count);
            if (index < rewards.Count)
            {
                slot.SetupStage(rewards[index].ItemId, rewards[index].Count, rewards[index].Type, percent: 100, isObtained: false);
            }
        }
    }
}
