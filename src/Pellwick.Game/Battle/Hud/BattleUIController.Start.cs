/*
 * Brings up the interface and the units for each kind of battle. Each public method starts a
 * routine that first fills its info block through BeginBlock; this sets mBattleSetup, which
 * CoPrepare waits for before it unblocks input and sets the speed. Most kinds then go through
 * CoDeploy, which places the main tower, starts the health displays and sends out the rabbits.
 * Stage and artifact battles have their own order. The routines run as battle tasks, so the next
 * entry or exit stops them.
 */
namespace Pellwick.Game.Battle;

// One start task for each kind of battle. The battle flow waits for it before it spawns anything.
partial class BattleUIController
{
    private const float DAILY_WAVE_SECONDS = 720;
    private const float DEFAULT_RAID_SECONDS = 60;
    private const string ARTIFACT_START_POINT = "TowerPoint";

    /// <summary>
    /// The direct cast throws if the described battle is of another kind, so the caller must match
    /// the method to the battle.
    /// </summary>
    public TaskHandle? BattleStartStage() => StartBattleTask(CoStartStage(((StageBattleInfo)BattleInfo).ProtoData));

    public TaskHandle? BattleStartArtifact() => StartBattleTask(CoStartArtifact(((ArtifactBattleInfo)BattleInfo).ProtoData));

    public TaskHandle? BattleStartDNA() => StartBattleTask(CoStartDNA((DNABattleInfo)BattleInfo));

    public TaskHandle? BattleStartDailyWave() => StartBattleTask(CoStartDailyWave());

    public TaskHandle? BattleStartPoison() => StartBattleTask(CoStartPoison((PoisonBattleInfo)BattleInfo));

    /// <summary>
    /// Unlike the other kinds, a raid accepts a missing or different battle info and falls back to
    /// the default time.
    /// </summary>
    public TaskHandle? BattleStartGuildRaid() => StartBattleTask(CoStartGuildRaid(BattleInfo as GuildRaidBattleInfo));

    public TaskHandle? BattleStartMoonlight() => StartBattleTask(CoStartMoonlight(((MoonlightBattleInfo)BattleInfo).ProtoData));

    private void BeginBlock(BattleType type, string? title, float mainBar)
    {
        OnOffInfos();
        // Guild raids pass null because their block is built without a title label, which leaves
        // their mBattleTexts entry unset.
        if (title is not null)
        {
            References.mBattleTexts[type].Text = title;
        }

        MainBar(type).SetFillAmount(mainBar);
        References.mObj_RabbitCamera.SetActive(type == BattleType.Artifact);
        // Set last, so that CoPrepare goes on only when the block is filled. Each start routine
        // gets here before its first yield.
        mBattleSetup = true;
    }

    // These dungeons show their boss's bar in the title's place, once the boss comes.
    private void BeginWaveDungeon(BattleType type, int level, int waves)
    {
        BeginBlock(type, BattleTitles.Dungeon(type, level), mainBar: 0);
        ShowBossInPlaceOfTitle(type, false);
        UpdateWave(type, 1, waves);
    }

    private Routine CoStartStage(StageProto stage)
    {
        BeginBlock(BattleType.Stage, BattleTitles.Stage(stage.ID), mainBar: 0);
        UpdateWave(BattleType.Stage, 1, stage.Wave);
        BattleMainSkillController.InstanceOrNull?.InitSkill();
        TowerManager.Instance.RefreshTowerStats();
        StartDisplays(BattleType.Stage, CoShowWoundedBossHp(BattleType.Stage));

        var rabbits = RabbitManager.Instance;
        // Stats, skills and the rabbits' displays are set up only after the placing has finished,
        // because they work on the rabbits placed here.
        yield return rabbits.PlaceFieldRabbits();
        rabbits.RefreshBattleStats();
        rabbits.InitSkillAll();
        rabbits.SetupBattleHudAll();
        rabbits.UpdateMoveDistance();
        yield return Wait.Frame;
    }

    private Routine CoStartArtifact(ArtifactDungeonProto level)
    {
        // Starts again from the first rabbit, since the last battle may have left the index
        // elsewhere.
        mRabbitCameraIndex = 0;
        BeginBlock(BattleType.Artifact, BattleTitles.Dungeon(BattleType.Artifact, level.ID), mainBar: 0);
        // The marker is made invisible and the camera waits at its place until a rabbit is there
        // to look at. A scene without the marker skips this.
        if (Scenes.Find(ARTIFACT_START_POINT) is { } start)
        {
            start.Get<SpriteRenderer>()?.Color = Color.Clear;
            CamAnimationController.Instance.UpdatePosition(start.Position2D);
        }

        // Started alone, without StartDisplays, because the artifact block has no farm health bar.
        StartBattleTask(CoShowWoundedBossHp(BattleType.Artifact));
        RabbitManager.Instance.BatchAllRabbit(RabbitDeckType.Artifact);
        // The camera needs a living rabbit to move to, so this checks once a frame until there is
        // one.
        while (RabbitManager.Instance.AliveRabbitCount() < 1)
        {
            yield return Wait.Frame;
        }

        CamAnimationController.Instance.UpdatePositionForRabbit(mRabbitCameraIndex);
        yield return Wait.Frame;
    }

    private Routine CoStartDNA(DNABattleInfo info)
    {
        mRemainTime = DataManager.GameSettings.DNADungeonPlayTime;
        // The bar starts full here and in guild raids, the two kinds whose bar carries a clock.
        BeginBlock(BattleType.DNA, BattleTitles.Dungeon(BattleType.DNA, info.ProtoData.ID), mainBar: 1);
        yield return Wait.For(CoDeploy(BattleType.DNA, RabbitDeckType.DNA, CoShowDNABossHp(info)));
    }

    private Routine CoStartDailyWave()
    {
        mRemainTime = DAILY_WAVE_SECONDS;
        BeginBlock(BattleType.DailyWave, BattleTitles.Name(BattleType.DailyWave), mainBar: 0);
        UpdateDailyWaveRemainTime(mRemainTime);
        yield return Wait.For(CoDeploy(BattleType.DailyWave, RabbitDeckType.DailyWave, CoShowWoundedBossHp(BattleType.DailyWave)));
    }

    private Routine CoStartPoison(PoisonBattleInfo info)
    {
        // The title comes from the dungeon's own row, but the number of waves from its stage row.
        BeginWaveDungeon(BattleType.Poison, info.ProtoData.ID, info.StageProtoData.Wave);
        // Without a deck no rabbits are sent out; the player gets starting seeds instead.
        yield return Wait.For(
            CoDeploy(BattleType.Poison, deck: null, CoShowDungeonBossHp(BattleType.Poison), info.ProtoData.StartSeedCount));
    }

    private Routine CoStartGuildRaid(GuildRaidBattleInfo? info)
    {
        // A null at any step of the chain gives 60 seconds.
        mRemainTime = info?.ProtoData?.BattleTime ?? DEFAULT_RAID_SECONDS;
        BeginBlock(BattleType.GuildRaid, title: null, mainBar: 1);
        yield return Wait.For(CoDeploy(BattleType.GuildRaid, RabbitDeckType.GuildRaid, CoShowSharedHp(info)));
    }

    private Routine CoStartMoonlight(MoonlightDungeonProto level)
    {
        ResetMoon();
        BeginWaveDungeon(BattleType.Moonlight, level.ID, level.ResolvedWaveCount);
        yield return Wait.For(CoDeploy(BattleType.Moonlight, RabbitDeckType.Moonlight, CoShowDungeonBossHp(BattleType.Moonlight)));
    }

    /// <summary>Places the farms, and then everything that needs them.</summary>
    private Routine CoDeploy(BattleType type, RabbitDeckType? deck, Routine bossDisplay, int startSeeds = 0)
    {
        // Waited for first, because the farm health display, the skills and the rabbits all come
        // after the tower.
        yield return TowerManager.Instance.PlaceMainTower(startSeeds);
        BattleMainSkillController.InstanceOrNull?.InitSkill();
        // The boss routine was handed in as an iterator, so none of its body has run before this
        // point.
        StartDisplays(type, bossDisplay);
        if (deck is { } rabbits)
        {
            RabbitManager.Instance.BatchAllRabbit(rabbits);
        }

        yield return Wait.Frame;
    }

    private void StartDisplays(BattleType type, Routine bossDisplay)
    {
        StartBattleTask(CoShowFarmHp(type));
        StartBattleTask(bossDisplay);
    }
}
