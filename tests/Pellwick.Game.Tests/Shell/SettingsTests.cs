/*
 * Works through the settings window: options, pages, language, coupons, notifications, and linking
 * or deleting an account. The constructor's field starts a fresh game for each test case and
 * Dispose ends it, though a test may start another beside it. OpenSettings leads to the window and
 * Link walks through the account chooser until the expected message shows. Restarts and reboots
 * show whether a choice outlives the session. The singletons read here belong to the game that
 * started last, so values to compare later are taken beforehand.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Shell;

public sealed class SettingsTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start();

    /// <summary>
    /// Fetched at each use, since a restart loads the options anew.
    /// </summary>
    private static OptionSaveData Options => GameInstanceManager.Instance.OptionSave;

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void Options_survive_a_restart_and_the_pages_open()
    {
        OpenSettings(mGame).Click("OnValueChangedBGM").Click("Copy").Play(0.4f).Shot("shell-settings");
        Assert.Equal(UserManager.Instance.UID, Input.Clipboard);

        mGame.Click("Service").Click("Contact");
        Assert.EndsWith("terms.html", mGame.Desktop.Opened[0].LocalPath);
        // The mail address carries the text in escaped form, so it is decoded before it is
        // searched.
        var mail = Uri.UnescapeDataString(mGame.Desktop.Opened[1].AbsoluteUri);
        Assert.Contains($"\r\nUID : {UserManager.Instance.UID}\r\n", mail);
        // The guest identifier must not leave the device in a support mail; the UID is enough.
        Assert.DoesNotContain(PlatformBase.GetOrCreateGuestUuid(), mail);

        mGame.Desktop.HasMailProgram = false;
        // With no mail program to hand the text to, the mail is written as a draft file in the
        // profile folder.
        mGame.Click("Contact").Play(0.6f).Shot("shell-mail-draft");
        Assert.StartsWith("To: support@", File.ReadAllText(Path.Combine(mGame.ProfileDirectory, DesktopLinks.DRAFT_FILE)));

        mGame.Restart();
        Assert.True(Options is { BGMSound: false, SFXSound: true });
    }

    [Scenario]
    public void The_language_changes_only_when_confirmed()
    {
        // It changes away from English, whatever language the other tests run in.
        using var game = GameHarness.Start(options: new HarnessOptions { Language = SupportedLanguage.EN });
        OpenSettings(game).Click("Language").Settle().Shot("shell-language");
        game.Click("Button_JP").Settle().Shot("shell-language-question");
        // The question lies over the list, so another language cannot be picked until it is
        // answered.
        Assert.False(game.CanClick("Button_KR"));
        // The first Back closes just the question and the second the list, with the language
        // unchanged.
        game.Back().Window<PopupLanguage>();
        game.Back().Window<PopupSetting>();
        Assert.Equal(SupportedLanguage.EN, LocalizationBase.Language);

        game.Click("Language").Click("Button_KR").Click("Yes").Window<PopupMainMenu>();
        // The topic of the new language takes the place of the old one, so just one language topic
        // remains.
        Assert.Equal(["all", "lang_KR"], ((DesktopPush)PlatformServices.Push).Topics);
        game.Restart();
        Assert.Equal(SupportedLanguage.KR, LocalizationBase.Language);
    }

    [Scenario]
    public void A_coupon_lists_its_rewards_and_owns_up_to_a_failed_save()
    {
        // Both codes give five of item 10001 and two of item 99, which the tables do not know. The
        // unknown item is passed over and the message names just the first.
        mGame.Backend.EditSettings(settings => settings.Coupons["GIFT"] = settings.Coupons["AGAIN"] = [new(10001, 0, 5), new(99, 0, 2)]);
        var gems = EventRewardHelper.Count(ItemType.FreeGem);
        OpenSettings(mGame.ExpectError("useCoupon")).Click("Coupon").Settle().Shot("shell-coupon");

        Assert.Equal(StringTable.GetString(Strings.NOT_AVAILABLE_COUPON), Redeem("WRONG"));
        Assert.Equal(mGame.GotItem(DataManager.Items[10001].Name, 5), Redeem("GIFT"));
        Assert.Equal(gems + 5, EventRewardHelper.Count(ItemType.FreeGem));

        mGame.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        // AGAIN has not been redeemed yet, so the refused save is what makes it fail.
        Assert.Equal(StringTable.GetString(Strings.ERR_FAIL_REGISTER_CURRENCY), Redeem("AGAIN"));

        // Enters a code and returns the message that remains once the window has settled.
        string? Redeem(string code) => mGame.Click("Field").Type(code).Click("PopupCoupon/Confirm").Settle().Toast;
    }

    [Fact]
    public void Refused_notifications_turn_the_switch_back_and_offer_the_system_settings()
    {
        mGame.Switches.DeniesNotifications = true;
        OpenSettings(mGame);
        Assert.True(Options.Push);

        mGame.Click("OnValueChangedPush").Until(() => mGame.Shows(Strings.PUSH_PERMISSION_DENIED_DESC));
        // The switch was turned on when the test began; the refused permission puts it to off.
        Assert.False(Options.Push);
        mGame.Click("Yes").Settle();

        Assert.True(NotificationManager.IsPushEnabled());

        // The server hears of the choice once, as the window closes; a later close with no change sends nothing.
        var sent = mGame.Backend.Faults.CountOf(Calls.PUSH);
        mGame.Back().Settle();
        OpenSettings(mGame).Back().Settle();
        Assert.Equal(sent + 1, mGame.Backend.Faults.CountOf(Calls.PUSH));
    }

    [Scenario]
    public void A_linked_account_can_be_reached_from_a_second_profile()
    {
        var uid = UserManager.Instance.UID;
        OpenSettings(mGame).Click("LinkAccount").Settle().Shot("shell-link");
        mGame.Click("Google").Play(0.5f).Shot("shell-sign-in").Click("Cancel").Until(() => mGame.Shows(Strings.LINK_ACCOUNT_FAILED))
            .Click("Confirm");
        // A cancelled sign-in must leave linking possible; after a successful one the button can
        // no longer be clicked.
        Link(mGame, "Google", "NewAccount", Strings.LINK_ACCOUNT_SUCCESS).Click("Confirm").Settle();
        Assert.False(mGame.CanClick("LinkAccount"));

        using var second = GameHarness.Start(options: new HarnessOptions { SharedWith = mGame });
        // Account1 is the one the first profile just linked, so the second is asked whether to
        // recover it instead of linking it anew.
        Link(OpenSettings(second.ExpectError("linkSocialAccount")), "Google", "Account1", Strings.LINK_ACCOUNT_RECOVER_CONFIRM)
            .Click("Yes");
        // Recovering leaves the main screen. Waiting for that first keeps EnterGame from acting on
        // the old session.
        second.Until(() => !second.IsOnMainScreen).EnterGame();

        Assert.Equal(uid, UserManager.Instance.UID);
    }

    [Theory]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void A_link_signs_in_by_itself_at_every_later_start(string kind)
    {
        var uid = UserManager.Instance.UID;
        Link(OpenSettings(mGame), kind, "NewAccount", Strings.LINK_ACCOUNT_SUCCESS).Click("Confirm");

        // Restarts twice, once after a kill and once normally, as the sign-in has to be kept in
        // both cases.
        mGame.Restart(killed: true).Restart();

        Assert.Equal(uid, UserManager.Instance.UID);
        Assert.Equal(kind, $"{GameInstanceManager.Instance.GameSave.LastLoginData!.Type}");
    }

    // As when the folder that profiles share is refused: the account that was just made is the one that the chooser offers.
    [Fact]
    public void Without_the_shared_folder_a_linked_account_stays_for_the_run()
    {
        mGame.Desktop.UserDataDirectory = null;
        Link(OpenSettings(mGame), "Google", "NewAccount", Strings.LINK_ACCOUNT_SUCCESS).Click("Confirm");

        Assert.Equal(1, Assert.Single(mGame.Read(StandInAccount.LoadAll)).Number);
    }

    [Fact]
    public void A_deleted_account_is_offered_back_at_the_next_start()
    {
        var uid = UserManager.Instance.UID;
        mGame.ExpectError("deleteAccount").Backend.Faults.FailNext("deleteAccount", Fault.Refused);
        OpenSettings(mGame).Click("Delete").Click("Yes").Settle();
        // A refused deletion leaves the account and the window as they are, so the same clicks can
        // be tried again.
        Assert.Equal(StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC), mGame.Toast);

        // A deletion that succeeds asks the game to quit, so the next start needs a reboot, and
        // accepting the offer there brings back the same account.
        mGame.Click("Delete").Click("Yes").Until(() => mGame.Runtime.IsQuitRequested);
        mGame.Reboot().Until(() => mGame.Shows(Strings.DELETE_ACCOUNT_RESTORE_DESC)).Click("Yes").EnterGame();

        Assert.Equal(uid, UserManager.Instance.UID);
    }

    private static GameHarness OpenSettings(GameHarness game) => game.OpenMenu(MainMenuType.Setting).Settle();

    /// <summary>
    /// Returns with the outcome message still open; the caller has to answer it with Confirm or
    /// Yes.
    /// </summary>
    private static GameHarness Link(GameHarness game, string kind, string account, int outcome) =>
        game.Click("LinkAccount").Click(kind).Click(account).Until(() => game.Shows(outcome));
}
