/*
 * Plays the village part of the main scene: scrolling, the reveal of buildings, their windows and
 * upgrades, and the rewards for time away and for stages. Each test starts its own game from a
 * PlayerSetup, and setups are joined with +. Enter opens the village and waits until it scrolls,
 * and Tap brings a building into view before clicking it. Results are read from the game's static
 * helpers, so these may be asked only while a game is running. Where a test restarts the game
 * before it checks, it proves that the result was saved.
 */
namespace Pellwick.Game.Tests.Village;

public sealed class VillageTests
{
    [Scenario]
    public void The_whole_village_scrolls_by_and_the_back_button_returns_to_the_field()
    {
        // The sown crops are ripe at once, so the shots show farms with something growing on them.
        using var game = Enter(Players.Veteran + Sown);
        game.Play(1).Shot("village-top");

        foreach (var part in (string[])["middle", "lower", "bottom"])
        {
            // Three drags of 9.5 units and a last one of 10 ask for 38.5 in all, enough to reach
            // the lower limit.
            Scroll(game, 9.5f);
            game.Shot($"village-{part}");
        }

        Scroll(game, 10);
        var view = Camera.Main!.VisibleRect;
        // The lower edge of the view must rest on the limit of the scroll, neither short of it nor
        // past it.
        Assert.Equal(MainRootPanel.Instance.GetVillageScroll()!.EffectiveBottomY, view.YMin, 0.01f);

        game.Click("BackToMain").Until(() => !MainRootPanel.Instance.IsInVillage);
        Assert.True(Camera.Main.Node.Position.Y > -20);
        Assert.True(game.CanClick("BattleStart"));
    }

    [Scenario]
    public void Only_open_and_next_buildings_stand_and_new_ones_are_revealed_once()
    {
        using var game = GameHarness.Start(Players.AtStage(7));
        // The player is at stage 7 but last saw the village at stage 4, so what has appeared since
        // then is waiting to be revealed. The event makes the panel take notice.
        GameInstanceManager.Instance.GameSave.VillageSeenStage = 4;
        EventManager.performNewCommonEvent(GAME_EVENT.UPDATE_MAX_STAGE);
        var lettuce = Building(BuildType.LettuceFarm);
        Assert.True(MainRootPanel.Instance.HasBottomExclamation(MainBottomType.Village));
        Assert.Equal([lettuce], MainRootPanel.GetPendingReveals(MainRootPanel.Instance.GetVillageScroll()));
        Assert.False(Building(BuildType.AutoReward).ShouldShowAt(7));

        game.Click(MainRootPanel.Instance.GetBottomButton(MainBottomType.Village)).Until(() => !lettuce.RevealPending)
            .Shot("village-revealed");
        game.Click(lettuce);

        // The lettuce farm stands but is still locked: one more stage is needed, so a click gives
        // only a toast.
        Assert.Equal(StringTable.GetStringFormatKey(Strings.UNLOCK_STAGE_REMAIN_FORMAT, 1), game.Toast);
        // The seen stage has caught up with the player's, which keeps the reveal from playing
        // again.
        Assert.Equal(7, BuildController.VillageSeenStage);
    }

    [Scenario]
    public void The_map_takes_the_art_of_the_chapter()
    {
        using var game = Enter(Players.AtStage(111));
        game.Play(1).Shot("village-snow");

        Assert.DoesNotContain(Scenes.Find("VillageMap/Deco")!.GetAllInChildren<SpriteRenderer>(),
            prop => prop.Sprite!.Name.StartsWith("meadow"));
        // The count above zero shows that there are props to swap. Without it, both checks on
        // names would also pass on an empty map.
        Assert.True(VillageFieldSync.SwapDecorations(1) > 0);
        Assert.All(Scenes.Find("VillageMap/Deco")!.GetAllInChildren<SpriteRenderer>(),
            prop => Assert.StartsWith("meadow", prop.Sprite!.Name));
    }

    [Scenario]
    public void Every_building_opens_its_window()
    {
        using var game = Enter(Players.Veteran);
        foreach (var type in Enum.GetValues<BuildType>())
        {
            // The root panel counts as one window, so a count above one means that the building's
            // window is open, and a count of one that it has gone.
            Tap(game, type).Until(() => WindowManager.Instance.WindowCount > 1).Settle();
            game.Shot($"village-window-{type.ToSnakeCase()}");
            // The store is the exception: it has no upgrade button, and is left with the back
            // button instead of Close.
            Assert.Equal(type != BuildType.Store, game.CanClick("BuildUpgrade"));
            (type == BuildType.Store ? game.Back() : game.Click("Close")).Until(() => WindowManager.Instance.WindowCount == 1);
        }
    }

    [Scenario]
    public void An_upgrade_takes_wood_and_time_and_can_be_finished_for_gems()
    {
        using var game = Enter(Players.Veteran + Players.With(ItemType.Wood, 500) + Players.With(ItemType.FreeGem, 500));
        Tap(game, BuildType.AutoReward).Click("BuildUpgrade").Settle().Shot("village-upgrade");
        game.Click("PopupBuildUpgrade/Upgrade").Settle().Play(5).Shot("village-upgrade-running");
        // The first upgrade costs 50 of the 500 wood, taken when it starts.
        Assert.Equal(450, BuildUpgradeHelper.Wood);

        game.Back().Settle().Back().Settle().Shot("village-scaffolding");
        // Two minutes are enough for the first upgrade to end, but the level comes only with the
        // click on Finish.
        game.PassTime(TimeSpan.FromMinutes(2));
        Tap(game, BuildType.AutoReward).Click("BuildUpgradeButton/Finish").Settle();
        Assert.Equal(2, Windmill.Level);

        game.Click("BuildUpgrade").Click("PopupBuildUpgrade/Upgrade").Settle();
        // The price depends on the seconds that remain, so it is read just before the purchase.
        var price = BuildUpgradeHelper.ImmediatelyNeedGem(BuildUpgradeHelper.RemainSeconds(Windmill));
        game.Click("PopupBuildUpgrade/FinishImmediately").Click(GlobalPopupManager.Instance.Transform_PriceButton).Play(0.6f)
            .Shot("village-upgraded");
        // The restart drops what was only in memory, so the values below come from the save.
        game.Settle().Restart();

        Assert.Equal((3, null), (Windmill.Level, Windmill.EndTime));
        // The second upgrade took 170 wood: 500 - 50 - 170 = 280.
        Assert.Equal((280, 500L - price), (BuildUpgradeHelper.Wood, EventRewardHelper.Count(ItemType.FreeGem)));
    }

    [Fact]
    public void Finishing_gives_no_level_unless_an_upgrade_has_ended()
    {
        using var game = GameHarness.Start(Players.Veteran);
        // The two cases are no upgrade at all, and one that still has 50 seconds to run.
        foreach (var end in (DateTime?[])[null, GameInstanceManager.ServerTime.AddSeconds(50)])
        {
            Windmill.EndTime = end;
            // The routine is started directly, because the interface might not offer the button in
            // these states.
            UserManager.Instance.StartTask(BuildUpgradeHelper.CoFinish(Windmill, MainRootPanel.Instance.Node));
            game.Settle();
            Assert.Equal(1, Windmill.Level);
        }
    }

    [Fact]
    public void Finishing_at_once_unasked_costs_nothing_and_a_level_saves_the_event_quest_that_it_moves()
    {
        using var game = GameHarness.Start(Players.Veteran + Players.With(ItemType.FreeGem, 500));
        Windmill.EndTime = GameInstanceManager.ServerTime.AddMinutes(10);

        // Once the login has expired, no question can be asked.
        GameInstanceManager.Instance.IsSessionExpire = true;
        UserManager.Instance.StartTask(BuildUpgradeHelper.CoFinishImmediately(Windmill, MainRootPanel.Instance.Node));
        game.Settle();
        // With no answer to the question, neither the level nor the gems may change.
        Assert.Equal((1, 500L), (Windmill.Level, EventRewardHelper.Count(ItemType.FreeGem)));
        GameInstanceManager.Instance.IsSessionExpire = false;

        var quest = game.Read(() => DataManager.EventRouletteQuests.Values.First(row => row.QuestType == DailyQuestType.BuildUpgrade));
        (game.Player.WeeklyEventType, game.Player.WeeklyEventRemainTime) = (WeeklyEventType.Roulette, GameInstanceManager.ServerTime.AddDays(1));
        // The quest gets an entry without points, so the level below should bring it to exactly 1.
        game.Player.RouletteQuest[quest.ID] = new DailyQuestData(quest.ID);
        List<string> keys = [];
        // The level-up adds to this list the keys of the data it changed, and the quest's key must
        // be among them or its progress would not be saved.
        BuildUpgradeHelper.ApplyLevelUp(Windmill, keys);
        Assert.Equal((2, 1), (Windmill.Level, game.Player.RouletteQuest[quest.ID].Point));
        Assert.Contains(SaveKeys.ROULETTE_QUEST, keys);
    }

    [Fact]
    public void Research_done_after_the_start_does_not_make_an_upgrade_stale()
    {
        using var game = GameHarness.Start(Players.Veteran);
        var research = DataManager.DNA.Values.First(row => row.BuffType == DNAType.BuildUpgradeTimeDecrease);
        game.Player.DNAData[research.ID] = new DNAData(research.ID) { Level = research.NeedDna.Length };
        Windmill.Level = 15;
        var needTime = Windmill.ProtoData.NeedTime[15];
        // This makes sure that the research shortens the upgrade by more than a minute. Otherwise
        // the next check would not tell the two durations apart.
        Assert.True(StatusHelper.GetBuildNeedTime(Windmill) < needTime - 60);

        // The end time fits an upgrade begun before the research, at full length. It lies beyond
        // the shortened time but must be kept.
        Windmill.EndTime = GameInstanceManager.ServerTime.AddSeconds(needTime);
        Assert.Equal(0, BuildController.SanitizeStaleEndTimes());
        // Ninety seconds more than the full length cannot come from any start up to now, so this
        // end time is cleared and counted.
        Windmill.EndTime = GameInstanceManager.ServerTime.AddSeconds(needTime + 90);
        Assert.Equal(1, BuildController.SanitizeStaleEndTimes());
        Assert.Null(Windmill.EndTime);
    }

    [Scenario]
    public void Time_away_pays_whole_plays_and_keeps_the_minutes_left_over()
    {
        using var game = Enter(Players.Veteran);
        var play = DataManager.GameSettings.AutoPlayRewardMinuteCondition;
        // Nine and a half plays have gone by: nine are paid, and the half must stay on the clock.
        var start = GameInstanceManager.ServerTime.AddMinutes(-9.5 * play);
        game.Player.LastAutoRewardTime = start;
        var gold = EventRewardHelper.Count(ItemType.Gold);
        var expected = AutoPlayRules.BuildExpectedRewards(9).Single(item => item.ItemType == ItemType.Gold);

        Tap(game, BuildType.AutoReward).Settle().Shot("village-away");
        game.Click("PopupAutoPlayReward/Get").Settle().Shot("village-away-result");
        // The clock moves on by nine whole plays from the old start and is not set to the present,
        // which would lose the half.
        Assert.Equal(start.AddMinutes(9 * play), game.Player.LastAutoRewardTime);
        // The gold paid varies, so a fifth either way of the expected amount is accepted.
        Assert.InRange(EventRewardHelper.Count(ItemType.Gold) - gold, expected.ItemCount * 0.8, expected.ItemCount * 1.2);

        // Only half a play is pending now, so a second claim gives a toast and no reward.
        game.Back().Settle().Click("PopupAutoPlayReward/Get");
        Assert.Equal(StringTable.GetString(Strings.EMPTY_AUTO_REWARD_DESC), game.Toast);

        game.Player.LastAutoRewardTime = GameInstanceManager.ServerTime.AddDays(-3);
        gold = EventRewardHelper.Count(ItemType.Gold);
        // The number of plays is taken from the rules and not worked out from the three days.
        expected = AutoPlayRules.BuildExpectedRewards(AutoPlayRules.PendingPlays).Single(item => item.ItemType == ItemType.Gold);
        // The first video is skipped and must pay nothing, leaving the button there for a second
        // try. The second is watched and pays double.
        Tap(game.Back().Settle(), BuildType.AutoReward).Settle().Click("Get2x").SkipVideo().Click("Get2x").WatchVideo().Settle();
        Assert.InRange(EventRewardHelper.Count(ItemType.Gold) - gold, expected.ItemCount * 1.8, expected.ItemCount * 2.2);
        Assert.Equal(0, AutoPlayRules.PendingMinutes);
    }

    [Scenario]
    public void Stage_gifts_are_paid_once_and_a_refused_save_takes_them_back()
    {
        using var game = GameHarness.Start(Players.AtStage(12));
        var gems = EventRewardHelper.TotalGem;
        game.OpenMenu(MainMenuType.StageGift).Settle().Shot("village-stage-gifts");
        Assert.Equal([2, 4, 5, 6, 8, 10], PopupStageGift.GetClaimableTargets().Select(gift => gift.Count));

        // The refused save logs these two errors, so they are announced before the click that
        // causes them.
        game.ExpectError("HTTP 403").ExpectError("PERMISSION_DENIED").Backend.RefuseNextSave();
        game.Click("AllGetReward").Settle();
        Assert.Equal(StringTable.GetString(Strings.SERVER_CONNECTION_ERROR_DESC), game.Toast);
        // The refusal must undo the whole claim: the gems are as before, all six gifts can be
        // claimed again, and the rabbit is not there.
        Assert.Equal((gems, 6, false), State());

        // The same claim now goes through, and the restart shows that the 50 gems and the rabbit
        // were saved.
        game.Click("AllGetReward").Settle().Restart();
        Assert.Equal((gems + 50, 0, true), State());

        (long Gems, int Claimable, bool HasRabbit) State() =>
            (EventRewardHelper.TotalGem, PopupStageGift.GetClaimableTargets().Count, game.Player.RabbitData.ContainsKey(30002));
    }

    /// <summary>
    /// Looked up at each use and not kept, so that after a restart it gives the data of the new
    /// game.
    /// </summary>
    private static BuildData Windmill => BuildUpgradeHelper.GetOrCreateData(BuildType.AutoReward)!;

    /// <summary>
    /// Fills the first slots of four farms, numbered from 0, with crops that end at the moment of
    /// setup and so are ripe when the game opens.
    /// </summary>
    private static PlayerSetup Sown => player =>
    {
        var ripe = GameInstanceManager.ServerTime;
        foreach (var (farm, crop, count) in new[]
        {
            (player.CarrotFarmData, 10005, 4), (player.TomatoFarmData, 10056, 3), (player.LettuceFarmData, 10020, 2),
            (player.BroccoliFarmData, 10042, 4),
        })
        {
            for (var slot = 0; slot < count; slot++)
            {
                farm[slot] = new FarmData(slot) { ID = crop, EndTime = ripe };
            }
        }
    };

    /// <summary>
    /// Needs the main panel to exist, and a building of that type in the village.
    /// </summary>
    private static BuildController Building(BuildType type) => MainRootPanel.Instance.FindVillageBuild(type)!;

    private static GameHarness Enter(PlayerSetup player)
    {
        var game = GameHarness.Start(player).OpenTab(MainBottomType.Village);
        // A drag before this point would be lost, as the village does not scroll until it has
        // opened.
        return game.Until(() => MainRootPanel.Instance.GetVillageScroll()!.ScrollEnabled);
    }

    /// <summary>
    /// Drags by a distance in world units, turned into screen pixels by the scene's unit and the
    /// screen's scale. Half lies on each side of the centre: 9.5 units run from 4.75 before it to
    /// 4.75 after it.
    /// </summary>
    private static void Scroll(GameHarness game, float worldUnits)
    {
        var middle = Screen.Size / 2;
        var half = Vector2.UnitY * worldUnits / VillageScene.UNIT * Screen.Scale / 2;
        game.Drag(middle - half, middle + half);
    }

    /// <summary>
    /// Centres the camera on the building's height, keeping its size, and plays a tenth of a second
    /// so that the click lands where the building now is.
    /// </summary>
    private static GameHarness Tap(GameHarness game, BuildType type)
    {
        var camera = FieldCamera.Find()!.Value;
        camera.Frame(Building(type).Node.Position.Y, camera.Size);
        return game.Play(0.1f).Click(Building(type));
    }
}
