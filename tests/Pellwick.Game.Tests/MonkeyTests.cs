/*
 * Lets a seeded monkey play the game and checks what it reports: errors, places where it got
 * stuck, windows visited and waits. Some tests run a whole sitting from a seed, others hand it a
 * game already brought into an awkward state. A wait that the monkey can end is recorded apart
 * from being stuck, and the outage and sign-in tests depend on that difference.
 */
using Pellwick.Backend;
using Pellwick.Game.Tests.Store;

namespace Pellwick.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_breaks_nothing(int seed)
    {
        var monkey = Monkey.Run(seed, steps: 600);
        // The keys of both reports become the failure message, so a failing seed tells at once
        // what broke.
        Assert.True(monkey.Errors.Count + monkey.Stuck.Count == 0, string.Join("\n\n", monkey.Errors.Keys.Concat(monkey.Stuck.Keys)));
    }

    /// <summary>The seed picks the first sitting, and so the place where the monkey starts.</summary>
    [Theory]
    [InlineData(4, "PopupGuildInfoChange")]
    [InlineData(5, "GuildDialogRaid")]
    [InlineData(6, "GuildDialogList")]
    [InlineData(7, "PopupArtifact")]
    public void Some_sittings_start_deep_in_the_game(int seed, string window) => Assert.Contains(window, Monkey.Run(seed, steps: 1).Visited);

    /// <summary>Input waits for a save that blocks it, or for a store's purchase, which puts up the blocker while its save goes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_under_the_blocker_held_up_by_an_outage_is_a_wait_which_the_monkey_ends(bool isPurchase)
    {
        using var game = GameHarness.Start(StorePlay.Shopper);
        if (isPurchase)
        {
            // The outage begins after the store has opened, so it meets the purchase and not the
            // way there.
            game.OpenStore(StoreDialogType.DailyStore).Backend.Faults.FailAlways(Calls.SAVE);
            game.Click("Offer0/Buy");
        }
        else
        {
            game.Backend.Faults.FailAlways(Calls.SAVE);
            game.Player.ProfileID = 20002;
            // Blocking is asked for explicitly here, as no purchase puts up the blocker.
            game.Read(() => NetworkManager.Instance.QueueMultiSave<ResponseSimple>([SaveKeys.PROFILE_ID], block: true));
        }

        var monkey = Monkey.Play(game, seed: 1, steps: 40);
        Assert.Empty(monkey.Stuck);
        Assert.Equal(["a save under the blocker, retried through an outage"], monkey.Waits.Keys);
    }

    [Fact]
    public void A_browser_sign_in_whose_page_lost_its_answer_is_a_wait_which_the_monkey_cancels()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // Without saved login data, and with Apple as the last type, the reboot ends at the
        // browser sign-in.
        var save = GameInstanceManager.Instance.GameSave;
        (save.LastLoginData, save.EncryptedLoginDataJson, save.LastLoginType) = (null, "", LoginPlatformType.Apple);
        GameInstanceManager.Instance.SavePlayerPrefs();
        // Cuts the nine characters of the query off the end, leaving the path for the fault to
        // match.
        game.Backend.Faults.FailAlways(GlobalPlatform.BROWSER_SIGN_IN[..^"?session=".Length]);
        game.Reboot(killed: true).Until(() => SignInStandIn.Instance.IsShown);

        var monkey = Monkey.Play(game, seed: 1, steps: 300);
        Assert.Empty(monkey.Stuck);
        Assert.Equal(["the browser sign-in, whose page lost its answer"], monkey.Waits.Keys);
    }

    [Fact]
    public void A_new_account_is_named_by_the_monkey_itself()
    {
        using var game = GameHarness.Boot();
        var monkey = Monkey.Play(game, seed: 1, steps: 900);
        Assert.Empty(monkey.Stuck);
        Assert.Contains(nameof(PopupChangeNickname), monkey.Visited);
        // Being visited is not enough: the prefix shows that the monkey typed a name and that it
        // was accepted.
        Assert.StartsWith("Monkey", game.Read(() => UserManager.Instance.Nickname));
    }
}
