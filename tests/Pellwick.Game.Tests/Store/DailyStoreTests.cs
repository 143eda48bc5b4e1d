/*
 * Covers the daily store: its free and paid offers, the refresh by video and the crop draw. The
 * tests compare the purse, the items or the lineup before and after an action, often with a
 * backend fault armed in between to see that a failed call leaves no trace. The last test puts
 * every row of the daily table on the shelf in turn and buys it.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Store;

public sealed class DailyStoreTests
{
    [Scenario]
    public void The_first_lineup_gives_a_magic_rabbit_and_a_refused_purchase_is_undone()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.DailyStore).Shot("store-daily");
        // The list keeps the slot records in shelf order, so lineup[1] belongs to Offer1 and shows
        // its IsBuy without another lookup.
        var lineup = game.Player.DailyStoreData.Values.ToList();
        game.Click("Offer0/Buy").Settle();
        Assert.Equal(RabbitGradeType.Magic, DataManager.Rabbits[game.Player.RabbitData[lineup[0].ItemID].ID].Grade);
        Assert.False(game.Read(StoreDialogDailyStore.HasClaimable));

        (long, long) Purse() => (game.Count(ItemType.Gold), game.Count(ItemType.FreeGem));
        var before = Purse();
        game.Backend.RefuseNextSave();
        game.ExpectError("").Click("Offer1/Buy").Settle().Shot("store-daily-confirm").Click(Strings.BUY).Settle();
        Assert.Equal((before, false), (Purse(), lineup[1].IsBuy));

        game.Click("Offer1/Buy").Settle().Click(Strings.BUY).Settle().Shot("store-daily-bought").Restart(killed: true);
        Assert.NotEqual(before, Purse());
        // Looked up by ID again, because the restart loads the player anew.
        Assert.True(game.Player.DailyStoreData[lineup[1].ID].IsBuy);
    }

    [Fact]
    public void A_video_swaps_the_slots_at_once_and_the_tenth_brings_the_no_ads_prompt()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.DailyStore);
        // One below the popup count, so the single video watched here reaches it.
        game.Read(() => GameInstanceManager.Instance.GameSave.AdsCount = DataManager.GameSettings.AdsPopupCount - 1);
        // Saves keep failing for a minute, so the new slots have to appear without waiting for a
        // successful save.
        game.Backend.Faults.FailFor(Calls.SAVE, TimeSpan.FromMinutes(1));
        game.ExpectError("").Click("AdsRefresh").Window<PopupAdsRemovePopup>();

        var shown = game.Read(() => MainWindowLinker.Instance.PopupStore.Node.GetAllInChildren<DailyPackageSlot>()
            .Select(slot => slot.ProtoData).ToList());
        Assert.Equal(game.Player.DailyStoreData.Keys, shown.Select(row => row.ID));
        Assert.DoesNotContain(shown, row => row.BuyItemType == BuyItemType.Free);
    }

    [Fact]
    public void A_refused_crop_draw_costs_nothing_and_counts_no_harvest()
    {
        using var game = GameHarness.Start(Players.AtStage(28) + Players.With(ItemType.FreeGem, 5000)).OpenStore(StoreDialogType.DailyStore);
        string State() => game.Read(() => GameJson.Serialize(new object[] { game.Player.DailyQuest, game.Player.ItemData }));
        var before = State();
        // Only the draw call fails, so any change in quests or items would come from the client
        // counting too early.
        game.Backend.Faults.FailNext("DrawCarrotWithGem", Fault.Game(1000003));
        game.ExpectError("Draw").Click("DrawSlot_01").Settle().Click("OpenBulkWithGem").Until(() => game.Toast is not null).Play(3);

        Assert.Equal(before, State());
        Assert.True(game.CanClick("OpenWithGem"));
    }

    [Fact]
    public void Every_daily_offer_can_be_bought_and_gives_what_its_slot_shows()
    {
        using var game = GameHarness.Start(StorePlay.Shopper + Players.With(ItemType.Gold, 9_000_000) + Players.With(ItemType.FreeGem, 90_000))
            .OpenStore(StoreDialogType.DailyStore);
        foreach (var row in DataManager.DailyStores.Values)
        {
            // For rabbit rows ItemID holds a grade, not a rabbit, so the first visible rabbit of
            // that grade stands on the shelf.
            var itemID = row.ItemType != ItemType.Rabbit ? row.ItemID : DataManager.Rabbits.Values.First(rabbit =>
                rabbit.DisplayType == DisplayType.Show && (int)ExtensionComponents.ChangeGrade(rabbit.Grade) == row.ItemID).ID;
            // With this row alone in the lineup it becomes Offer0, and switching tabs makes the
            // shelf draw it.
            game.Player.DailyStoreData.Clear();
            game.Player.DailyStoreData[row.ID] = new StoreData(row.ID, itemID, 0);
            game.Click("Shelves/Tab1").Click("Shelves/Tab0").Settle();

            // A rabbit counts as one plus its pieces, and a missing one as 0. Gaining 3 of a new
            // rabbit therefore means Piece 2, which gives 3 held.
            long Held() => row.ItemType == ItemType.Rabbit
                ? game.Player.RabbitData.TryGetValue(itemID, out var rabbit) ? rabbit.Piece + 1 : 0
                : game.Count(row.ItemType);
            (long Gold, long Gems) Purse() => (game.Count(ItemType.Gold), game.Read(() => EventRewardHelper.TotalGem));
            var (held, purse, price) = (Held(), Purse(), game.Read(() => StatusHelper.GetDailyStorePrice(row)));
            game.Click("Offer0/Buy").Settle();
            // Only gem and gold prices ask for confirmation.
            if (row.BuyItemType is BuyItemType.Gem or BuyItemType.Gold)
            {
                game.Click(Strings.BUY).Settle();
            }

            // The goods can be a currency themselves, so they are added to the purse as well: 500
            // gold bought for 100 gems means gold +500 and gems -100.
            var gold = row.ItemType == ItemType.Gold ? row.ItemCount : 0;
            var gems = row.ItemType == ItemType.FreeGem ? row.ItemCount : 0;
            var paid = row.BuyItemType switch
            {
                BuyItemType.Gold => (purse.Gold - price + gold, purse.Gems + gems),
                BuyItemType.Gem => (purse.Gold + gold, purse.Gems - price + gems),
                _ => (purse.Gold + gold, purse.Gems + gems),
            };
            // The row ID stands on both sides only to name the row when the assertion fails.
            Assert.Equal((row.ID, held + row.ItemCount, paid, true), (row.ID, Held(), Purse(), game.Player.DailyStoreData[row.ID].IsBuy));
        }
    }
}
