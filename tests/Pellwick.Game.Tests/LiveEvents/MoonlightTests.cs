/*
 * Tests the moonlight season event: its battles and sweeps, daily gifts, key store, daily package
 * and the end of the season. Tests reach the event by Open from the main screen, which is why a
 * restart comes before it whenever other windows are still open. Results are read from the static
 * helpers and the player's data, and a restart after a purchase or sweep shows whether the change
 * was saved. Refused saves are arranged just before the click they are meant for.
 */
namespace Pellwick.Game.Tests.LiveEvents;

public sealed class MoonlightTests
{
    [Scenario]
    public void A_won_level_opens_the_next_and_is_swept_with_free_entries_then_tickets_then_videos()
    {
        using var game = Open(GameHarness.Start(Players.Veteran + Players.With(ItemType.MoonlightTicket, 1))).Shot("moonlight");
        // Nothing has been won yet, so the sweep must be refused with a message.
        game.Click("Sweep");
        Assert.Equal(StringTable.GetString(Strings.CANT_SWEEP_NOT_CLEAR_STAGE), game.Toast);
        game.Click("AutoBatch").Click("PopupMoonLightEvent/BattleStart").Until(() => game.IsInBattle).Win().LeaveBattle();
        Assert.Equal(2, PopupMoonLightEvent.MaxChallengeLevel);

        Open(game).Click("LevelNext");
        while (MoonlightEntryHelper.FreeRemain + MoonlightEntryHelper.TicketCount > 0)
        {
            // Holds before every sweep, the last one included: with F free entries the loop runs F
            // + 1 times, and the ticket goes only when no free entry is left.
            Assert.Equal(1, MoonlightEntryHelper.TicketCount);
            game.Click("Sweep").Settle().Back().Settle();
        }

        var (keys, views) = (PopupMoonLightStore.KeyCount, MoonlightEntryHelper.AdRemain);
        game.Shot("moonlight-videos").Click("SweepWithAds").WatchVideo().Settle().Restart(killed: true);
        var level = DataManager.MoonlightDungeons[1];
        // A sweep by video pays the level's first reward count plus its full bonus in keys, and
        // takes one view.
        Assert.Equal((keys + level.RewardCount[0] + level.BonusMax, views - 1), (PopupMoonLightStore.KeyCount, MoonlightEntryHelper.AdRemain));
    }

    [Scenario]
    public void Gifts_come_one_a_day_and_the_seasons_end_wipes_what_it_gave()
    {
        using var game = Open(GameHarness.Start(Players.Veteran)).Click("PopupMoonLightEvent/DailyReward").Click("GetReward").Settle();
        Assert.False(game.CanClick("GetReward"));

        Open(game.Later(1)).Click("PopupMoonLightEvent/DailyReward").Settle().Shot("moonlight-gifts").Click("GetReward").Settle();
        Assert.Equal((2, true), (game.Player.MoonlightAttendDay, PopupMoonLightStore.KeyCount > 0));

        // The remaining time is read now, and an extra hour carries the clock safely beyond the
        // season's end.
        SeasonEventHelper.TryGetRemain(out var remain);
        Assert.False(game.PassTime(remain + TimeSpan.FromHours(1)).Read(() => MoonlightBadge.HasAny));
        // The gifts and keys are wiped once the game has restarted after the end.
        Assert.Equal((0, 0L), (game.Restart().Player.MoonlightAttendDay, PopupMoonLightStore.KeyCount));
        Assert.True(game.Restart().Read(SeasonEventHelper.IsOpenForUser));
    }

    [Scenario]
    public void A_rabbit_is_bought_with_keys_once_and_only_if_the_save_goes_through()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.MoonlightKey, 2000));
        var offer = DataManager.MoonlightStores.Values.First(row => row.ItemType == ItemType.Rabbit);
        Open(game).Click("PopupMoonLightEvent/Store").Settle().Shot("moonlight-store").Click("PopupMoonLightStore/Tab1").Shot("moonlight-packages");
        game.Click("PopupMoonLightStore/Tab0").ExpectError("").Backend.RefuseNextSave();

        game.Click(BuyButton()).Click("Yes").Settle();
        // The refused purchase must cost no keys and leave no rabbit behind.
        Assert.Equal((2000L, false), (PopupMoonLightStore.KeyCount, game.Player.RabbitData.ContainsKey(offer.ItemID)));

        Open(game.Restart()).Click("PopupMoonLightEvent/Store").Settle().Click(BuyButton()).Click("Yes").Settle();
        Assert.False(BuyButton().ActiveSelf);
        Assert.True(game.Restart(killed: true).Player.RabbitData.ContainsKey(offer.ItemID));

        // Finds the button again on each call, since the restart in between replaces the cells.
        Node BuyButton() => Scenes.FindAll<MoonlightStoreListCell>().Single(cell => cell.ProtoData.ID == offer.ID).Node.FindDeep("Buy")!;
    }

    [Fact]
    public void A_sweep_that_cannot_be_saved_says_so_and_keeps_its_entry()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.MoonlightTicket, 1));
        // Marks level 1 as cleared without a battle and steps back to it, so that the sweep is
        // allowed and only the save can fail.
        Open(game.Arrange(() => game.Player.MoonlightClearedLevel = 1)).Click("LevelPrev");
        // Bag leaves stamina out, so recovery during the wait cannot upset the comparison.
        var (free, bag) = (MoonlightEntryHelper.FreeRemain, game.Bag());
        game.Refused(game => game.Click("Sweep"));
        Assert.Equal(free, MoonlightEntryHelper.FreeRemain);
        Assert.Equal(bag, game.Bag());
    }

    [Scenario]
    public void The_daily_package_sends_the_legend_that_its_card_shows_and_returns_the_next_day()
    {
        const string BUY = "Package10134/PurchaseButton";
        using var game = GameHarness.Start(Players.Veteran);
        // Read before the purchase, because the legend changes from day to day.
        var legend = game.Read(MoonlightPackageHelper.GetCurrentLegendaryRabbitID);
        Assert.False(game.Player.RabbitData.ContainsKey(legend));

        OpenPackages(game).Click(BUY).ConfirmPurchase();
        Assert.False(game.Shot("moonlight-package-bought").CanClick(BUY));
        // The rabbit arrives by mail and is owned only after the mail has been claimed.
        Assert.True(game.ClaimMail().Player.RabbitData.ContainsKey(legend));
        Assert.False(OpenPackages(game.Restart()).CanClick(BUY));
        Assert.True(OpenPackages(game.Later(1)).CanClick(BUY));
    }

    /// <summary>
    /// The index moves by one a day through a cycle of 12. From 2024-01-13 to 2026-01-14 are 732
    /// days, or 61 full cycles, so both give 0, and one minute later it is 1. The last row lies 13
    /// days before the first, and -13 wraps round to 11 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData("2024-01-13T05:00:00Z", 0)]
    [InlineData("2026-01-14T23:59:00Z", 0)]
    [InlineData("2026-01-15T00:00:00Z", 1)]
    [InlineData("2023-12-31T12:00:00Z", 11)]
    public void The_daily_legend_changes_at_midnight(string time, int index) =>
        Assert.Equal(index, MoonlightPackageHelper.GetRotationIndex(DateTimeOffset.Parse(time).UtcDateTime));

    private static GameHarness Open(GameHarness game) => game.Click("MoonEvent").Settle();

    /// <summary>
    /// The packages are on the store's second tab, and the path starts from the main screen.
    /// </summary>
    private static GameHarness OpenPackages(GameHarness game) =>
        Open(game).Click("PopupMoonLightEvent/Store").Click("PopupMoonLightStore/Tab1").Settle();
}
