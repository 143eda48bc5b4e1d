/*
 * Covers the developer tools: the cheat window, the log console and the masking of secrets. The
 * cheat tests drive a whole game through GameHarness, with the host given an AppInfo that says
 * whether this is a development build. The console and the mask are called directly, without a
 * game.
 */
namespace Pellwick.Game.Tests.DevTools;

public sealed class DevToolTests
{
    [Scenario]
    public void Every_cheat_leaves_a_player_that_loads_again()
    {
        using var game = GameHarness.Start(options: new HarnessOptions { ConfigureHost = host => host.Provide(new AppInfo(IsDevelopment: true)) });
        game.OpenMenu(MainMenuType.Setting).Click("Cheats");
        var window = game.Settle().Shot("dev-cheats").Window<PopupCheating>();

        game.Click("Stage").Type("99999").Press(Key.Enter).Settle();
        // The grid filter keeps the loop to the cheat buttons and leaves out the window's other
        // buttons.
        foreach (var button in window.Node.GetAllInChildren<Button>().Where(button => button.Node.GetInParent<GridLayout>() is not null))
        {
            game.Click(button).Settle();
        }

        var player = game.Restart(killed: true).Player;
        // The counts are read after a killed restart, so they come from what was saved and loaded
        // again.
        Assert.Equal((DataManager.Stages.Count, DataManager.Rabbits.Count), (player.StageData.Count, player.RabbitData.Count));
    }

    [Fact]
    public void A_perk_from_the_cheats_reaches_the_top_bar_at_once()
    {
        using var game = GameHarness.Start(Players.AtStage(31), new HarnessOptions { ConfigureHost = host => host.Provide(new AppInfo(IsDevelopment: true)) });
        Assert.True(game.Shows(Strings.HOME_NO_ADS));

        game.OpenMenu(MainMenuType.Setting).Click("Cheats").Settle().Click("No ads").Settle();
        // One Back leaves the cheats and the next leaves the settings, with no restart between the
        // cheat and the check.
        game.Back().Settle().Back().Settle();

        Assert.False(game.Shows(Strings.HOME_NO_ADS));
    }

    /// <summary>
    /// Starts without the AppInfo override that the cheat tests supply.
    /// </summary>
    [Fact]
    public void The_players_build_offers_no_cheats()
    {
        using var game = GameHarness.Start().OpenMenu(MainMenuType.Setting).Settle();
        Assert.False(game.Shows("Cheats"));
    }

    [Fact]
    public void The_console_keeps_the_newest_entries_and_collapses_repeats()
    {
        // The limit counts entries before repeats are collapsed. Four are logged, so the first
        // goes; twice, twice, once remain and show as two rows. Counting collapsed rows instead
        // would keep dropped.
        var console = new ConsoleGUI { MaxEntries = 3, Collapse = true };
        foreach (var text in new[] { "dropped", "twice", "twice", "once" })
        {
            console.CaptureLog(new LogEntry(LogKind.Info, text, ""));
        }

        Assert.Equal(["twice", "once"], console.Listed.Select(entry => entry.Line.Message));
    }

    /// <summary>
    /// Eight characters show just the length; from nine on, the first four appear as well.
    /// </summary>
    [Theory]
    [InlineData(null, "(none)")]
    [InlineData("12345678", "***(len:8)")]
    [InlineData("123456789", "1234***(len:9)")]
    public void A_short_secret_shows_none_of_itself(string? secret, string shown) => Assert.Equal(shown, DebugHelper.Mask(secret));
}
