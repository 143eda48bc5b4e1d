namespace Pellwick.Game.Store;

// Granting one line, and taking it back. Quests and the event stores use these too.
partial class PassSystemHelper
{
    // The costumes that their latest grant created, and whether a skill came with each. Only these may be taken back.
    private static readonly PerRun<Dictionary<int, bool>> sGrantedCostumes = new(() => []);

    public static ItemType ResolveItemType(ItemType itemType, int itemID) =>
        DataManager.Items.GetValueOrDefault(itemID)?.ItemType ?? itemType;

    public static void AddSaveKey(ICollection<string>? saveKeys, string key) => UserManager.AddSaveKey(saveKeys, key);

    /// <summary>An item or a costume; an owned costume stays as it is. The three lists take the line for the window of received items.</summary>
    public static void GrantReward(
        ItemType itemType, int itemID, int itemCount, ICollection<string>? saveKeys,
        List<int>? itemIDs = null, List<int>? itemTypes = null, List<int>? itemCounts = null)
    {
        if (itemCount < 1)
        {
            return;
        }

        if (itemType == ItemType.Costume)
        {
            sGrantedCostumes.Value.Remove(itemID);
            if (UserManager.Instance.GrantCostume(itemID, out var skillAdded))
            {
                sGrantedCostumes.Value[itemID] = skillAdded;
            }

            UserManager.AddSaveKey(saveKeys, RewardGrant.KeysOf(itemType));
        }
        else
        {
            var type = ResolveItemType(itemType, itemID);
            var bucket = EventRewardHelper.FindBucket(type) ?? AddBucket(type, itemID);
            bucket.ItemCount = EventRewardHelper.ToCount((long)bucket.ItemCount + itemCount);
            AddSaveKey(saveKeys, SaveKeys.ITEM_DATA);
        }

        itemIDs?.Add(itemID);
        itemTypes?.Add((int)itemType);
        itemCounts?.Add(itemCount);
    }

    public static void RevertReward(ItemType itemType, int itemID, int itemCount)
    {
        if (itemCount < 1)
        {
            return;
        }

        if (itemType != ItemType.Costume)
        {
            var bucket = EventRewardHelper.FindBucket(ResolveItemType(itemType, itemID));
            bucket?.ItemCount = Math.Max(0, bucket.ItemCount - itemCount);
        }
        else if (sGrantedCostumes.Value.Remove(itemID, out var skillAdded))
        {
            UserManager.UserData.CostumeData.Remove(itemID);
            if (skillAdded)
            {
                UserManager.UserData.SkillData.Remove(DataManager.Costumes[itemID].SkillID);
            }
        }
    }

    private static ItemData AddBucket(ItemType type, int itemID) => UserManager.UserData.ItemData[type] = new ItemData(itemID, 0, type);
}
