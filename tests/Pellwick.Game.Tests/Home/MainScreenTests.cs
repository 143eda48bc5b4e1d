/*
 * Plays the main screen as a user would, from a new player's first stages to a veteran's full
 * menu, and checks its tabs, stamina, daily reset, camera and announcements. Tests steer mostly by
 * clicks, and step into player data or MainRootPanel where a state is hard to reach by hand.
 * Settle, Until and Window let the game catch up between actions, so dropping one can make a check
 * run too early. Stamina and Win at the end are the helpers for reading the count and for playing
 * one battle from start to return.
 */
namespace Pellwick.Game.Tests.Home;

public sealed class MainScreenTests
{
    [Scenario]
    public void A_new_player_is_led_through_two_stages_to_the_village()
    {
        using var game = GameHarness.Start().Shot("home-new");
        Assert.True(game.Shows(Strings.STAGE_ONE_START_GUIDE));
        game.Click("BottomBar/Rabbit/Lock");
        Assert.Equal(game.Read(() => ExtensionComponents.ContentDesc(ContentOpenType.Stage, 3)), game.Toast);
        game.OpenMenu(MainMenuType.Guild).Shot("home-menu-locked", afterSeconds: 2.5f).Back();

        // Taken before the first win, so the difference below is the price of exactly one battle.
        var stamina = Stamina(game);
        Win(game).Shot("home-stage-2");
        Assert.True(game.Shows(Strings.STAGE_TWO_START_GUIDE));
        Assert.Equal(stamina - DataManager.GameSettings.StageNeedStamina, Stamina(game));

        Win(game).Window<PopupContentOpen>();
        game.Shot("home-unlocked", afterSeconds: 1.1f).Window<PopupTutorialHelp>();
        game.Back().Settle().Shot("home-guide-village");
        Assert.False(game.Read(() => ContentOpenAnnouncer.HasPending));
        // The pointing hand is moved under the button it points at, so its parent's name tells the
        // target.
        Assert.Equal("Village", ContentLock_Hand.Instance.Node.Parent!.Name);
        Assert.True(game.CanClick("BottomBar/Rabbit"));

        // The village help must return after a restart, and with two stages won the screen names
        // stage 3.
        game.Restart().Window<PopupTutorialHelp>();
        Assert.True(game.Shows(game.Read(() => PopupStageInfo.GetDisplayName(DataManager.Stages[3]))));
    }

    [Scenario]
    public void A_veteran_finds_every_shortcut_and_the_whole_menu()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.Gold, 12400) + Players.With(ItemType.FreeGem, 1234567)
            + Players.With(ItemType.Stamina, 28)).Shot("home-veteran", afterSeconds: 1);
        // The gem count is expected in full, with neither separators nor shortening.
        Assert.True(game.Shows("1234567"));
        game.Click("MainMenu").Shot("home-menu").Back().Window<MainRootPanel>();
        game.Back().Shot("home-quit");
    }

    [Fact]
    public void Every_button_and_menu_entry_opens_a_window_that_the_back_key_closes()
    {
        using var game = GameHarness.Start(Players.Veteran);
        string[] buttons =
        [
            "Profile", "Stamina", "Gold", "Gem", "Chat", "Pass", "PayReward", "Booster", "MoonEvent", "Blessing", "MonthlySupportPackage",
            "TimePackage", "AdsRemove", "StageReward", "StageInfo", "Dungeon",
        ];
        foreach (var button in buttons)
        {
            // A main panel still on top means that nothing opened; the button's name is passed as
            // the message to tell which one failed.
            Assert.False(game.Click($"MainUI/{button}").Settle().TopWindow is MainRootPanel, button);
            game.Back().Window<MainRootPanel>();
        }

        foreach (var entry in Enum.GetValues<MainMenuType>())
        {
            Assert.False(game.OpenMenu(entry).Settle().TopWindow is PopupMainMenu, $"{entry}");
            // Entries open above the menu, so Back must land on the menu and not on the main
            // panel.
            game.Back().Window<PopupMainMenu>();
        }
    }

    [Fact]
    public void Pressing_the_open_tab_closes_it_and_another_tab_switches()
    {
        using var game = GameHarness.Start(Players.AtStage(8));
        game.OpenTab(MainBottomType.Rabbit).Settle().OpenTab(MainBottomType.SmartFarm).Settle();
        Assert.Equal(MainBottomType.SmartFarm, MainPopupBase.ActivePopup?.BottomType);
        // Two windows are the main panel and the smart farm; a third would mean that the rabbit
        // tab was covered instead of closed.
        Assert.Equal(2, WindowManager.Instance.WindowCount);

        game.OpenTab(MainBottomType.SmartFarm).Window<MainRootPanel>();
        Assert.Null(MainPopupBase.ActivePopup);
        Assert.True(game.CanClick("BottomBar/Rabbit"));
    }

    [Fact]
    public void A_tab_pressed_while_the_rabbits_wait_to_be_placed_is_not_acted_on_later()
    {
        using var game = GameHarness.Start(Players.AtStage(3)).Settle();
        // Owning a rabbit while the stage deck is empty is what makes the rabbit window hold the
        // player back.
        game.Player.RabbitData[10001] = new RabbitData(10001, 0);
        while (game.TopWindow is not MainRootPanel)
        {
            game.Back().Settle();
        }

        // Past the help box on placing rabbits.
        game.OpenTab(MainBottomType.Rabbit).Window<PopupTutorialHelp>();
        game.Back().Window<PopupRabbit>();
        game.OpenTab(MainBottomType.Village).Settle().Window<PopupRabbit>();
        Assert.Equal(StringTable.GetString(Strings.GUIDE_BATCH_FIRST), game.Toast);

        // Filling the first deck slot lifts the hold. Had the refused village press been kept for
        // later, the player would now end up in the village.
        game.Player.RabbitDeck[RabbitDeckType.Stage][0].ID = 10001;
        game.OpenTab(MainBottomType.Battle).Settle().Play(1).Window<MainRootPanel>();
        Assert.False(MainRootPanel.Instance.IsInVillage);
    }

    [Fact]
    public void Stamina_counts_whole_intervals_up_to_the_cap_and_keeps_the_rest()
    {
        using var game = GameHarness.Start(Players.With(ItemType.Stamina, 3));
        game.Player.StaminaLastRecoverTime = GameInstanceManager.ServerTime;
        game.PassTime(TimeSpan.FromMinutes(11)).Settle();
        // Recovery takes 5 minutes a point: 11 minutes give 2, so 3 becomes 5, and the spare
        // minute leaves just under 4 on the countdown, hence "03:5" with the last digit open.
        Assert.Equal(5, Stamina(game));
        Assert.True(game.Shows("03:5"));
        // A killed restart must not count the same two intervals again.
        Assert.Equal(5, Stamina(game.Restart(killed: true)));

        // Nine hours are 108 intervals, and the result must stop at the cap.
        game.PassTime(TimeSpan.FromHours(9)).Settle();
        Assert.Equal(StatusHelper.MaxStamina(), Stamina(game));
    }

    [Fact]
    public void Stamina_goes_on_after_the_bar_was_hidden_during_a_regeneration()
    {
        using var game = GameHarness.Start(Players.With(ItemType.Stamina, 3));

        // The client asks the server for the time again only after a while.
        game.Play(61).Player.StaminaLastRecoverTime = GameInstanceManager.ServerTime;
        var bar = game.PassTime(TimeSpan.FromMinutes(6)).Window<MainRootPanel>().TopInfos;
        bar.SetActive(false);
        // Six minutes are enough for one point, but with the bar inactive the count stays at 3
        // until the bar is shown again.
        Assert.Equal(3, Stamina(game.Settle()));

        bar.SetActive(true);
        Assert.Equal(4, Stamina(game.Settle()));
    }

    [Fact]
    public void A_daily_reset_whose_save_was_refused_is_sent_again_and_not_repeated()
    {
        using var game = GameHarness.Start().Settle();
        game.ExpectError("dailyinittime").PassTime(TimeSpan.FromDays(1)).Backend.RefuseNextSave();
        // Runs the reset that the passed day made due, straight into the refused save; the date is
        // already today's in memory.
        game.Read(() => MainRootPanel.Instance).RefreshBeforeBattleFocus(0);
        var resetAt = game.Settle().Player.DailyInitTime;
        Assert.Equal(GameInstanceManager.ServerTime.Date, resetAt.Date);

        // The second refresh has to send the refused reset again without stamping a new time.
        MainRootPanel.Instance.RefreshBeforeBattleFocus(0);
        game.Settle().PassTime(TimeSpan.FromMinutes(1)).Restart(killed: true).Settle();
        // A minute has passed since, so a reset repeated after the restart would miss the
        // one-second tolerance.
        Assert.Equal(resetAt, game.Player.DailyInitTime, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void The_tabs_and_the_framing_come_back_after_a_lost_battle()
    {
        using var game = GameHarness.Start(Players.AtStage(5)).Play(1);
        var home = game.Read(() => FieldCamera.Find()!.Value.Height);
        game.Click("BattleStart").Until(() => game.IsInBattle && BattleUIController.Instance.IsBattleReady);
        Assert.True(FieldCamera.Find()!.Value.Height > home);
        // Entering must be refused while a battle is already running.
        Assert.False(MainRootPanel.Instance.EnterBattle());

        game.Lose().LeaveBattle().Settle().Play(1);
        Assert.True(MainRootPanel.Instance.GetBottomButton(MainBottomType.Rabbit).Interactable);
        Assert.Equal(home, FieldCamera.Find()!.Value.Height, 0.01f);
    }

    [Fact]
    public void An_announcement_waits_for_a_battle_that_began_before_its_turn()
    {
        using var game = GameHarness.Start(Players.AtStage(5)).Play(1);
        // Dropping the record makes the smart farm count as not yet announced, so the refresh has
        // something to announce just before the battle starts.
        game.Player.ContentOpenData.Remove(BuildController.FindContentOpen(ContentType.SmartFarm)!.ID);
        MainRootPanel.Instance.RefreshBeforeBattleFocus(0);
        game.StartStage(5).Play(1);
        Assert.IsNotType<PopupContentOpen>(game.TopWindow);

        BattleController.EndBattle();
        game.Window<PopupContentOpen>();
        // The hand that follows the announcement must also go away by itself, without a click.
        game.Until(() => ContentLock_Hand.Instance.IsCanvasActive).Play(5.5f);
        Assert.False(ContentLock_Hand.Instance.IsCanvasActive);
    }

    [Fact]
    public void A_guest_is_asked_to_link_once_in_ten_stages()
    {
        using var game = GameHarness.Start(Players.AtStage(25));
        // Zero means never asked. Stage 25 lies in the ten that begin at 20, so 20 is the value
        // stored after the refusal.
        game.Read(() => GameInstanceManager.Instance.GameSave.AccountLinkNudgeStage = 0);
        game.Click("MainMenu").Back().Click(Strings.LINK_ACCOUNT_NUDGE_NO).Settle();
        Assert.IsType<MainRootPanel>(game.TopWindow);
        Assert.Equal(20, GameInstanceManager.Instance.GameSave.AccountLinkNudgeStage);
    }

    [Fact]
    public void Auto_battle_goes_on_to_the_next_stage_by_itself()
    {
        using var game = GameHarness.Start(Players.Veteran).Play(1);
        game.Click("BattleStart").Until(() => game.IsInBattle && BattleUIController.Instance.IsBattleReady);
        AutoBattleController.TurnOn();
        // Nothing is clicked after the forced win; the wait ends only once the battle running is
        // stage 32.
        game.Win().Until(() => game.IsInBattle && GameInstanceManager.Instance.NextBattleInfo is StageBattleInfo { ProtoData.ID: 32 });
    }

    private static long Stamina(GameHarness game) => game.Read(() => EventRewardHelper.Count(ItemType.Stamina));

    /// <summary>
    /// Returns with the player back home, so calls can follow one another, each on the next stage.
    /// </summary>
    private static GameHarness Win(GameHarness game) => game.Click("BattleStart").Until(() => game.IsInBattle).Fight().LeaveBattle();
}
