/*
 * Tests the fight club through its building: bouts won by tapping or lost by waiting, a bout whose
 * save fails, and a store whose offers sell once. Every test starts from the same boxer with five
 * tickets and enters by Open. Tickets and coins are compared through Purse, which reads the live
 * counts.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.LiveEvents;

public sealed class FightClubTests
{
    private static readonly PlayerSetup Boxer = Players.Veteran + Players.With(ItemType.FightClubTicket, 5);

    /// <summary>
    /// Evaluated anew on each access, so a value to compare against must be kept in a local first.
    /// </summary>
    private static (long Tickets, long Coins) Purse => (EventRewardHelper.Count(ItemType.FightClubTicket), EventRewardHelper.Count(ItemType.FightClubCoin));

    [Scenario]
    public void Tapping_wins_and_standing_still_loses_and_either_costs_a_ticket()
    {
        using var game = Open(GameHarness.Start(Boxer)).Shot("fight-club");
        // Escape during the countdown must not end the bout, as the wait for the attack button
        // shows.
        game.Click("PopupFightClub/BattleStart").Shot("fight-club-countdown", afterSeconds: 0.3f).Press(Key.Escape).Until(() => game.CanClick("Attack"));
        // Taps until victory appears; the thirteenth tap only adds a picture of the bout.
        for (var tap = 0; !game.Shows(Strings.RESULT_VICTORY); tap++)
        {
            game.Click("Attack").Play(0.1f);
            _ = tap == 12 ? game.Shot("fight-club-bout", afterSeconds: 0) : game;
        }

        var afterWin = game.Shot("fight-club-victory").Read(() => Purse);
        Assert.Equal((4, true), (afterWin.Tickets, afterWin.Coins >= DataManager.FightClubSettings.WinCoin));

        game.Click("PopupFightClub/BattleStart").Until(() => game.Shows(Strings.RESULT_DEFEAT)).Shot("fight-club-defeat").Restart(killed: true);
        Assert.Equal(3, Purse.Tickets);
        // A defeat pays at least its own reward, yet less than a win.
        Assert.InRange(Purse.Coins - afterWin.Coins, DataManager.FightClubSettings.DefeatCoin, DataManager.FightClubSettings.WinCoin - 1);
    }

    [Fact]
    public void A_bout_that_cannot_be_saved_leaves_a_finished_quest_finished()
    {
        using var game = Open(GameHarness.Start(Boxer));
        UserManager.Instance.UpdateWeeklyQuest(WeeklyQuestType.FightClubPlay, 1000);
        // A serialized snapshot catches any change to the quests, not just to their finished
        // state.
        var quests = GameJson.Serialize(game.Player.WeeklyQuestData);

        // Every save fails from here on, so a retry cannot rescue the bout; ticket, coins and
        // quests must all be as before.
        game.ExpectError("").Backend.Faults.FailAlways(Calls.SAVE, Fault.Refused);
        game.Click("PopupFightClub/BattleStart").Until(() => game.Toast == StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC)).Settle();
        Assert.Equal(((5L, 0L), quests), (Purse, GameJson.Serialize(game.Player.WeeklyQuestData)));
    }

    [Scenario]
    public void An_offer_sells_once_until_a_video_deals_new_ones()
    {
        using var game = Open(GameHarness.Start(Boxer + Players.With(ItemType.FightClubCoin, 5000))).Click("PopupFightClub/Store");
        var store = game.Window<PopupFightClubStore>();
        var cell = store.Node.GetInChildren<LineupListCell>()!;

        game.Click(cell.Node.FindDeep("Buy")!).Click("Yes").Settle().Shot("fight-club-store");
        // Calls the handler directly for an offer already sold; only one price may be missing from
        // the 5000 coins.
        store.OnClickBuy(cell);
        Assert.Equal((store, 5000 - cell.Offer.Price), (game.Settle().TopWindow, Purse.Coins));

        game.Back().PassTime(TimeSpan.FromHours(2)).Click("PopupFightClub/Store").Click("AdsRefresh").WatchVideo().Settle();
        Assert.DoesNotContain(game.Player.FightClubStoreData.Values, entry => entry.IsBuy);
        Assert.False(game.CanClick("AdsRefresh"));
    }

    private static GameHarness Open(GameHarness game) => game.OpenBuilding(BuildType.FightClub);
}
