/*
 * Plays the farm window: wearing, upgrading and merging parts, levelling the farm, and choosing or
 * buying costumes. Start puts the player at stage 12, applies the test's own setup and opens the
 * farm tab. Parts and RefuseNextSave prepare stock and failures before the click under test. Most
 * results are read from player data, often after a restart, so that a change shown on screen but
 * not saved is caught.
 */
using Pellwick.Backend;

namespace Pellwick.Game.Tests.Growth;

public sealed class SmartFarmTests
{
    private const int SLINGSHOT = 21000, BATTERY = 22000, FENCE = 23000, SPYGLASS = 24000, BEST_TURRET = 21404;
    private const int GEM_COSTUME = 10002, LAST_DECK_SLOT_CONTENT = 45;

    [Scenario]
    public void A_part_is_worn_upgraded_and_merged()
    {
        // Of seven copies the first is the part itself and six are spare. The upgrade takes two
        // and the merge four, which leaves the Piece count of 0 checked at the end.
        using var game = Start(Parts(ItemType.Turret, SLINGSHOT, 7) + Parts(ItemType.Wall, 23203, 1));
        var damage = SkillBonus(game);
        game.Shot("farm-window").Click("PartsListCell").Shot("farm-part").Click("PopupPartsInfo/Wear");
        Assert.True(SkillBonus(game) > damage);

        game.Click("PopupPartsInfo/Upgrade").Shot("farm-part-upgraded").Back().Click("PopupPartsInfo/Merge").Settle();
        Assert.Equal(game.GotItem(DataManager.Turrets[SLINGSHOT + 1].Name, 1), game.Toast);
        game.Back().Click("AutoBatch").Click("Tab2").Shot("farm-parts-worn", 2.2f).Click("EquipWall").Window<PopupPartsInfo>();

        var player = game.Restart().Player;
        Assert.Equal((1, 0), (player.TurretData[SLINGSHOT].Upgrade, player.TurretData[SLINGSHOT].Piece));
        Assert.Equal((SLINGSHOT + 1, 23203), (player.SmartFarmData.Turret, player.SmartFarmData.Wall));
        // Wearing the merged turret has to clear the mark on the old one, so exactly one may carry
        // Wear.
        Assert.Single(player.TurretData.Values, part => part.Wear);
    }

    [Fact]
    public void Merge_all_carries_on_into_the_next_grade_and_leaves_the_best_part_alone()
    {
        // Four spares merge into one part of the next kind, whose first copy is the part itself.
        // 88 spares make 22 of 21004, so 21 are spare; those make 5 of 21100 and leave 1; the 4
        // spares there make one 21101. BEST_TURRET keeps its 9 spares. Order matters in the
        // comparison, and BEST_TURRET comes second because it was granted before the merges added
        // theirs.
        using var game = Start(Parts(ItemType.Turret, SLINGSHOT + 3, 1 + 22 * 4) + Parts(ItemType.Turret, BEST_TURRET, 10));
        game.Click("AllMerge").Play(1).Settle();
        Assert.Equal(
            [(21003, 0), (BEST_TURRET, 9), (21004, 1), (21100, 0), (21101, 0)],
            game.Restart(killed: true).Player.TurretData.Values.Select(part => (part.ID, part.Piece)));
    }

    [Theory]
    [InlineData("BatchUpgrade")]
    [InlineData("AllMerge")]
    public void A_bulk_action_whose_save_fails_says_so_and_shows_the_new_state(string button)
    {
        // Five copies leave four spares, enough for either button. The cell reads "4/2" before the
        // action, and that text must be gone afterwards although the save was refused.
        using var game = Start(Parts(ItemType.Turret, SLINGSHOT, 5));
        RefuseNextSave(game);
        game.Click(button).Play(0.3f).Settle();
        Assert.Equal(game.Read(() => StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC)), game.Toast);
        Assert.False(game.Shows("4/2"));
    }

    [Scenario]
    public void The_farm_levels_up_for_gold_and_spare_parts()
    {
        // Every part but the fence has one spare, so the wall is what stops the first attempt. The
        // gold covers the step from level 5 to 6 but not the one after.
        using var game = Start(Players.WithFarm(5) + Players.With(ItemType.Gold, 3300) + Parts(ItemType.Turret, SLINGSHOT, 2)
            + Parts(ItemType.Enerygy, BATTERY, 2) + Parts(ItemType.Wall, FENCE, 1) + Parts(ItemType.Radar, SPYGLASS, 2));
        game.Click("Upgrade").Shot("farm-level").Click("PopupSmartFarmInfo/Upgrade");
        Assert.Equal(game.Text(Strings.ERR_NOT_ENOUGH_WALL), game.Toast);

        // Adds the missing spare directly to the live data, so the open window has to notice it on
        // the next click.
        game.Player.WallData[FENCE].Piece++;
        game.Play(2).Click("PopupSmartFarmInfo/Upgrade").Settle().Shot("farm-leveled").Back().Click("PopupSmartFarmInfo/Upgrade");
        Assert.Equal(game.Text(Strings.ERR_NOT_ENOUGH_GOLD), game.Toast);

        game.Click("PopupSmartFarmInfo/Store").Window<PopupStore>();
        var player = game.Restart(killed: true).Player;
        Assert.Equal((6, 0), (player.SmartFarmData.Level, player.WallData[FENCE].Piece));
    }

    [Fact]
    public void A_failed_level_up_also_closes_what_it_had_opened()
    {
        // State gathers everything the step from 14 to 15 touches: the level, a content flag, the
        // lock on the stage deck's eighth slot and the gold. It is a function so that each check
        // reads current values.
        using var game = Start(Players.WithFarm(14) + Players.With(ItemType.Gold, 999_999));
        (int, bool, bool, int) State() => (game.Player.SmartFarmData.Level, game.Player.ContentOpenData[LAST_DECK_SLOT_CONTENT],
            game.Player.RabbitDeck[RabbitDeckType.Stage][7].Lock, game.Player.ItemData[ItemType.Gold].ItemCount);

        game.Click("Upgrade").Settle();
        RefuseNextSave(game);
        game.Click("PopupSmartFarmInfo/Upgrade").Settle();
        // All four values must return together; a slot left open or gold left spent would show up
        // here.
        Assert.Equal((14, false, true, 999_999), State());

        game.Click("PopupSmartFarmInfo/Upgrade").Settle();
        Assert.True(State() is (15, true, false, < 999_999));
    }

    [Scenario]
    public void A_costume_is_worn_on_one_farm()
    {
        using var game = Start(_ => RewardGrant.Give(ItemType.Costume, 10004, 1));
        game.Click("Costume").Click(CostumeCell(game, 10004)).Click("Lane1").Shot("costumes-wardrobe").Click("PopupCostume/Wear");
        Assert.False(game.CanClick("PopupCostume/Wear"));
        game.Shot("costumes-worn").Settle().Restart(killed: true);
        // Lane1 was chosen before wearing, so the costume is looked up for farm index 1.
        Assert.Equal(10004, game.Read(() => UserManager.Instance.GetCostumeID(farmIndex: 1)));
    }

    [Scenario]
    public void A_costume_is_paid_for_once_and_only_when_its_mail_arrives()
    {
        using var game = Start(Players.With(ItemType.FreeGem, 50_000));
        var price = game.Read(() => PopupCostumeBuyInfo.FindStore(GEM_COSTUME)!.Price);
        long Gems() => game.Read(() => EventRewardHelper.TotalGem);
        void Buy() => game.Click("BuyWithGem").Click(game.Window<GlobalPopupManager>().Transform_PriceButton).Play(1).Settle();

        game.Click("Costume").Click(CostumeCell(game, GEM_COSTUME)).Click("PopupCostume/Buy").Shot("costumes-offer");
        // The failure is placed on sending the mail, not on the save, so the first purchase must
        // leave the gems untouched.
        game.ExpectError("HTTP 403").Backend.Faults.FailNext("sendRewardMail", Fault.Refused);
        Buy();
        Assert.Equal(50_000, Gems());

        Buy();
        // With the costume already bought, the gem button must not open another price prompt, so
        // the offer itself is still the top window.
        game.Click("PopupCostume/Buy").Click("BuyWithGem");
        Assert.IsType<PopupCostumeBuyInfo>(game.TopWindow);
        game.Restart(killed: true);
        Assert.Equal(50_000 - price, Gems());
    }

    [Fact]
    public void A_costume_bought_with_money_closes_its_offer_only_once()
    {
        using var game = Start(_ => { });
        var costume = DataManager.Costumes.Keys.First(id => PopupCostumeBuyInfo.FindStore(id) is { PaymentType: PaymentType.Cash });
        game.Click("Costume").Click(CostumeCell(game, costume)).Click("PopupCostume/Buy").Click("PurchaseButton").ConfirmPurchase();
        game.Window<PopupCostume>();
        Assert.Contains(UserManager.Instance.Mails, mail => mail.Items.Exists(item => item.itemCode == $"{costume}_19"));

        // Raises the purchase event again after the offer has closed. A listener still attached
        // could close another window, so the wardrobe must still take a click on Lane2 and need
        // one Back to reach the farm.
        EventManager.performNewCommonEvent(GAME_EVENT.PURCHASE_COSTUME);
        game.Play(1).Settle().Click("Lane2").Back().Window<PopupSmartFarm>();
    }

    private static GameHarness Start(PlayerSetup player) =>
        GameHarness.Start(Players.AtStage(12) + player).OpenTab(MainBottomType.SmartFarm);

    private static void RefuseNextSave(GameHarness game) =>
        game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();

    /// <summary>
    /// Ignores the player argument and grants through RewardGrant, which turns the first copy into
    /// the part and the rest into spare pieces.
    /// </summary>
    private static PlayerSetup Parts(ItemType kind, int id, int copies) => _ => RewardGrant.Give(kind, id, copies);

    private static float SkillBonus(GameHarness game) => game.Read(() => StatusHelper.GetPartsDefaultValue(PartsDefaultType.SkillAtk));

    private static CostumeListCell CostumeCell(GameHarness game, int id) =>
        game.Window<PopupCostume>().Node.GetAllInChildren<CostumeListCell>().First(cell => cell.ProtoData.ID == id);
}
