namespace Pellwick.Game.Network;

public static class LocalMail
{
    /// <summary>Asks the backend to put a reward mail into the player's own inbox. It may refuse, so check the outcome.</summary>
    /// <param name="period">Days until the mail expires.</param>
    public static void SendItem(
        string tableCode, List<ItemValueModel> items, List<MessageValueModel> messages, int period, BackendDelegate? callback) =>
        FirebasePlugin.GetInstance().CallFunction("sendRewardMail", new { items, messages, period }, callback);
}
