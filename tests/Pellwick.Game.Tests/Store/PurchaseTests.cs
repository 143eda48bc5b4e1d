using Pellwick.Game.LiveEvents;
using Pellwick.Game.Tests.Farms;
using Pellwick.Game.Tests.LiveEvents;
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Store;

public sealed class PurchaseTests
{
    /// <summary>
    /// The package after BUILDER is its follow-up, reached below as BUILDER + 1.
    /// </summary>
    private const int SMALLEST_GEMS = 10001, NO_ADS = 10010, BUILDER = 10014;

    [Scenario]
    public void Gems_are_mailed_when_confirmed_and_not_when_cancelled()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("PayReward").Settle().Shot("store-first-gift")
            .Click("PopupPayReward/Store").Settle();
        // Counted before the cancelled attempt, so the later mails + 2 also proves that cancelling
        // sent nothing.
        var mails = game.CountMails();
        game.Click("Shelves/Tab3").Shot("store-gems").Click("GemSlot_01/PurchaseButton").Shot("store-stand-in")
            .Click("PurchaseStandIn/Cancel").Settle();
        Assert.True(game.Shows(Strings.PURCHASE_USER_CANCEL));

        game.Back().Settle().Click("GemSlot_01/PurchaseButton").ConfirmPurchase().Restart(killed: true).Settle();
        // One payment sets only the first flag; the second-payment gift is on offer but not yet
        // earned.
        Assert.Equal((1, true, false), (game.Player.TotalPurchaseData[SMALLEST_GEMS], game.Player.IsFirstPay, game.Player.IsSecondPay));
        Assert.Equal(mails + 2, game.CountMails());
        Assert.True(game.Click("PayReward").Settle().Shot("store-second-gift").Shows(Strings.SECOND_PAYMENT_REWARD));
    }

    /// <summary>
    /// Six cases: each of three calls is either refused outright or loses its answer.
    /// </summary>
    [Theory]
    [InlineData("verifyReceipt", false)]
    [InlineData("verifyReceipt", true)]
    [InlineData("Purchase", false)]
    [InlineData("Purchase", true)]
    [InlineData(Calls.SAVE, false)]
    [InlineData(Calls.SAVE, true)]
    public void A_purchase_that_breaks_off_is_granted_once_at_the_next_login(string call, bool losesAnswer)
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.Currency).ExpectError("");
        var mails = game.CountMails();
        var faults = game.Backend.Faults;
        // The fault stays for the whole session, so repeated attempts fail too and the purchase is
        // still open when the game is killed.
        faults.FailAlways(call, losesAnswer ? Fault.LostAnswer : Fault.Refused);
        // Taken before the click. From 0, the wait below ends at a count of 2, when a second
        // attempt has been made, unless a toast comes first.
        var calls = faults.CountOf(call);

        // A save whose answer is lost is tried again for ever, with the purchase still unconfirmed.
        game.Click("GemSlot_01/PurchaseButton").Click("PurchaseStandIn/Accept")
            .Until(() => game.Toast is not null || faults.CountOf(call) > calls + 1, 120).Play(4);
        // The faults go after the reboot but before the game is entered, so the login finds a
        // working backend and can complete the purchase.
        game.Reboot(killed: true).Backend.Faults.Clear();

        // The second restart would reveal a purchase that is granted again at each login.
        game.EnterGame().Play(3).Settle().Restart().Play(3).Settle();
        Assert.Equal(1, game.Player.TotalPurchaseData[SMALLEST_GEMS]);
        Assert.Equal(mails + 2, game.CountMails());
        // The analytics file must hold one purchase line as well, so a repeated grant cannot hide
        // there.
        Assert.Single(File.ReadLines(Path.Combine(game.ProfileDirectory, DesktopAnalytics.FILE_NAME)), line => line.Contains(" purchase "));
    }

    [Scenario]
    public void A_bought_package_gives_way_to_its_follow_up_and_perks_last()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("AdsRemove").Settle().Shot("store-ads-prompt").Click("GoToStore")
            .Settle();
        // Asks the package rules afresh at each call, so the same check works before and after the
        // purchase.
        bool IsListed(int id) => game.Read(() => PackageRules.GetListed(type => type == SellType.Package).Exists(row => row.ID == id));
        Assert.Equal((true, false), (IsListed(BUILDER), IsListed(BUILDER + 1)));

        game.Shot("store-packages").Click($"Package{NO_ADS}/PurchaseButton").ConfirmPurchase().Click($"Package{BUILDER}/PurchaseButton")
            .ConfirmPurchase();
        Assert.Equal((false, true), (IsListed(BUILDER), IsListed(BUILDER + 1)));
        game.Click("Shelves/Tab2").Shot("store-deals").Restart().Settle();
        // Two packages were bought, so the second-payment flag is set too.
        Assert.True(game.Player is { HasRewardAdsRemove: true, HasBattleDoubleSpeed: true, IsSecondPay: true });
        // With the perk owned and both payments made, neither button has anything left to offer.
        Assert.False(game.CanClick("AdsRemove") || game.CanClick("PayReward"));
    }

    [Scenario]
    public void An_offer_closes_on_its_purchase_and_cannot_be_bought_past_its_limit()
    {
        using var game = GameHarness.Start(StorePlay.Shopper);
        // Open returns a handle that is done once the offer has closed, which the purchase has to
        // bring about by itself.
        var closed = game.Read(() => FarmSlotPackageHelper.Open(FarmSlotPackageHelper.SOURCE_CARROT));
        game.Settle().Shot("store-offer").Click("PopupPackageOpen/PurchaseButton").ConfirmPurchase();
        Assert.True(closed.IsDone);

        // Opened again on purpose: the popup still appears, but shows none left and blocks the
        // button.
        game.Read(() => FarmSlotPackageHelper.Open(FarmSlotPackageHelper.SOURCE_CARROT));
        Assert.True(game.Settle().Shows("(0/1)"));
        Assert.False(game.CanClick("PopupPackageOpen/PurchaseButton"));
    }

    [Scenario]
    public void A_locked_plot_offers_the_bigger_farm_and_buying_it_opens_the_plot()
    {
        using var game = GameHarness.Start(CropPlayers.Farmer);
        game.OpenFarm(CropFarm.Carrot);
        game.Click("Plot3").Window<PopupPackageOpen>();
        game.Click("PopupPackageOpen/PurchaseButton").ConfirmPurchase();

        // The purchase closes every window, and the farm comes back by itself.
        var farm = game.Settle().Window<PopupFarmBase>();
        game.Click("Plot2").Settle().Shot("farm-bigger");
        // The farm is still the top window, so the click on Plot2 raised no new offer.
        Assert.Equal((1, farm), (game.Player.PurchasedFarmSlot, game.TopWindow));
    }

    [Scenario]
    public void Time_packages_leave_when_their_time_is_up()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).Click("TimePackage").Settle().Shot("store-time-packages");
        // Four days outlast the time packages, so the store shows its empty text.
        Assert.True(game.PassTime(TimeSpan.FromDays(4)).Play(2).Shows(Strings.STORE_NO_PACKAGES));
    }

    [Scenario]
    public void A_defeat_brings_the_retry_offer_twice_and_buying_it_raises_the_tier()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).StartStage(20).Lose().LeaveBattle();
        game.Window<PopupRetryPackage>();
        game.Settle().Shot("store-retry").Back().Settle();
        // Closing the offer without buying counts as one dismissal.
        Assert.Equal(1, game.Player.FailPackageAutoDismissCount);

        game.StartStage(20).Lose().LeaveBattle().Window<PopupRetryPackage>();
        game.Settle().Back().Settle().StartStage(20).Lose().LeaveBattle().Play(2).Settle();
        // Two dismissals reach the limit, so the third defeat brings no popup.
        Assert.Equal((PopupRetryPackage.AutoDismissLimit, false), (game.Player.FailPackageAutoDismissCount, game.TopWindow is PopupRetryPackage));

        // The offer can still be opened by its own button. Buying sets the dismissals back to 0
        // and raises the tier to 1.
        game.Click("RetryPackage").Settle().Click("PopupRetryPackage/PurchaseButton").ConfirmPurchase();
        Assert.Equal((0, 1), (game.Player.FailPackageAutoDismissCount, game.Player.FailPackageTier));
    }

    [Fact]
    public void Every_cash_row_can_be_bought_and_gives_what_its_card_shows()
    {
        using var game = GameHarness.Start(StorePlay.Shopper);
        // Rows marked as not for money have no shop product and are left out.
        foreach (var row in DataManager.Stores.Values.Where(row => row.InAppID != IAPManager.NOT_FOR_MONEY))
        {
            // Both are read before paying, because the card may show something else once the row
            // is bought.
            var (mails, shown) = (game.Mails(), game.Read(() => ShownLines(row)));
            // Bought through the manager, so a row does not have to be listed in a store at this
            // moment.
            IAPManager.Instance.Purchase(row.ProductName, PurchaseType.Package, storeID: 0);
            game.Click("PurchaseStandIn/Accept").Until(() => game.Player.TotalPurchaseData.ContainsKey(row.ID)).Step(8, frameSeconds: 0.25f);

            // Perk lines are no goods and never come by mail. The rest takes the same form and
            // order as NewPurchaseGoods, so the two lists can be compared as text.
            var goods = shown.Where(line => line.ItemID != PackageRules.PERK_ID).Select(line => $"{line.ItemID}_{(int)line.Type} x{line.Count}");
            // A blessing row mails nothing, so its expected list is empty.
            List<string> mailed = row.SellType == SellType.Blessing ? [] : [.. goods.Order(StringComparer.Ordinal)];
            Assert.Equal($"{row.ID}: {string.Join(", ", mailed)}", $"{row.ID}: {string.Join(", ", game.NewPurchaseGoods(mails))}");
            // In a perk line Count holds the kind of perk, not an amount.
            Assert.All(shown.Where(line => line.ItemID == PackageRules.PERK_ID),
                perk => Assert.True(game.Player.PurchaseBuffData.GetValueOrDefault((PurchaseBuffType)perk.Count) > 0, $"{row.ID}"));
        }

        // Once each row has been bought, no pass may be left unowned.
        Assert.DoesNotContain(false, game.Restart(killed: true).Player.HasPassData.Values);
        Assert.Equal(BlessingPackageManager.DayItemCounts.Count, game.Player.BlessingReward);
    }

    // What the player is shown before paying: a booster's step, the monthly box's own contents, or the package card.
    private static List<PackageReward> ShownLines(StoreProto row) => row.SellType switch
    {
        SellType.BoosterPackage => [.. PackageReward.LinesOf(DataManager.PackageBoosters.Values.Single(step => step.StoreID == row.ID))],
        SellType.MonthlySupportPackage => [.. PackageReward.LinesOf(row)],
        _ => [.. PackageSlot.RewardsOf(row)],
    };

    [Scenario]
    public void Event_and_moonlight_packages_are_bought_in_their_stores()
    {
        const int DAILY_LEGEND = MoonlightPackageHelper.DailyRabbitPackageStoreID, HUNT_KEYS = 10106;
        using var game = GameHarness.Start(Players.Veteran);
        // The legendary rabbit is read before the purchase, so the mail is checked against the one
        // on offer at that time.
        var (mails, legend) = (game.Mails(), game.Read(MoonlightPackageHelper.GetCurrentLegendaryRabbitID));
        OpenMoonlightPackages(game).Click($"Package{DAILY_LEGEND}/PurchaseButton").ConfirmPurchase().Shot("moonlight-package-bought");
        Assert.Contains($"{legend}_{(int)ItemType.Rabbit} x3", game.NewPurchaseGoods(mails));
        Assert.False(game.CanClick($"Package{DAILY_LEGEND}/PurchaseButton"));
        // A day later the daily package must be for sale again.
        Assert.True(OpenMoonlightPackages(game.Later(1)).CanClick($"Package{DAILY_LEGEND}/PurchaseButton"));

        game.Back().Settle().Back().Settle().OpenMenu(MainMenuType.WeeklyEvent).Settle().Click("PopupEventTreasureHunt/Store").Settle()
            .Click($"Package{HUNT_KEYS}/PurchaseButton").ConfirmPurchase().Shot("events-package-bought");
        Assert.True(game.Shows("(2/3)"));
        // The tuple is evaluated from left to right, so both counts are read after the restart.
        Assert.Equal((1, 1), (game.Restart(killed: true).Player.TotalPurchaseData[HUNT_KEYS], game.Player.TotalPurchaseData[DAILY_LEGEND]));
    }

    /// <summary>
    /// Needs the MoonEvent button within reach, so open windows have to be closed first.
    /// </summary>
    private static GameHarness OpenMoonlightPackages(GameHarness game) =>
        game.Click("MoonEvent").Settle().Click("PopupMoonLightEvent/Store").Settle().Click("PopupMoonLightStore/Tab1").Settle();

    [Fact]
    public void A_restore_gives_a_lasting_perk_back_without_another_mail()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).OpenStore(StoreDialogType.Package);
        // Counted after the purchase, so the purchase's own mail is included and a restore must
        // add none.
        var mails = game.Click($"Package{NO_ADS}/PurchaseButton").ConfirmPurchase().CountMails();
        // Clears the perk but keeps the purchase count at 1, so only the restore can bring the
        // perk back.
        game.Player.PurchaseBuffData.Clear();

        IAPManager.Instance.RestorePurchase();
        game.Until(() => game.Player.HasRewardAdsRemove).Play(2).Settle();
        Assert.Equal((1, mails), (game.Player.TotalPurchaseData[NO_ADS], game.CountMails()));
    }

    [Fact]
    public void A_purchase_in_a_paused_battle_lets_the_battle_go_on()
    {
        // The free use is spent here and the video count is set to 0 below, so PlaySpeed has only
        // the package to offer.
        using var game = GameHarness.Start(StorePlay.Shopper + (player => player.DoubleSpeedFreeUsed = true));
        AdsData.Find(AdsType.BattleSpeed)!.Count = 0;
        game.StartStage(1).Play(1).Click("PlaySpeed").Window<PopupPackageOpen>();
        game.Click("PopupPackageOpen/PurchaseButton").ConfirmPurchase();
        // A time scale above 0 shows that the pause was lifted when the purchase closed the offer.
        Assert.True(game.IsInBattle && Time.Scale > 0 && game.Player.HasBattleDoubleSpeed);
    }

    [Fact]
    public void Without_a_shop_nothing_can_be_bought()
    {
        using var game = GameHarness.Start(StorePlay.Shopper).ExpectError("The shop could not be opened");
        // The switch is set before the restart, since the shop is opened while the game starts.
        game.Switches.HasNoShop = true;
        Assert.False(game.Restart().OpenStore(StoreDialogType.Currency).CanClick("GemSlot_01/PurchaseButton"));
    }
}
