/*
 * Builds the game's terrains one after another, checks their structure and takes pictures of them
 * at each camera zoom. Chapters are prepared on the idle field, dungeons are entered as real
 * battles, and ruins are created directly as scenes. One harness serves a whole loop, so each
 * round has to replace or clear what the round before it left.
 */
namespace Pellwick.Game.Tests.Battle;

public sealed class TerrainTests : IDisposable
{
    private readonly GameHarness mGame = GameHarness.Start(Players.Veteran);

    public void Dispose() => mGame.Dispose();

    [Scenario]
    public void Every_chapter_has_a_field_with_roads_farms_and_village_art()
    {
        // The number of chapters comes from the style table, so a style added there also needs a
        // field and village art to pass.
        for (var chapter = 1; chapter <= TerrainStyles.Chapters.Count; chapter++)
        {
            var name = $"Stage_{chapter:D2}";
            BattleSceneManager.Instance.PrepareField(DataManager.Stages[1] with { BattleSceneName = name });
            mGame.Until(() => BattleSceneManager.Instance.IsFieldPrepared(name));

            Assert.Equal(3, Scenes.Find($"{name}/LaneRoad/Road")!.ChildCount);
            Assert.Equal(3, TowerManager.Instance.Towers.Count);
            var (small, large) = Assets.Load<VillageDecoSet>(VillageDecoSet.PathOf(chapter))!.BuildPools();
            Assert.Equal((3, 5), (small.Count, large.Count));
            ShootZooms($"terrain-{chapter:D2}");
        }
    }

    [Scenario]
    public void Every_dungeon_has_its_terrain_and_its_number_of_roads()
    {
        (BattleType Kind, int Roads)[] dungeons =
            [(BattleType.DNA, 1), (BattleType.DailyWave, 3), (BattleType.Poison, 3), (BattleType.GuildRaid, 3), (BattleType.Moonlight, 3)];
        foreach (var (kind, roads) in dungeons)
        {
            // Waits for monsters and for a root panel on top, so that no popup covers the
            // pictures.
            mGame.StartBattle(kind).Fight(() => !MonsterManager.Instance.IsEmpty && mGame.TopWindow is RootPanelBase);
            Assert.Equal(roads, BattleSceneManager.Instance.CurrentScene!.Find("LaneRoad/Road")!.ChildCount);
            ShootZooms($"terrain-{kind.ToSnakeCase()}");
            // The battle is ended and left before the next round, which starts another kind from
            // the same harness.
            BattleController.EndBattle();
            mGame.LeaveBattle();
        }
    }

    [Scenario]
    public void Every_ruin_gets_its_grid_of_slots()
    {
        for (var ruin = 0; ruin < 4; ruin++)
        {
            // Farms and terrain are put away first, so the ruin is built without farms and none of
            // the counted slots are left over.
            TowerManager.Instance.ReturnToPoolAll();
            BattleSceneManager.Instance.ReturnToPool();
            BattleSceneManager.Instance.CreateOrGetScene($"ArtifactDungeon_{ruin}");
            mGame.Play(3.2f);

            Assert.Equal(15, TileManager.Instance.TileController.Count);
            // Keys are compared by exact position, so one slot must lie precisely on the tower
            // point.
            Assert.Contains(Scenes.Find("TowerPoint")!.Position, TileManager.Instance.TileController.Keys);
            ShootZooms($"terrain-ruin-{ruin}");
        }
    }

    [Scenario]
    public void The_camera_follows_a_rabbit_through_the_ruin()
    {
        mGame.StartBattle(BattleType.Artifact);
        // Four seconds of battle give the camera time to find its rabbit and move to it.
        var underWay = Time.Now + 4;
        mGame.Fight(() => Time.Now > underWay && mGame.TopWindow is RootPanelBase).Shot("terrain-ruin-battle", afterSeconds: 0);

        var rabbit = CamAnimationController.Instance.ResolveFollowRabbit()!;
        Assert.InRange(Vector2.Distance(rabbit.Node.Position2D, Camera.Main!.Node.Position2D), 0, 2);
        // A ruin is fought without farms, which is why the camera has a rabbit to follow.
        Assert.Empty(TowerManager.Instance.Towers);
    }

    /// <summary>
    /// Takes one picture per CameraAnimation value, with the zoom in the file name. The size is
    /// applied directly instead of through MovingCamera.
    /// </summary>
    private void ShootZooms(string name)
    {
        foreach (var zoom in Enum.GetValues<CameraAnimation>())
        {
            CamAnimationController.Instance.ApplyOrthoSize(CamAnimationController.SizeOf(zoom));
            mGame.Shot($"{name}-{zoom.ToSnakeCase()}", afterSeconds: 0.4f);
        }
    }
}
