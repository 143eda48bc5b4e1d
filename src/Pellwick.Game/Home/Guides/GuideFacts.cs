namespace Pellwick.Game.Home;

/// <summary>What the first-time guides read from the player's state. Hints ask every frame, so nothing here allocates.</summary>
internal static class GuideFacts
{
    public static bool IsAtStage(int stageRecords) => UserManager.HasUserData && UserManager.UserData.StageData.Count == stageRecords;

    public static List<DeckData>? DeckOf(RabbitDeckType type) =>
        UserManager.HasUserData ? UserManager.UserData.RabbitDeck?.GetValueOrDefault(type) : null;

    public static bool AnyPlanted(OrderedDictionary<int, FarmData> plots, bool onlyGrown)
    {
        foreach (var (_, plot) in plots)
        {
            if (plot.ID > 0 && (!onlyGrown || plot.EndTime <= GameInstanceManager.ServerTime))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="needTimeOf">Null for an item that is not the crop in question.</param>
    public static bool TryGetFastestSeed(Func<ItemProto, float?> needTimeOf, out int itemId, out float bestNeedTime)
    {
        (itemId, bestNeedTime) = (0, float.MaxValue);
        if (!UserManager.HasUserData)
        {
            return false;
        }

        foreach (var (_, held) in UserManager.UserData.ItemData)
        {
            if (held.ItemCount > 0 && DataManager.Items.TryGetValue(held.ItemID, out var item) && needTimeOf(item) is { } time && time < bestNeedTime)
            {
                (itemId, bestNeedTime) = (held.ItemID, time);
            }
        }

        return itemId != 0;
    }
}
