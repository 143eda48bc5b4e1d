/*
 * Plays the mailbox through a running game: Send puts mail into the backend's inbox, clicks claim
 * it, and the player's data shows what arrived. Faults armed on the backend break the listing, the
 * save or the removal of the mail, and a restart then tells what was really kept. The last test
 * skips the mailbox window and calls the text and line parsers directly. Send reads the signed-in
 * user, so a game has to be started first.
 */
using Pellwick.Backend;
using Pellwick.Game.Tests.Store;

namespace Pellwick.Game.Tests.Quests;

public sealed class MailTests
{
    private const int RABBIT = 40001;

    private static readonly MailItem sGems = new(10001, (int)ItemType.FreeGem, 70), sRabbit = new(RABBIT, (int)ItemType.Rabbit, 3);

    [Scenario]
    public void Mails_are_previewed_and_claimed_and_bought_gems_count_as_paid()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // Mail under the purchase title asks for confirmation before it is claimed, which is why
        // AllGet is followed by Cancel or Confirm here.
        Send(game, Strings.MAIL_GET_PURCHASE, sGems, sRabbit, new MailItem(21000, (int)ItemType.Turret, 2));
        game.OpenMenu(MainMenuType.MailBox).Settle().Shot("mail-list").Click("PreviewItems").Shot("mail-preview").Back();
        game.Click("AllGet").Click(Strings.CANCEL).Settle();
        Assert.Equal(3, UserManager.Instance.Mails.Count);

        game.Click("AllGet").Click(Strings.CONFIRM).Window<PopupMailDetailInfo>();
        game.Shot("mail-claimed").Back().Click("AllGet");
        // The free gems behind a video are not part of AllGet, so once the sent mail is gone it
        // has nothing left to take.
        Assert.Equal(game.Text(Strings.ERR_NOT_AVAILABLE_GET_ALL_ITEM), game.Toast);

        var gems = EventRewardHelper.Count(ItemType.FreeGem);
        game.Click("GetWithAd").WatchVideo().Settle().Shot("mail-empty").Restart(killed: true);
        // The count was read after the claim, so the 20 come from the video alone, while the 70
        // sent as FreeGem have arrived as PayGem.
        Assert.Equal((gems + 20, 70L), (EventRewardHelper.Count(ItemType.FreeGem), EventRewardHelper.Count(ItemType.PayGem)));
        // Of three rabbits sent, one unlocks the rabbit and the other two become pieces.
        Assert.Equal((2, 2), (game.Player.RabbitData[RABBIT].Piece, AdsData.Find(AdsType.MailBoxFreeGem)!.Count));
    }

    [Fact]
    public void A_failed_listing_says_so_and_a_refused_save_gives_nothing_and_leaves_the_mail_to_claim_again()
    {
        using var game = GameHarness.Start(Players.Veteran).ExpectError("");
        Send(game, Strings.MAIL_MEAL_GIFT_LUNCH_TITLE, sRabbit);
        game.Backend.Faults.FailNext(Calls.INBOX, Fault.Refused);
        game.OpenMenu(MainMenuType.MailBox).Settle();
        Assert.Contains(game.Text(Strings.SERVER_CONNECTION_ERROR_DESC), game.Toast);

        // The window is reopened to list the mail again, and the refusal is armed after that has
        // settled, so that it hits the claim's own save.
        game.Back().Settle().OpenMenu(MainMenuType.MailBox).Settle().Backend.RefuseNextSave();
        game.Click("AllGet").Settle();
        Assert.Contains(game.Text(Strings.SERVER_CONNECTION_ERROR_DESC), game.Toast);
        Assert.False(game.Player.RabbitData.ContainsKey(RABBIT));
        Assert.Empty(game.Player.ClaimedMails);

        game.Click("AllGet").Window<PopupMailDetailInfo>();
        Assert.Equal(2, game.Restart(killed: true).Player.RabbitData[RABBIT].Piece);
    }

    /// <summary>
    /// A claim first saves the reward and then consumes the mail. Failing SAVE must leave the mail
    /// and no reward; failing CONSUME_MAIL comes after the reward is saved, whether the call was
    /// refused or just its answer was lost.
    /// </summary>
    [Theory]
    [InlineData(Calls.SAVE, false)]
    [InlineData(Calls.CONSUME_MAIL, false)]
    [InlineData(Calls.CONSUME_MAIL, true)]
    public void A_claim_cut_off_at_any_step_grants_once(string call, bool losesAnswer)
    {
        using var game = GameHarness.Start(Players.Veteran).ExpectError("");
        Send(game, Strings.MAIL_MEAL_GIFT_LUNCH_TITLE, sRabbit);
        game.OpenMenu(MainMenuType.MailBox).Settle();
        var isSaved = call != Calls.SAVE;
        game.Backend.Faults.FailAlways(call, !isSaved ? Fault.Unavailable : losesAnswer ? Fault.LostAnswer : Fault.Refused);
        game.Click("AllGet").Play(3);
        Assert.Equal(isSaved, !game.Read(() => UserManager.Instance.Mails.Exists(mail => !mail.IsAd)));

        // The faults are lifted after the kill, so the dying session cannot finish its claim and
        // the next start has to settle it.
        game.Reboot(killed: true).Backend.Faults.Clear();
        game.EnterGame().Settle();
        Assert.Equal(isSaved, game.Player.RabbitData.ContainsKey(RABBIT));
        Assert.Equal(isSaved, !game.Read(() => UserManager.Instance.Mails.Exists(mail => !mail.IsAd)));
        if (!isSaved)
        {
            game.OpenMenu(MainMenuType.MailBox).Click("AllGet").Window<PopupMailDetailInfo>();
        }

        game.Restart().Settle();
        Assert.Equal(2, game.Player.RabbitData[RABBIT].Piece);
        Assert.Equal(0, game.CountMails());
        // The record of claimed mail is empty again once the mail itself is consumed.
        Assert.Empty(game.Player.ClaimedMails);
    }

    [Fact]
    public void Bought_crops_open_after_the_detail_window_and_a_worn_costume_stays_worn()
    {
        using var game = GameHarness.Start(Players.Veteran);
        var costume = game.Player.CostumeData[UserManager.DEFAULT_COSTUME_ID];
        Send(game, Strings.MAIL_GET_PURCHASE, new MailItem(10007, (int)ItemType.Carrot_04, 2),
            new MailItem(costume.ID, (int)ItemType.Costume, 1));
        game.OpenMenu(MainMenuType.MailBox).Click("AllGet").Click(Strings.CONFIRM).Window<PopupMailDetailInfo>();
        Assert.Equal(2, EventRewardHelper.Count(ItemType.Carrot_04));
        Assert.Same(costume, game.Player.CostumeData[costume.ID]);
        // The crops stay countable while the detail window is open; closing it opens them, which
        // brings the count back to 0.
        game.Back().Until(() => EventRewardHelper.Count(ItemType.Carrot_04) == 0);
    }

    [Fact]
    public void Unreadable_lines_are_skipped_and_several_descriptions_are_numbered()
    {
        using var game = GameHarness.Start();
        (string Code, string Count)[] lines = [("10002_1", "5"), ("10002", "5"), ("x_1", "5"), ("10002_1", "many"), ("10002_999", "1")];
        var parsed = MailLine.Parse(lines.Select(line => new MailData.MailItemData { itemCode = line.Code, Count = line.Count }));
        Assert.Equal([new MailLine(ItemType.Gold, 10002, 5)], parsed);
        var free = game.Text(Strings.FREE);
        // A number such as 211 is looked up as a text, a lone description gets no number, and an
        // empty one is dropped without using one up.
        Assert.Equal((free, $"1. {free}\n2. Hello"), (MailTexts.Join(["211"]), MailTexts.Join(["211", "", "Hello"])));
    }

    private static void Send(GameHarness game, int title, params MailItem[] items) =>
        game.Backend.SendMail(UserManager.Instance.GameUID!, title, Strings.MAIL_PAY_REWARD_DESC, [.. items]);
}
