namespace Pellwick.Game.Store;

/// <summary>Takes any number of a pass's rewards in memory, as one change that can be saved or undone.</summary>
public sealed class PassClaim(PassType type)
{
    public SaveTransaction Change { get; } = SaveTransaction.Begin(PassSystemHelper.GetSaveKey(type), SaveKeys.ITEM_DATA);

    public BoughtRewards Rewards { get; } = new();

    public bool HasAny { get; private set; }

    /// <summary>The caller has checked that it may be taken. A free reward of the quest pass costs its points.</summary>
    public void Take(PassProto tier, PassData record, bool isPay)
    {
        HasAny = true;
        if (isPay)
        {
            record.Pay = true;
            Grant(tier.PassItemType, tier.PassItemID, tier.PassItemCount);
            Rewards.TallyCrop(tier.PassItemID, tier.PassItemType == ItemType.Costume ? 0 : tier.PassItemCount);
            return;
        }

        record.Free = true;
        if (type == PassType.Quest)
        {
            EventRewardHelper.Spend(ItemType.PassPoint, tier.Point);
        }

        Grant(tier.NormalItemType, tier.NormalItemID, tier.NormalItemCount);
    }

    /// <summary>Goes by the progress as it stood at the start, whatever the rewards add to it.</summary>
    public void TakeAll(PassGroupType track)
    {
        var progress = PassSystemHelper.GetCurrentValue(type);
        var isQuest = type == PassType.Quest;
        foreach (var tier in PassSystemHelper.GetGroupPasses(type, track))
        {
            if (PassSystemHelper.GetUserPassData(type).GetValueOrDefault(tier.ID) is not { } record)
            {
                continue;
            }

            if (progress < tier.Point && !(isQuest && record.Free))
            {
                return;
            }

            if (!record.Free)
            {
                progress -= isQuest ? tier.Point : 0;
                Take(tier, record, isPay: false);
            }

            if (!record.Pay && PassSystemHelper.HasPass(track))
            {
                Take(tier, record, isPay: true);
            }
        }
    }

    private void Grant(ItemType itemType, int itemID, int count) =>
        PassSystemHelper.GrantReward(itemType, itemID, count, Change.Keys, Rewards.Received.Ids, Rewards.Received.Types,
            Rewards.Received.Counts);
}
