/*
 * Tests the carrot, lettuce, tomato and broccoli farms from planting to harvest, along with
 * opening crops by gems, tonic, video or purchase. The usual check adds up the prizes held
 * beforehand and the number shown by TakeResult, then compares the sum with Prizes after a killed
 * restart, so a prize lost or granted twice is noticed. Planted sets a plot directly, with
 * negative minutes for a ripe crop. Faults are queued on the backend before the click that
 * triggers the request. The guide and store tests reach the same reveal window by other routes.
 */
using Pellwick.Backend;
using static Pellwick.Game.Tests.Farms.CropPlayers;

namespace Pellwick.Game.Tests.Farms;

public sealed class FarmTests
{
    [Scenario]
    public void A_carrot_is_planted_survives_a_restart_and_is_harvested()
    {
        // Gives as many seeds as the row number: two of Carrot_02, three of Carrot_03, up to six
        // of Carrot_06. The later checks for 2 and then 1 rely on this.
        var seeds = Enumerable.Range(2, 5).Select(row => Players.With(ItemCategoryHelper.GetCarrotItemType(row), row)).Aggregate((a, b) => a + b);
        // Plot 1 has been ripe for a minute, plot 2 needs another hour and plot 0 is free.
        using var game = GameHarness.Start(Farmer + seeds + Planted(CropFarm.Carrot, 1, ItemType.Carrot_07, -1)
            + Planted(CropFarm.Carrot, 2, ItemType.Carrot_04, 60));
        var farm = game.OpenFarm(CropFarm.Carrot);
        game.Shot("farm-carrot").Click("Next").Click("Next").Click("Plot3").Window<PopupPackageOpen>();
        game.Back().Settle();

        // Plot 2 is occupied, so dropping the seed there must not use it up and the count stays at
        // 2.
        game.PressAt(game.PointOf(farm.Seeds[0].Node)).MoveTo(game.PointOf(farm.BatchSlots[2].Node)).Shot("farm-dragging").Release().Settle();
        Assert.Equal(2, game.Held(ItemType.Carrot_02));
        game.Drag(farm.Seeds[0].Node, farm.BatchSlots[0].Node, holdSeconds: 0.2f).Shot("farm-planting", 1.05f);
        // Waits until the plot holds data before killing the game; an earlier kill could come
        // before the planting is complete.
        game.Until(() => farm.BatchSlots[0].Data is not null).Restart(killed: true);
        Assert.Equal(1, game.Held(ItemType.Carrot_02));

        game.OpenFarm(CropFarm.Carrot);
        // Counted after the restart and before the harvest, so the difference is what plot 1 gave.
        var before = game.Prizes();
        game.Click("Plot1").Shot("farm-pulling", 1.15f);
        var won = game.TakeResult("farm-result");
        game.Click("Plot0").Settle().Shot("farm-carrot-growing").Click("DecreaseTime").WatchVideo().Settle();
        Assert.False(game.CanClick("DecreaseTime"));
        // A range, because game time runs on between the video and the reading.
        Assert.InRange(game.Read(() => CropFarm.Carrot.Slots[0].RemainSeconds), 200, 300);

        game.Restart(killed: true);
        // The 60 legend points come from the Carrot_07 in plot 1.
        Assert.Equal((before + won, 60, 0), (game.Prizes(), game.Player.CarrotLegendPoint, game.PlantedIn(CropFarm.Carrot, 1)));
    }

    [Scenario]
    public void The_other_farms_show_their_crops()
    {
        using var game = GameHarness.Start(Farmer + Players.With(ItemType.Lettuce_04, 3) + Players.With(ItemType.Tomato_01, 3));
        foreach (var (farm, first) in new[] { (CropFarm.Lettuce, ItemType.Lettuce_01), (CropFarm.Tomato, ItemType.Tomato_01), (CropFarm.Broccoli, ItemType.Broccoli_01) })
        {
            // Adding to the item type steps through the farm's crops, so first + 5 is the sixth.
            // Plot 1 is the ripe one, which is why it is harvested below.
            game.Become(Planted(farm, 0, first + 1, 14) + Planted(farm, 1, first + 5, -1) + Planted(farm, 2, first + 2, 10));
            var (window, name) = (game.OpenFarm(farm), farm.Type.ToSnakeCase());
            game.Shot($"farm-{name}");
            // The player was given lettuce and tomato seeds but no broccoli, so the broccoli
            // window is opened from a planted plot.
            game.Click(farm == CropFarm.Broccoli ? window.BatchSlots[0] : window.Seeds[0]).Settle().Shot($"farm-{name}-info").Back();
            game.Click("Plot1").TakeResult($"farm-{name}-result");
            game.Restart();
        }
    }

    [Theory]
    [InlineData(ItemType.Carrot_03)]
    [InlineData(ItemType.Lettuce_03)]
    [InlineData(ItemType.Tomato_03)]
    [InlineData(ItemType.Broccoli_03)]
    public void Every_way_of_opening_pays_and_grants_once(ItemType type)
    {
        var farm = CropFarm.Growing(type)!;
        // Four crops in hand and three plots, one ripe and two growing, supply the five openings
        // below.
        using var game = GameHarness.Start(Farmer + Players.With(type, 4) + Players.With(farm.Tonic, 3)
            + Planted(farm, 0, type, -1) + Planted(farm, 1, type, 19.5) + Planted(farm, 2, type, 50));
        var (window, expected) = (game.OpenFarm(farm), game.Prizes());

        expected += game.Click("Plot0").TakeResult();
        expected += game.Click("Plot1").Click("OpenWithGem").TakeResult();
        expected += game.Click("Plot2").Click("OpenWithTonic").TakeResult();
        // Uses one of the four crops in hand and the second tonic, leaving three crops for the
        // bulk opening.
        expected += game.Click(window.Seeds[0]).Click("OpenWithTonic").TakeResult();
        expected += game.Click(window.Seeds[0]).Click("BulkOpenWithGem").Click(Strings.CONFIRM).TakeResult();

        game.Restart(killed: true);
        // Gems: 10 for the crop with 19.5 minutes left and 30 for each of the three opened in
        // bulk, so 5000 - 10 - 90 = 4900. Two of three tonics are used, which leaves 1.
        Assert.Equal((expected, GEMS - 10 - (3 * 30), 1, 0), (game.Prizes(), game.Held(ItemType.FreeGem), game.Held(farm.Tonic), game.Held(type)));
        Assert.All(game.Read(() => farm.Slots.Values), slot => Assert.Equal(0, slot.ID));
    }

    [Fact]
    public void A_failed_draw_keeps_the_crop_the_gems_and_the_quest()
    {
        using var game = GameHarness.Start(Farmer + Planted(CropFarm.Carrot, 0, ItemType.Carrot_02, -1) + Planted(CropFarm.Carrot, 1, ItemType.Carrot_02, 9));
        // Serializes farm and quests into one string, so a change to any of their saved values
        // shows up without naming the fields.
        string State() => game.Read(() => GameJson.Serialize(new object[] { game.Player.CarrotFarmData, game.Player.DailyQuest, game.Player.GuideQuest }));
        var before = State();
        // The free harvest and the gem opening use different requests, so each needs its own
        // fault.
        game.Backend.Faults.FailNext("DrawCarrot", Fault.Game(1000003));
        game.Backend.Faults.FailNext("DrawCarrotWithGem", Fault.Game(1000003));
        game.ExpectError("Draw").OpenFarm(CropFarm.Carrot);

        // The pause lets the first toast go, so that the next wait cannot be met by it.
        game.Click("Plot0").Until(() => game.Toast is not null).Play(3);
        game.Click("Plot1").Click("OpenWithGem").Until(() => game.Toast is not null).Play(3);

        Assert.Equal((before, GEMS), (State(), game.Held(ItemType.FreeGem)));
        Assert.True(game.CanClick("OpenWithGem"));
    }

    [Theory]
    [InlineData(ItemType.Lettuce_03, true)]
    [InlineData(ItemType.Tomato_03, true)]
    [InlineData(ItemType.Lettuce_03, false)]
    public void A_ripe_lettuce_opened_from_its_window_saves_the_items_and_one_pulled_from_its_plot_does_not(ItemType type, bool isFromWindow)
    {
        const int BROUGHT = 7;
        var farm = CropFarm.Growing(type)!;
        // 0.2 minutes is 12 seconds: the crop is still growing when clicked, which opens its
        // window, and it ripens while that window is open. A crop already ripe is harvested
        // straight from the plot.
        using var game = GameHarness.Start(Farmer + Planted(farm, 0, type, isFromWindow ? 0.2 : -1));
        game.OpenFarm(farm);
        if (isFromWindow)
        {
            game.Click("Plot0").Until(() => game.CanClick("Open"));
        }

        // Stands for item counts that a draw's answer may bring, which the backend of these tests never sends.
        var gold = game.Held(ItemType.Gold);
        // Changes the gold in memory without saving. It survives the killed restart if the harvest
        // saves the items, and is lost otherwise, which tells the two routes apart.
        Players.With(ItemType.Gold, (int)gold + BROUGHT)(game.Player);
        game.Click(isFromWindow ? "Open" : "Plot0").TakeResult();

        Assert.Equal(gold + (isFromWindow ? BROUGHT : 0), game.Restart(killed: true).Held(ItemType.Gold));
        Assert.Equal(0, game.PlantedIn(farm, 0));
    }

    [Fact]
    public void Refused_saves_give_a_seed_back_and_own_up_to_an_unsaved_harvest()
    {
        using var game = GameHarness.Start(Farmer + Players.With(ItemType.Tomato_01, 3));
        var farm = game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").OpenFarm(CropFarm.Tomato);

        // The refusal applies to one save, the one made by planting. The seed must return to the
        // hand and the plot must be empty.
        game.Backend.RefuseNextSave();
        game.Drag(farm.Seeds[0].Node, farm.BatchSlots[0].Node, holdSeconds: 0.2f).Play(3).Settle();
        Assert.Equal((3, 0), (game.Held(ItemType.Tomato_01), game.PlantedIn(CropFarm.Tomato, 0)));

        // The refusal is set after the video, so it meets the save that follows the draw.
        game.Click(farm.Seeds[0]).Click("OpenAll").WatchVideo().Backend.RefuseNextSave();
        game.Until(() => game.Shows(Strings.NETWORK_FAIL_DRAW_SAVE_DESC));
        // The prizes are still shown once the message is confirmed: 15 for the three tomatoes.
        Assert.Equal(15, game.Click(Strings.CONFIRM).TakeResult());
    }

    [Fact]
    public void A_stray_tomato_opened_early_frees_its_own_plot_for_good()
    {
        using var game = GameHarness.Start(Farmer + Players.With(ItemType.TomatoTonic, 1));
        // Puts a tomato into a lettuce plot while the tomato farm has a crop under the same index.
        // Finding the plot by the crop's own farm would empty the wrong one.
        game.Become(Planted(CropFarm.Lettuce, 0, ItemType.Tomato_02, 0.2) + Planted(CropFarm.Tomato, 0, ItemType.Tomato_03, 50)
            + Planted(CropFarm.Tomato, 1, ItemType.Tomato_03, 50) + Planted(CropFarm.Tomato, 2, ItemType.Tomato_03, 50)
            + Planted(CropFarm.Tomato, 3, ItemType.Tomato_03, 50));
        var farm = game.OpenFarm(CropFarm.Lettuce);

        game.Click("Plot0").Click("OpenWithTonic").TakeResult();

        // The crop had 12 seconds left, so 15 seconds of play would turn it ripe if it were still
        // in the plot.
        Assert.False(game.Play(15).Read(() => farm.BatchSlots[0].IsEnd));
        Assert.Equal(0, game.Restart(killed: true).PlantedIn(CropFarm.Lettuce, 0));
        Assert.NotEqual(0, game.PlantedIn(CropFarm.Tomato, 0));
    }

    [Fact]
    public void Bought_crops_open_in_batches_and_a_failure_stops_only_its_farm()
    {
        using var game = GameHarness.Start(Farmer + Players.With(ItemType.Carrot_01, 5) + Players.With(ItemType.Broccoli_01, 120));
        game.ExpectError("Draw").Backend.Faults.FailNext("DrawCarrot", Fault.Game(1000003));
        Dictionary<int, int> tally = [];
        // Broccoli is collected twice and must add up to 120 in the tally. Gold is not a crop and
        // must add nothing to the reveal.
        game.Read(() =>
        {
            foreach (var (type, count) in new[] { (ItemType.Broccoli_01, 100), (ItemType.Carrot_01, 5), (ItemType.Gold, 9), (ItemType.Broccoli_01, 20) })
            {
                CropAutoOpenHelper.Collect(tally, ItemCategoryHelper.FindItem(type)!.ID, count, isPurchase: true);
            }

            return MainWindowLinker.Instance.StartTask(CropAutoOpenHelper.CoOpenAll(tally));
        });

        Assert.Equal(120 * 4, game.TakeResult());
        // A request takes at most 50 crops, so 120 go out as 50, 50 and 20.
        Assert.Equal(3, game.Backend.Faults.CountOf("DrawBroccoli"));
        // The failed carrot draw leaves its five crops in hand, while the broccoli is opened and
        // used up.
        Assert.Equal((5, 0), (game.Restart(killed: true).Held(ItemType.Carrot_01), game.Held(ItemType.Broccoli_01)));
    }

    /// <summary>
    /// At 700 rolls a crop, 47 crops fit one request: 47 x 700 = 32,900 passes and 48 x 700 =
    /// 33,600 does not. Of the 52 held, 50 are opened, as 47 and 3. If the second request is
    /// refused, 47 are opened and paid for and 5 remain.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 47)]
    public void A_bulk_opening_in_several_requests_pays_for_those_that_came_through(bool isSecondRefused, int opened)
    {
        const string DRAW = "DrawBroccoliWithGem";
        using var game = GameHarness.Start(Farmer + Players.With(ItemType.Broccoli_02, 52));
        var (item, priceEach) = game.Read(() =>
        {
            // Only the game's table changes, which is what sizes the requests.
            TableEdits.Change<BroccoliProto>(2, row => row with { DrawCount = 700 });
            var crop = Crop.Of(ItemCategoryHelper.FindItem(ItemType.Broccoli_02)!.ID);
            // The price is rounded up for a single crop and then multiplied by the number opened,
            // so rounding the total instead could give another sum.
            return (crop.Item.ItemType, Maths.CeilToInt(crop.GrowMinutes * crop.Farm.GemsPerMinute));
        });
        var before = game.Prizes();

        game.Click(game.OpenFarm(CropFarm.Broccoli).Seeds[0]).Click("BulkOpenWithGem").Click(Strings.CONFIRM);
        if (isSecondRefused)
        {
            // Waits until the first request has been counted, so that the fault falls on the
            // second.
            game.Until(() => game.Backend.Faults.CountOf(DRAW) == 1).ExpectError("Draw").Backend.Faults.FailNext(DRAW, Fault.Game(1000003));
        }

        var won = game.TakeResult();

        Assert.Equal(2, game.Backend.Faults.CountOf(DRAW));
        Assert.Equal(
            (before + won, 52 - opened, GEMS - (opened * priceEach)),
            (game.Restart(killed: true).Prizes(), game.Held(item), game.Held(ItemType.FreeGem)));
    }

    [Scenario]
    public void The_guide_leads_from_the_first_carrot_to_its_harvest_and_out()
    {
        using var game = GameHarness.Start(Players.AtStage(3) + Players.With(ItemType.Carrot_01, 1));
        game.Window<PopupTutorialHelp>();
        game.Back().Settle().OpenBuilding(BuildType.CarrotFarm).Until(() => game.Shows(Strings.GUIDE_DRAW_CONCEPT_HELP));
        var farm = game.Back().Settle().Shot("farm-guide-plant").Window<PopupFarmBase>();

        // The test does not move time forward by itself; it waits for the guide's first carrot to
        // ripen.
        game.Drag(farm.Seeds[0].Node, farm.BatchSlots[0].Node, holdSeconds: 0.2f).Until(() => farm.BatchSlots[0].IsEnd).Settle().Back();
        Assert.True(game.Shot("farm-guide-harvest").Shows(Strings.GUIDE_HARVEST_FIRST));

        game.Click("Plot0").TakeResult();
        // Nothing is clicked here: the guide has to close the farm window on its own.
        game.Until(() => !farm.IsCanvasActive);
    }

    [Scenario]
    public void The_guide_leads_from_the_first_tomato_to_a_skill_that_can_be_upgraded()
    {
        using var game = GameHarness.Start(Players.AtStage(4) + Players.With(ItemType.Tomato_01, 1));
        game.OpenBuilding(BuildType.TomatoFarm).Until(() => game.Shows(Strings.GUIDE_TOMATO_DRAW_CONCEPT_HELP));
        var farm = game.Back().Settle().Shot("farm-guide-tomato").Window<PopupFarmBase>();

        game.Drag(farm.Seeds[0].Node, farm.BatchSlots[0].Node, holdSeconds: 0.2f).Until(() => farm.BatchSlots[0].IsEnd).Settle();
        game.Click("Plot0").TakeResult();

        // The step is read after the farm has closed, so the guide has had time to move on.
        Assert.Equal(FirstSkillGuideStep.UpgradeSkill, game.Until(() => !farm.IsCanvasActive).Read(() => FirstSkillGuide.CurrentStep));
    }

    [Scenario]
    public void The_store_sells_draws_in_bulk()
    {
        using var game = GameHarness.Start(Farmer);
        var before = game.Prizes();
        game.OpenTab(MainBottomType.Store).Click("DrawSlot_04").Settle().Back().Shot("store-crop-rows").Click("DrawSlot_01");
        // Read before buying, from the first carrot offer, so the expected cost follows the table.
        // The bulk purchase makes ten draws at this price.
        var price = game.Read(() => StoreDialogDailyStore.CollectOpenCrops(SellType.Carrot)[0].Price);

        var won = game.Settle().Shot("store-crop").Click("OpenBulkWithGem").TakeResult("store-crop-result");

        Assert.Equal((before + won, GEMS - (10 * (long)price)), (game.Restart(killed: true).Prizes(), game.Held(ItemType.FreeGem)));
    }

    [Scenario]
    public void The_store_sells_draws_of_the_other_farms()
    {
        using var game = GameHarness.Start(Farmer);
        var (prizes, gems) = (game.Prizes(), (long)GEMS);

        game.OpenTab(MainBottomType.Store).Settle();
        foreach (var kind in new[] { SellType.Lettuce, SellType.Tomato, SellType.Broccoli })
        {
            // Finds the offer by what it sells, so the order of the rows in the store does not
            // matter.
            var offer = game.Read(() => game.TopWindow!.Node.GetAllInChildren<StoreDrawSlot>().First(slot => slot.ProtoData.SellType == kind));
            // Prizes and gems are carried through the three purchases and checked once at the end,
            // after the restart.
            prizes += game.Click(offer).Settle().Shot($"store-crop-{kind.ToSnakeCase()}").Click("OpenWithGem").TakeResult();
            gems -= (long)offer.ProtoData.Price;
        }

        Assert.Equal((prizes, gems), (game.Restart(killed: true).Prizes(), game.Held(ItemType.FreeGem)));
    }

    /// <summary>
    /// No rolls gives the cap of 50 and no division by zero. 50 x 670 = 33,500 still fits, while 50
    /// x 671 = 33,550 does not and brings it to 49. One crop over the limit by itself still gives
    /// 1, so a bulk opening can go forward.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(670, 50)]
    [InlineData(671, 49)]
    [InlineData(40000, 1)]
    public void A_bulk_request_keeps_to_the_roll_limit(int rollsPerCrop, int crops) => Assert.Equal(crops, CropBulkGemOpenHelper.ChunkCount(rollsPerCrop));
}
