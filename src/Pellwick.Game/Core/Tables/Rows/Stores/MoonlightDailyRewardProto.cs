namespace Pellwick.Game.Core;

/// <summary>One day of the moonlight event's attendance. The lists are parallel.</summary>
[ProtoCsvSource("moonlight_dailyreward")]
public sealed record MoonlightDailyRewardProto : Proto
{
    [DataSplit("item_type")] public int[] ItemTypes { get; init; } = [];
    [DataSplit("item_id")] public int[] ItemIDs { get; init; } = [];
    [DataSplit("item_count")] public int[] ItemCounts { get; init; } = [];

    public int RewardCount => TableMaths.Shortest(ItemTypes.Length, ItemIDs.Length, ItemCounts.Length);

    public ItemType GetItemType(int index) => (ItemType)ItemTypes[index];

    /// <summary>Whether the lists are filled and of one length. Logs what is wrong.</summary>
    public bool Validate()
    {
        if (RewardCount == 0)
        {
            Log.Error($"[MoonlightDailyReward] 보상 배열이 비어 있다. ID={ID}");
            return false;
        }

        if (ItemTypes.Length != ItemIDs.Length || ItemTypes.Length != ItemCounts.Length)
        {
            Log.Error($"[MoonlightDailyReward] 보상 배열 길이 불일치. ID={ID}, "
                + $"types={ItemTypes.Length}, ids={ItemIDs.Length}, counts={ItemCounts.Length}");
            return false;
        }

        return true;
    }
}
