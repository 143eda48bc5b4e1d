/*
 * Gives the store tests a common player and chained steps for opening a shelf, closing reward
 * popups and reading mails and item counts. The mail helpers work as a pair: take Mails before a
 * purchase and pass the list to NewPurchaseGoods afterwards.
 */
namespace Pellwick.Game.Tests.Store;

internal static class StorePlay
{
    public static readonly PlayerSetup Shopper =
        Players.AtStage(20) + Players.With(ItemType.Gold, 900000) + Players.With(ItemType.FreeGem, 5000);

    /// <summary>
    /// The enum value is the tab's number, so reordering the enum would open other shelves.
    /// </summary>
    public static GameHarness OpenStore(this GameHarness game, StoreDialogType tab) =>
        game.OpenTab(MainBottomType.Store).Click($"Shelves/Tab{(int)tab}").Settle();

    public static GameHarness DismissRewards(this GameHarness game)
    {
        game.Window<PopupItemGetResult>();
        // Rewards can come in several popups, so each round waits 1.5 seconds for another before
        // it stops.
        while (game.Play(1.5f).TopWindow is PopupItemGetResult)
        {
            game.Back();
        }

        return game.Settle();
    }

    public static int CountMails(this GameHarness game) => game.Mails().Count;

    /// <summary>
    /// Asks the backend at each call, so the list is never a stale copy.
    /// </summary>
    public static List<MailData> Mails(this GameHarness game) =>
        game.Await(game.Read(() => NetworkManager.Instance.SendRequest<ResponseMailList, string>(
            NetworkManager.Backend.InboxManager.Items, NetworkManager.Instance.TableCode(ServerCodeType.MailBoxDefault)))).Mails!;

    /// <summary>The goods of the purchase mails that came since <paramref name="before"/>, as "id_type x count", sorted.</summary>
    public static List<string> NewPurchaseGoods(this GameHarness game, List<MailData> before)
    {
        var seen = before.Select(mail => mail.UID).ToHashSet();
        var purchaseMail = $"{Strings.MAIL_GET_PURCHASE}";
        return [.. game.Mails()
            .Where(mail => !seen.Contains(mail.UID) && mail.Title == purchaseMail && mail.Desc == purchaseMail)
            .SelectMany(mail => mail.Items)
            .Select(line => $"{line.itemCode} x{line.Count}")
            .Order(StringComparer.Ordinal)];
    }

    public static long Count(this GameHarness game, ItemType item) => game.Read(() => EventRewardHelper.Count(item));
}
