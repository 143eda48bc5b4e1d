/*
 * Checks that booster steps are taken in order, that a paid step is marked when the popup opens,
 * and that undoing a costume grant spares what was owned. The first two go through the popup and a
 * restart, while the last calls the transaction and the grant directly.
 */
namespace Pellwick.Game.Tests.Store;

public sealed class BoosterTests
{
    [Scenario]
    public void Steps_are_taken_in_order_and_the_next_booster_follows()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("Booster").Settle().Shot("store-booster");
        Assert.False(game.CanClick("Step103/Free"));
        foreach (var step in game.Read(() => PackageBoosterProgressHelper.GetRows(BoosterType.DazzlingFeather)))
        {
            // A StoreID of 0 marks a free step; any other step needs a confirmed purchase.
            _ = step.StoreID == 0 ? game.Click($"Step{step.ID}/Free") : game.Click($"Step{step.ID}/PurchaseButton").ConfirmPurchase();
            game.Play(1).Settle();
            if (step.Index == 5)
            {
                game.Wheel(game.PointOf(game.TopWindow!.Node), -20).Play(1).Shot("store-booster-late");
            }
        }

        Assert.True(game.Shows(Strings.BOOSTER_SEA_SPEAR));
        Assert.Equal(3, game.Restart(killed: true).Player.RabbitData[50009].Piece);
    }

    [Fact]
    public void A_step_that_was_paid_for_is_marked_on_opening()
    {
        // Only the purchase count is set, so opening the popup has to derive IsBuy from it.
        using var game = GameHarness.Start(StorePlay.Shopper + (player =>
            player.TotalPurchaseData[DataManager.PackageBoosters[102].StoreID] = 1));
        Assert.True(game.Click("Booster").Settle().Restart(killed: true).Player.PackageBoosterData[102].IsBuy);
    }

    [Fact]
    public void A_costume_step_leaves_an_owned_costume_alone_and_its_undo_takes_only_the_new_one()
    {
        const int OWNED = 10002, NEW = 10004;
        using var game = GameHarness.Start(player => player.CostumeData[OWNED] = new CostumeData(OWNED) { WearSlot = 2 });
        // Begin must come before the grants, because Rollback returns to this state. Slot 2 would
        // be lost if the owned costume were replaced.
        var change = SaveTransaction.Begin(RewardGrant.KeysOf(ItemType.Costume));
        RewardGrant.Give(ItemType.Costume, OWNED, 1);
        RewardGrant.Give(ItemType.Costume, NEW, 1);
        Assert.Equal((2, true), (game.Player.CostumeData[OWNED].WearSlot, game.Player.CostumeData.ContainsKey(NEW)));

        change.Rollback();
        Assert.Equal((2, false), (game.Player.CostumeData[OWNED].WearSlot, game.Player.CostumeData.ContainsKey(NEW)));
    }
}
