/*
 * Exercises the battlefield in a running game: preparing and pooling terrain, lane slots, seeds,
 * camera zoom, road decoration, lane effects, spawning and draw order. Each test gets a fresh
 * harness with a veteran player on an idle field, acts on the manager singletons, and moves time
 * on with Step, Play, Until or Fight before it looks at the result. Errors that a test provokes
 * are announced with ExpectError before the step that logs them. Local functions boil scene state
 * down to short arrays or counts that can be compared in one assertion.
 */
namespace Pellwick.Game.Tests.Battle;

public sealed class FieldTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start(Players.Veteran);

    private static BattleSceneManager Field => BattleSceneManager.Instance;
    private static TowerManager Towers => TowerManager.Instance;
    /// <summary>
    /// Looked up anew on each use, so it follows a change of scene. A test that needs the earlier
    /// terrain must keep it in a local first.
    /// </summary>
    private static Node Terrain => Field.CurrentScene!;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void Refused_starts_change_nothing_and_a_battle_leaves_the_idle_field_behind()
    {
        mGame.ExpectError("battleInfo 가 null").ExpectError("이미 전투가 진행 중이다");
        // Entering is already flagged when the start is refused, so the refusal itself has to
        // clear the flag.
        BattleController.BeginEntering();
        Assert.False(BattleController.StartBattle(null));
        Assert.False(BattleController.IsEntering);

        // Waiting until the pouch is empty makes the later count of three seeds a real proof that
        // the idle field was reset.
        mGame.StartStage(12).Fight(() => !MonsterManager.Instance.IsEmpty && Towers.SeedPouch == 0);
        var terrain = Terrain;
        Assert.False(BattleController.StartBattle(new ArtifactBattleInfo(1)));
        // The refused artifact battle must not replace the info of the stage that is still
        // running.
        Assert.IsType<StageBattleInfo>(GameInstanceManager.Instance.NextBattleInfo);

        // A restart without info returns false but still ends the running battle. The terrain
        // object is kept, while monsters, farms, seeds and rabbits go back to the idle state.
        Assert.False(BattleController.RestartBattle(null));
        mGame.Play(0.5f);
        Assert.False(BattleController.IsRunning);
        Assert.True(MonsterManager.Instance.IsEmpty);
        Assert.False(Towers.IsDefeatPending);
        Assert.Equal((3, 3, 6), (Towers.Towers.Count, Towers.SeedPouch, RabbitManager.Instance.Rabbits.Count));
        Assert.False(terrain.IsDestroyed);
    }

    [Fact]
    public void A_preparation_is_shared_replaced_and_survives_a_restarted_placement()
    {
        var (first, second) = (Terrain, Stage("Stage_09"));
        Field.PrepareField(second);
        mGame.Until(() => Field.IsFieldPrepared("Stage_09"));
        // Null means there is nothing to wait for, as this field is already prepared.
        Assert.Null(Field.PrepareField(second));

        var back = Field.PrepareField(Stage(first.Name));
        // A second request for the same field joins the running preparation instead of starting
        // another.
        Assert.Same(back, Field.PrepareField(Stage(first.Name)));
        // The first terrain is current again at once, as the same object, although its preparation
        // has not finished.
        Assert.Same(first, Terrain);

        Field.PrepareField(second);
        // Asking for another field stops the preparation under way; left running, the two would
        // compete for the scene.
        Assert.False(back!.IsRunning);
        // The condition calls PlaceMainTower each time it is polled, so placement restarts over
        // and over and the preparation must still come to an end.
        mGame.Until(() => Towers.PlaceMainTower() is not null && Field.IsFieldPrepared("Stage_09"));
        Assert.Single(Scenes.Roots, root => root.ActiveSelf && root.Name.StartsWith("Stage_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_pooled_terrain_is_made_anew()
    {
        mGame.ExpectError("Grid 컴포넌트 비활성").ExpectError("재생성한");
        var damaged = Terrain;
        Field.ReturnToPool();
        // The damage is done while the terrain lies in the pool, so it has to be noticed when the
        // terrain is taken out again.
        damaged.Find("Grid_BG")!.Require<TileGrid>().Enabled = false;

        Field.PrepareField(Stage(damaged.Name));
        mGame.Until(() => Field.IsFieldPrepared(damaged.Name)).Step();

        Assert.True(damaged.IsDestroyed);
    }

    [Fact]
    public void Farms_that_come_late_still_get_lane_slots_and_drops_snap_to_allowed_ones()
    {
        Towers.ReturnToPoolAll();
        Field.ReturnToPool();
        // The scene is created and left for four seconds without farms, so the slots have to be
        // built after PlaceMainTower and not together with the terrain.
        Field.CreateOrGetScene("PoisonDungeon");
        mGame.Play(4);
        Towers.PlaceMainTower();
        mGame.Step(2);

        var tiles = TileManager.Instance;
        // Slots 0 to 5 form the front row and 6 to 11 the back row, where slot n + 6 belongs to
        // front slot n. Tiles are registered pair by pair.
        Assert.Equal(((int[])[0, 6, 1, 7, 2, 8, 3, 9, 4, 10, 5, 11]).Select(Towers.GetRabbitSlotPos), tiles.TileController.Keys);
        Assert.Equal(new Vector3(6.4f, -11.75f, 0), Towers.GetRabbitSlotPos(11));

        var dragger = RabbitManager.Instance.Rabbits[0];
        // Slot 9 is in the back row, which is not allowed here, so the drop moves to front slot 9
        // - 6 = 3. Rabbit 3 stands there and is returned as the one to swap with.
        Assert.True(tiles.TryGetMoveTarget(Towers.GetRabbitSlotPos(9), dragger, allowBackRow: false, out var front, out var swapped));
        Assert.Equal((Towers.GetRabbitSlotPos(3), RabbitManager.Instance.Rabbits[3]), (front, swapped));
        // Six rabbits fill the front row, so the first free slot is 6, and without the back row
        // there is none.
        Assert.Equal(Towers.GetRabbitSlotPos(6), tiles.GetDraftRabbitPos(canBackRow: true));
        Assert.False(tiles.HasEmptyDraftSlot(canBackRow: false));
    }

    [Fact]
    public void Kills_drop_seeds_until_the_stock_is_full_and_at_once_in_an_emergency()
    {
        // Every fourth kill drops a seed. The ninth leaves one kill counted towards the next.
        Assert.Equal([4, 8], DropsIn(kills: 9));

        Towers.SeedPouch = 9;
        Assert.Empty(DropsIn(kills: 8));
        Towers.SeedPouch = 7;
        Assert.Empty(DropsIn(kills: 8));
        Towers.SeedPouch = 6;
        // Kills made with 9 or 7 seeds in stock neither dropped nor counted. The one left over
        // from the first run plus three new ones make four, so the drop comes at kill 3.
        Assert.Equal([3], DropsIn(kills: 3));

        Towers.PlaceMainTower();
        Towers.SeedPouch = 0;
        // With an empty pouch the first kill drops at once; the next seed takes the usual four
        // kills, which is kill 5.
        Assert.Equal([1, 5], DropsIn(kills: 5));

        // Returns the 1-based numbers of the kills that dropped something. The predicate has a
        // side effect, and the spread runs it once per kill, in order.
        static int[] DropsIn(int kills) => [.. Enumerable.Range(1, kills).Where(_ => Towers.TryDropSeedFromKill())];
    }

    [Fact]
    public void A_seed_card_keeps_the_worth_of_what_is_planted_until_the_next_placement()
    {
        // The divisor steps up at 20 and at 50; the neighbours 19 and 49 pin both borders.
        Assert.Equal([1, 1, 2, 2, 3], ((int[])[0, 19, 20, 49, 50]).Select(TowerManager.GetFarmCadenceDivisor));
        Towers.MainTower!.PlantSeed(20);

        Towers.ApplySeedDraft(new CardDraftProto { DraftType = DraftType.SeedShotsIncrease, IncreaseStat = [5] }, level: 3);
        // Shots per seed rise from 10 to 10 + 5 = 15. The 20 planted shots were worth two seeds,
        // so they are converted to 2 * 15 = 30.
        Assert.Equal((15, 30), (TowerManager.ShotsPerSeed, Towers.MainTower.Ammo));

        Towers.PlaceMainTower();
        Assert.Equal(10, TowerManager.ShotsPerSeed);
    }

    [Fact]
    public void Seeds_reach_the_pouch_and_one_collected_on_the_spot_is_pooled_once()
    {
        mGame.StartStage(12).Play(0.5f);
        var icon = Camera.Main!.ScreenToWorld(ExpController.FindDestination()!.ScreenRect.Center);
        // The seed appears right on its destination, the pouch icon, so it is collected within the
        // call and the pouch goes from 3 to 4.
        ExpManager.Instance.CreateOrGetSeed(icon);
        Assert.Equal(4, Towers.SeedPouch);

        ExpManager.Instance.ReturnToPoolAll();
        ExpManager.Instance.CreateOrGetSeed(new Vector3(-3, 8, 0));
        ExpManager.Instance.CreateOrGetSeed(new Vector3(3, 8, 0));
        // Had the collected seed entered the pool twice, both calls would get the same object and
        // one seed would be missing here.
        Assert.Equal(2, Scenes.Find("ExpPool")!.GetAllInChildren<ExpController>().Count);
        mGame.Until(() => Towers.SeedPouch == 6, seconds: 2);
    }

    [Fact]
    public void A_zoom_never_overshoots_on_a_tall_screen()
    {
        Screen.Resize(1080, 2340);
        var fitter = Camera.Main!.Node.Require<CamRatioFitter>();
        GameInstanceManager.Instance.GameSave.CameraAnimation = CameraAnimation.Middle;
        CamAnimationController.Instance.MovingCamera(isNotAnim: false);
        // The size is checked after each frame, because an overshoot that swings back would not
        // show in the final value.
        for (var frame = 0; frame < 45; frame++)
        {
            mGame.Step();
            Assert.InRange(fitter.DefaultOrthoSize, 14, 21);
        }

        Assert.Equal(21, fitter.DefaultOrthoSize);
    }

    [Fact]
    public void A_changed_road_layout_first_restores_what_the_last_one_hid()
    {
        var layout = new RoadLayout(1, CenterX: 0, LaneWidth: 5.5f, LaneCount: 3, BottomY: -9.6f, TopY: 24);
        LaneRoadDecorator.Build(Terrain, layout);
        var (road, shown) = (Terrain.Find("LaneRoad/Road")!, Shown());
        LaneRoadDecorator.Build(Terrain, layout);
        // The same layout again must leave the existing road alone.
        Assert.False(road.IsDestroyed);

        // One lane of 16.5 covers the same total width as three of 5.5, but fewer props stay
        // visible.
        LaneRoadDecorator.Build(Terrain, layout with { LaneCount = 1, LaneWidth = 16.5f });
        Assert.True(Shown().Props < shown.Props);
        // Going back to the first layout gives the first counts only if the props and tufts hidden
        // in between were restored.
        LaneRoadDecorator.Build(Terrain, layout);
        Assert.Equal(shown, Shown());

        // Counts what is visible: props by their enabled renderers, tufts by the cells that still
        // hold a tile.
        static (int Props, int Tufts) Shown()
        {
            var decorations = Terrain.Find("Objects/Ground")!;
            var tufts = decorations.GetInChildren<Tilemap>()!;
            var props = decorations.GetAllInChildren<SpriteRenderer>();
            return (props.Count(prop => prop.Enabled), tufts.CellBounds.Cells().Count(tufts.HasTile));
        }
    }

    [Scenario]
    public void Warnings_run_out_and_moonlight_moves_from_lane_to_lane()
    {
        mGame.ExpectError("경보 레인 범위 오류: lane=7");
        Towers.WarnLanes([3, 7], 2);
        // Lanes 3 and 4 share the middle road. The shorter second warning must not cut the first
        // one short: it still shows after 1 second and is gone after 2.1.
        Towers.WarnLanes([4], 0.5f);
        mGame.Shot("field-warning", afterSeconds: 1);
        Assert.Equal([1], LanesWith("Alert_Flood"));
        mGame.Play(1.1f);
        Assert.Empty(LanesWith("Alert_Flood"));

        Towers.ShineMoonLane(0, 10);
        mGame.Play(1);
        Towers.ShineMoonLane(2, 10);
        mGame.Shot("field-moonlight", afterSeconds: 1.5f);
        // The beam is on the newly lit lane alone, and the shade covers the two others.
        Assert.Equal([2], LanesWith("Moon_Beam"));
        Assert.Equal([0, 1], LanesWith("Moon_Shade"));

        Towers.CancelMoonLanes();
        Assert.Empty(LanesWith("Moon_Shade"));
        Assert.Null(Terrain.GetInChildren<ParticleSystem>());

        // Returns road indexes from 0, while the band nodes are numbered from 1.
        static int[] LanesWith(string part) =>
            [.. Enumerable.Range(0, 3).Where(lane => Terrain.Find($"LaneRoad/Road/Band_{lane + 1}/{part}")!.ActiveSelf)];
    }

    [Fact]
    public void A_phase_repeats_its_lanes_and_stops_at_one_that_does_not_exist()
    {
        mGame.ExpectError("레인 범위 오류: phase=5, lane=7").StartStage(12);
        var phase = new StageWaveSpawnProto { ID = 5, LanePattern = [1, 6], MonsterPattern = [1], TotalCount = 3 };

        // Three monsters over two lanes repeat the pattern as 1, 6, 1: two far left and one far
        // right, listed in sorted order.
        Assert.Equal([-6, -6, 6], SpawnedAt(phase));
        // Lane 7 does not exist, so spawning ends there. Merely skipping it would bring a third
        // monster back to lane 4 and give [1, 1].
        Assert.Equal([1], SpawnedAt(phase with { LanePattern = [4, 7] }));

        int[] SpawnedAt(StageWaveSpawnProto row)
        {
            MonsterPointManager.Instance.ResetPoints();
            MonsterManager.Instance.ReturnToPoolAll();
            var task = MonsterPointManager.Instance.LoadStageWavePhase(0, row)!;
            mGame.Until(() => task.IsFinished);
            var xs = Scenes.Find("MonsterPool")!.GetAllInChildren<MonsterController>().Select(monster => monster.Node.Position.X);
            // Reduces each x to its side and distance: beyond 5.5 becomes 6 or -6, anything nearer
            // 1 or -1, so small shifts in position do not matter.
            return [.. xs.Select(x => Math.Sign(x) * (Math.Abs(x) > 5.5f ? 6 : 1)).Order()];
        }
    }

    [Fact]
    public void Lower_units_are_drawn_over_higher_ones_and_equal_heights_share_an_order()
    {
        var rabbits = RabbitManager.Instance.Rabbits.Take(4).ToList();
        DepthManager.Instance.Init();
        rabbits.ForEach(DepthManager.Instance.Setup);
        rabbits[1].Node.LocalPosition -= Vector3.UnitY * 2;
        mGame.Step();

        // The rabbit moved down by 2 gets the higher order and is drawn in front; the other three
        // are level and share 110.
        Assert.Equal([110, 113, 110, 110], rabbits.Select(rabbit => rabbit.CurrentOrderLayer));
    }

    /// <summary>
    /// A name without digits, a number too large for an int and null all give 0.
    /// </summary>
    [Fact]
    public void The_chapter_is_the_number_that_a_name_ends_in() => Assert.Equal(
        [7, 12, 0, 0, 0], ((string?[])["Stage_07", "12", "Stage_", "Stage_99999999999", null]).Select(LaneRoadDecorator.ParseChapter));

    /// <summary>
    /// Copies the row of stage 1 and changes just the terrain name, so the table itself stays as it
    /// was.
    /// </summary>
    private static StageProto Stage(string terrain) => DataManager.Stages[1] with { BattleSceneName = terrain };
}
