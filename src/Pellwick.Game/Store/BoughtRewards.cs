namespace Pellwick.Game.Store;

/// <summary>The rewards of one claim that were paid for, whose crops are opened at once instead of being planted.</summary>
public sealed class BoughtRewards
{
    private readonly Dictionary<int, int> mCrops = [];

    public RewardCollector Received { get; } = new();

    public bool HasCrops => mCrops.Count > 0;

    /// <summary>In memory, for lines of the item table.</summary>
    public void Grant(IEnumerable<PackageReward> lines)
    {
        foreach (var (type, itemID, count) in lines)
        {
            EventRewardHelper.Grant(type, count);
            Received.Add(type, itemID, count);
            TallyCrop(itemID, count);
        }
    }

    public void TallyCrop(int itemID, int count) => CropAutoOpenHelper.Collect(mCrops, itemID, count, true);

    /// <summary>Meanwhile the window is locked, so that it takes neither touches nor the back key.</summary>
    public Routine CoAutoOpenCrops(WindowBase window)
    {
        if (!HasCrops)
        {
            yield break;
        }

        window.LockInput();
        try
        {
            yield return Wait.For(CropAutoOpenHelper.CoOpenAll(mCrops));
        }
        finally
        {
            window.UnlockInput();
        }
    }
}
