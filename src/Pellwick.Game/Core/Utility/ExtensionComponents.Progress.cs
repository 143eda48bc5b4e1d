namespace Pellwick.Game.Core;

// Questions about the player's state.
partial class ExtensionComponents
{
    /// <summary>How far the player has come by the measure that a content-open condition uses.</summary>
    public static int ConentOpenLevel(ContentOpenType type) => type switch
    {
        ContentOpenType.Level => UserManager.UserData.SmartFarmData.Level,
        ContentOpenType.SoupSummon => UserManager.UserData.SoupSummonLevel,
        _ => UserManager.UserData.StageData.Count,
    };

    /// <summary>A table's "minutes" of gold are paid as so many plays of the top cleared stage.</summary>
    public static BigInteger GetMinuteGolds(int minutes) => StageRewardHelper.ResolveGoldByPlayMultiplier(minutes);

    /// <summary>The lane slot saved for an entry of the stage deck, or -1 when there is no such entry or it has no slot.</summary>
    public static int GetSavedRabbitSlot(int index)
    {
        var deck = UserManager.HasUserData ? UserManager.UserData.RabbitDeck?.GetValueOrDefault(RabbitDeckType.Stage) : null;
        return deck?.ElementAtOrDefault(index) is { Slot: >= 0 and < TowerManager.RABBIT_SLOT_COUNT } entry ? entry.Slot : DeckData.NO_SLOT;
    }
}
