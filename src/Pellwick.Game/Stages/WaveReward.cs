namespace Pellwick.Game.Stages;

/// <summary>One row of a stage's wave rewards.</summary>
/// <param name="Rolls">How often one clear rolls it.</param>
public readonly record struct WaveReward(int ItemId, ItemType Type, int Count, float Percent, int Rolls)
{
    /// <summary>The rows that can pay anything, in table order.</summary>
    public static IEnumerable<WaveReward> RowsOf(StageProto stage)
    {
        var rowCount = Math.Min(
            TableMaths.Shortest(stage.WaveRewardIds.Length, stage.WaveRewardTypes.Length, stage.WaveRewardCounts.Length),
            Math.Min(stage.WaveRewardPercent.Length, stage.WaveRewardCondition.Length));
        return Enumerable.Range(0, rowCount)
            .Select(i => new WaveReward(
                stage.WaveRewardIds[i], (ItemType)stage.WaveRewardTypes[i], stage.WaveRewardCounts[i], stage.WaveRewardPercent[i],
                stage.Wave / Math.Max(1, stage.WaveRewardCondition[i])))
            .Where(row => row is { Count: >= 1, Rolls: >= 1 });
    }
}
