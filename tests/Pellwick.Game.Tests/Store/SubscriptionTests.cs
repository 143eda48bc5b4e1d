/*
 * Covers the offers that pay out day by day: the blessing and the monthly supplies. The tests
 * claim a share, look at the days left and the gems gained, and set the day counter directly
 * instead of waiting for the days to pass.
 */
namespace Pellwick.Game.Tests.Store;

public sealed class SubscriptionTests
{
    [Scenario]
    public void The_blessing_pays_one_share_a_day()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("Blessing").Settle().Shot("store-blessing");
        game.Click("PopupBlessingPackage/PurchaseButton").ConfirmPurchase();
        game.Backend.RefuseNextSave();
        game.ExpectError("").Click("Receive").Settle();
        // The refused save leaves all three shares and the 5000 gems untouched.
        Assert.Equal((3, 5000), (game.Player.BlessingReward, game.Count(ItemType.FreeGem)));

        game.Click("Receive").DismissRewards().Shot("store-blessing-taken");
        Assert.False(game.CanClick("Receive"));
        // One share adds 500 gems and leaves two.
        Assert.Equal((2, 5500), (game.Restart(killed: true).Player.BlessingReward, game.Count(ItemType.FreeGem)));
    }

    [Scenario]
    public void The_blessing_offers_itself_once_from_the_sixth_stage()
    {
        // The shown flag is kept in the preferences, not in the player, so the setup has to reset
        // and save it there.
        static PlayerSetup Unoffered(int stage) => Players.AtStage(stage) + (_ =>
        {
            GameInstanceManager.Instance.GameSave.BlessingPackageShown = false;
            GameInstanceManager.Instance.SavePlayerPrefs();
        });

        // The block ends the first game before the second one starts.
        using (var early = GameHarness.Start(Unoffered(BlessingPackageManager.AUTO_OPEN_STAGE - 1)).Play(2).Settle())
        {
            Assert.IsNotType<PopupBlessingPackage>(early.TopWindow);
        }

        using var game = GameHarness.Start(Unoffered(BlessingPackageManager.AUTO_OPEN_STAGE));
        game.Window<PopupBlessingPackage>();
        game.Settle().Shot("store-blessing-offer").Back().Settle().Restart().Play(2).Settle();
        Assert.IsNotType<PopupBlessingPackage>(game.TopWindow);
    }

    [Scenario]
    public void Monthly_supplies_open_the_crops_of_day_seven_and_end_on_day_thirty()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("MonthlySupportPackage").Settle().Shot("store-monthly");
        game.Click("PopupMonthlySupportPackage/PurchaseButton").ConfirmPurchase();
        // Six days are done, so the next claim is day seven.
        game.Player.MonthlySupportDay = 6;
        game.Click("Receive").Window<PopupItemGetResult>();
        // Clicks an empty corner until the crop opening is over and the popup is unlocked, for at
        // most 60 rounds so that a stuck screen cannot hang the test.
        for (var tries = 0; tries < 60 && game.Play(1).TopWindow is not PopupMonthlySupportPackage { IsLocked: false }; tries++)
        {
            game.ClickAt(new(10, 10));
        }

        game.Shot("store-monthly-taken");
        // No day-seven crop is left because it was opened at once; its contents and 200 gems
        // remain.
        Assert.Equal((0, 1, 5200), (game.Count(ItemType.Carrot_07), game.Count(ItemType.CarrotTonic), game.Count(ItemType.FreeGem)));

        (game.Player.MonthlySupportDay, game.Player.GetMonthlySupportReward) = (29, false);
        game.Back().Settle().Click("MonthlySupportPackage").Click("Receive").DismissRewards();
        Assert.Equal(3000, game.Count(ItemType.PayGem));
        game.Click("PopupMonthlySupportPackage/PurchaseButton").ConfirmPurchase();
        // After day thirty the package can be bought again and starts from day 0.
        Assert.Equal(0, game.Player.MonthlySupportDay);
    }
}
