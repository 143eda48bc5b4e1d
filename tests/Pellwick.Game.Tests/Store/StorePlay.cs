namespace Pellwick.Game.Tests.Store;

internal static class StorePlay
{
    public static readonly PlayerSetup Shopper =
        Players.AtStage(20) + Players.With(ItemType.Gold, 900000) + Players.With(ItemType.FreeGem, 5000);

    public static GameHarness OpenStore(this GameHarness game, StoreDialogType tab) =>
        game.OpenTab(MainBottomType.Store).Click($"Shelves/Tab{(int)tab}").Settle();

    public static GameHarness DismissRewards(this GameHarness game)
    {
        game.Window<PopupItemGetResult>();
        while (game.Play(1.5f).TopWindow is PopupItemGetResult)
        {
            game.Back();
        }

        return game.Settle();
    }

    public static int CountMails(this GameHarness game) =>
        game.Await(game.Read(() => NetworkManager.Instance.SendRequest<ResponseMailList, string>(
            NetworkManager.Backend.InboxManager.Items, NetworkManager.Instance.TableCode(ServerCodeType.MailBoxDefault)))).Mails!.Count;

    public static long Count(this GameHarness game, ItemType item) => game.Read(() => EventRewardHelper.Count(item));
}
