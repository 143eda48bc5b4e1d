using Pellwick.Backend;

namespace Pellwick.Game.Tests.Store;

public sealed class DailyStoreTests
{
    [Scenario]
    public void The_first_lineup_gives_a_magic_rabbit_and_a_refused_purchase_is_undone()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.DailyStore).Shot("store-daily");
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
        Assert.True(game.Player.DailyStoreData[lineup[1].ID].IsBuy);
    }

    [Fact]
    public void A_video_swaps_the_slots_at_once_and_the_tenth_brings_the_no_ads_prompt()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.DailyStore);
        game.Read(() => GameInstanceManager.Instance.GameSave.AdsCount = DataManager.GameSettings.AdsPopupCount - 1);
        game.Backend.Faults.FailFor(Calls.SAVE, TimeSpan.FromMinutes(1));
        game.ExpectError("").Click("AdsRefresh").Window<PopupAdsRemovePopup>();

        var shown = game.Read(() => MainWindowLinker.Instance.PopupStore.Node.GetAllInChildren<DailyPackageSlot>()
            .Select(slot => slot.ProtoData).ToList());
        Assert.Equal(game.Player.DailyStoreData.Keys, shown.Select(row => row.ID));
        Assert.DoesNotContain(shown, row => row.BuyItemType == BuyItemType.Free);
    }
}
