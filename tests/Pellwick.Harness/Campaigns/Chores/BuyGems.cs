/*
 * Pays through the store as a player would, then fetches the gems from the mailbox, and does
 * nothing while the store is still locked.
 */
namespace Pellwick.Harness.Campaigns;

/// <summary>Buys the smallest pack of gems, and claims the mail that brings them.</summary>
internal sealed class BuyGems : IChore
{
    public void Do(Hands hands)
    {
        if (!Hands.IsOpen(ContentType.Store))
        {
            return;
        }

        var game = hands.Game;
        hands.Open<PopupStore>(MainBottomType.Store);
        game.Click($"Shelves/Tab{(int)StoreDialogType.Currency}").Settle().Click("GemSlot_01/PurchaseButton").ConfirmPurchase();
        hands.GoHome();
        game.OpenMenu(MainMenuType.MailBox).Settle();
        // Mail that is only an advertisement does not count, since the clicks below need something
        // to collect.
        if (game.Read(static () => UserManager.Instance.Mails.Exists(mail => !mail.IsAd)))
        {
            game.Click("AllGet").Click(Strings.CONFIRM).Window<PopupMailDetailInfo>();
        }
    }
}
