/*
 * Answers what a research node costs, takes and gives at a level, and which nodes are open,
 * mastered or ready for action. The player's records are the state: a node without a record is
 * still closed, and UnlockEligibleDNA adds the missing ones.
 */
namespace Pellwick.Game.Growth;

/// <summary>The rules of the research tree.</summary>
public static class DNAResearch
{
    private static OrderedDictionary<int, DNAData> Records => UserManager.UserData.DNAData;

    extension(DNAProto node)
    {
        // One cost entry per step, so CostAt accepts levels 0 to MaxLevel - 1.
        public int MaxLevel => node.NeedDna.Length;

        public int CostAt(int level) => StatusHelper.DNACost(node.NeedDna[level]);

        public float MinutesAt(int level) => StatusHelper.DNATime(node.NeedTime[level]);

        public bool IsAffordableAt(int level) => EventRewardHelper.Count(ItemType.DNA) >= node.CostAt(level);

        // Counts and limits read as plain numbers, other buffs as percentages. StatValues is also
        // read at MaxLevel, so it needs one entry more than NeedDna.
        public string ValueTextAt(int level) =>
            node.BuffType is DNAType.CarrotFarmCount or DNAType.LettuceFarmCount or DNAType.TomatoFarmCount
            or DNAType.StaminaLimit or DNAType.FriendLimit
            ? $"{node.StatValues[level]}"
            : BonusPopupBase.PercentText(node.StatValues[level]);
    }

    public static bool IsMastered(int id) => Records.TryGetValue(id, out var data) && data.Level >= data.ProtoData.MaxLevel;

    /// <summary>A step is ready to be finished, or one could be started.</summary>
    public static bool NeedsAction(DNAData data) => data.EndTime is { } end
        ? end <= GameInstanceManager.ServerTime
        : data.Level < data.ProtoData.MaxLevel && data.ProtoData.IsAffordableAt(data.Level);

    /// <summary>Opens the nodes whose prerequisites are all mastered; true when there was any.</summary>
    public static bool UnlockEligibleDNA()
    {
        var isAnyOpened = false;
        // An ID of 0 is an empty prerequisite, so a node with only zeros opens at once.
        foreach (var node in DataManager.DNA.Values.Where(node => node.OpenID.All(id => id == 0 || IsMastered(id))))
        {
            isAnyOpened |= Records.TryAdd(node.ID, new DNAData(node.ID));
        }

        return isAnyOpened;
    }

    /// <summary>
    /// The setting is a price per hour, rounded up. At 60, 90 seconds left cost 1.5, so 2 gems.
    /// </summary>
    public static int GemsToFinish(float secondsLeft) =>
        Maths.CeilToInt(DataManager.GameSettings.DNAImmediatlyOpenNeedGem / 60f * (secondsLeft / 60));
}
