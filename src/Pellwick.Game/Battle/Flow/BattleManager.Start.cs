/*
 * Opens a battle of one type and settles when and how it ends. BattleStart picks the routine,
 * which readies the field and UI, waits for the scene and holds the opening drafts before it
 * starts any spawner task. Spawners run beside it and report through completion flags, which the
 * end test reads together with the tower, rabbit and monster state. Clearing mIsBattle, from here
 * or elsewhere, ends the fight. mIsClear must hold the outcome before the finish task starts.
 */
namespace Pellwick.Game.Battle;

// A start routine sets its battle up, then stays on as the test for winning and losing, and hands over to its finish routine.
public sealed partial class BattleManager
{
    private const int GUILD_RAID_FALLBACK_START_DRAFT_COUNT = 5;
    private const int ALL_LANE_OPENING_WARNING_START_STAGE = 3;
    private const float ALL_LANE_OPENING_WARNING_SECONDS = 1.5f;
    private const float MISSING_TOWER_LIMIT_SECONDS = 5;
    private const int ARTIFACT_TERRAIN_COUNT = 4;

    /// <summary>Stands for the wave in battles that have none.</summary>
    private const int NO_WAVE = -1;

    private static readonly int[] ALL_SUB_LANES = [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Fractions are dropped, so a bonus of 2.9 gives two extra drafts.
    /// </summary>
    private static int DraftAddStart => GetPartsCount(PartsSpecialType.DraftAddStart);

    private static Routine CoLoadTerrain(string name)
    {
        yield return BattleSceneManager.Instance.CreateOrGetScene(name);
        // The surface is built only after the scene exists; a terrain without a NavMesh node or
        // surface skips the build silently.
        Scenes.Find($"{name}/NavMesh")?.Get<NavigationSurface>()?.Build();
    }

    private static Routine CoWaitForScene()
    {
        while (!GameInstanceManager.Instance.IsBattleScene)
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// A count of zero or less opens nothing, and a battle stopped between two drafts drops the
    /// rest.
    /// </summary>
    private Routine CoOpeningDrafts(int count)
    {
        for (var i = 0; i < count && mIsBattle; i++)
        {
            // Another popup may still be open, so each draft waits until the screen is free.
            while (IsPopupOpen)
            {
                yield return Wait.Frame;
            }

            yield return UI.PopupCardDraft.OpenPopup();
        }
    }

    /// <summary>Lasts while the battle runs, and stops it in the frame in which the condition holds.</summary>
    private Routine CoFightUntil(Func<bool> isDecided)
    {
        // The condition runs once a frame and not at all after an outside stop. Callers rely on
        // this: their conditions also keep timers and record the outcome, and the last recorded
        // value stands.
        while (mIsBattle && !isDecided())
        {
            yield return Wait.Frame;
        }

        // After an outside stop this changes nothing, as the IsBattle setter reacts only to a
        // change from true to false.
        FinishBattle();
    }

    private Routine CoStartStageBattle(StageBattleInfo battleInfo)
    {
        var stage = battleInfo.ProtoData;
        PrepareGuides(stage);
        yield return Wait.For(BattleSceneManager.Instance.PrepareFieldAndWait(stage));
        yield return UI.BattleStartStage();
        yield return Wait.For(CoWaitForScene());
        yield return Wait.For(CoOpeningDrafts(DraftAddStart));

        // The field is also empty before the first spawn, so this flag must be false until the
        // spawner is done, or the first test would read as a win.
        mStageSpawnCompleted = false;
        if (stage.Stage >= ALL_LANE_OPENING_WARNING_START_STAGE)
        {
            UI.OnLaneWarning(ALL_SUB_LANES, ALL_LANE_OPENING_WARNING_SECONDS, ALL_LANE_OPENING_WARNING_SECONDS);
        }

        StartGuides();
        StartTask(CoCreateMonsterForStage(battleInfo));
        StartTask(CoUpdateExpForStage(battleInfo));

        // Written by IsDecided and read after the loop, so a battle stopped from elsewhere keeps
        // false and is not a clear.
        var isWinObserved = false;
        var towerMissingSeconds = 0f;
        yield return Wait.For(CoFightUntil(IsDecided));

        StopGuides();
        // An observed win is not enough: the tower is looked up again, and one that has gone or
        // died since denies the clear.
        mIsClear = isWinObserved && MainTower is not null && !IsMainTowerDead;
        LogSuspiciousEnd(stage, isWinObserved);
        StartTask(CoFinishStageBattle(battleInfo));

        bool IsDecided()
        {
            if (MainTower is not null)
            {
                // Only an unbroken absence counts: three seconds missing, one frame present and
                // three more missing do not reach the limit of five.
                towerMissingSeconds = 0;
                // A dead tower outranks an empty field, so losing it in the same frame as the last
                // monster is a defeat.
                isWinObserved = !IsMainTowerDead && mStageSpawnCompleted && IsFieldEmpty;
                return isWinObserved || IsMainTowerDead;
            }

            // Unscaled time keeps a raised battle speed from shortening the limit.
            towerMissingSeconds += Time.UnscaledDelta;
            if (towerMissingSeconds < MISSING_TOWER_LIMIT_SECONDS)
            {
                return false;
            }

            Log.Error($"[StageBattle] MainTower 가 {MISSING_TOWER_LIMIT_SECONDS}초 넘게 없다 — "
                + "밭 배치가 실패한 상태라 전투를 끊는다(클리어로 치지 않는다).");
            // Ends the loop while isWinObserved is still false, so the result is a loss.
            return true;
        }
    }

    /// <summary>
    /// Only logs, and leaves the outcome alone. An ordinary defeat with a dead tower passes
    /// silently, as does an observed win; a monster count of -1 means there was no MonsterManager.
    /// </summary>
    private void LogSuspiciousEnd(StageProto stage, bool isWinObserved)
    {
        if (MainTower is null)
        {
            Log.Error("[StageBattle] 전투 종료 시점에 MainTower 가 없다 — 클리어로 처리하지 않는다(필드 재구축 경합).");
        }
        else if (!isWinObserved && !IsMainTowerDead)
        {
            Log.Warning("[StageBattle] 승패 루프가 승리를 관측하지 못한 채 종료됐는데 밭은 살아 있다 — 실패로 처리한다(예전 판정이면 오클리어로 저장됐을 판)."
                + $" stageID={stage.ID} / spawnCompleted={mStageSpawnCompleted}"
                + $" / 몹={MonsterManager.InstanceOrNull?.AliveMonsterCount() ?? -1} / IsBattle={mIsBattle}");
        }
    }

    private Routine CoStartArtifactBattle(ArtifactBattleInfo battleInfo)
    {
        var dungeon = battleInfo.ProtoData;
        yield return Wait.For(CoLoadTerrain($"ArtifactDungeon_{Rng.Range(0, ARTIFACT_TERRAIN_COUNT)}"));
        yield return UI.BattleStartArtifact();
        yield return Wait.For(CoWaitForScene());
        yield return MonsterPointManager.Instance.LoadBattleSceneMonsters(dungeon.WaveID);
        yield return MonsterPointManager.Instance.CreateBoss(NO_WAVE);
        RabbitManager.Instance.UpdateMoveDistance();
        // Each part is floored at zero by itself, so a negative one cannot eat into the other: -1
        // from the dungeon and 2 from parts open two drafts.
        yield return Wait.For(CoOpeningDrafts(Math.Max(0, dungeon.StartDraftCount) + Math.Max(0, DraftAddStart)));

        MaxExp = dungeon.CardDraftMonsterKillCount;
        // The boss has to exist by now, or the loop would end on its first test. CoFightUntil is
        // not used because the loop also stops for drafts; while one runs, the end is not tested.
        while (mIsBattle && MonsterManager.Instance.IsBossAlive && !RabbitManager.Instance.IsEmpty)
        {
            if (IsDraftDue)
            {
                // The callback empties the kill bar, so the next draft needs a full count again.
                yield return Wait.For(CoLevelUp(() => CurrentExp = 0));
            }

            yield return Wait.Frame;
        }

        FinishBattle();
        // Surviving rabbits decide the outcome: if the last one falls in the same frame as the
        // boss, the battle is lost.
        mIsClear = !RabbitManager.Instance.IsEmpty;
        StartTask(CoFinishArtifactBattle(battleInfo));
    }

    private Routine CoStartDNABattle(DNABattleInfo battleInfo)
    {
        // Set in advance because this routine has no win test of its own; it merely waits for
        // mIsBattle to fall, as when DNABattleInfo runs past its top floor.
        mIsClear = true;
        yield return Wait.For(CoLoadTerrain("DNADungeon"));
        yield return UI.BattleStartDNA();
        yield return Wait.For(CoWaitForScene());
        yield return Wait.For(CoOpeningDrafts(DraftAddStart));
        yield return MonsterPointManager.Instance.CreateBoss(NO_WAVE);
        UI.UpdateTime(DataManager.GameSettings.DNADungeonPlayTime, BattleType.DNA);

        // The clock, the farm's fall or the top floor ends it.
        while (mIsBattle)
        {
            yield return Wait.Frame;
        }

        StartTask(CoFinishDNABattle(battleInfo));
    }

    private Routine CoStartDailyWaveBattle(DailyWaveBattleInfo battleInfo)
    {
        // The rabbits are installed only if an attempt is active. A refusal leaves before terrain,
        // UI or spawners are started, and without the finish routine.
        if (!DailyWaveSeasonContext.HasActiveAttempt || !DailyWaveSeasonContext.InstallRentalRabbits())
        {
            Log.Error("[DailyWave] An official attempt and its weekly roster are required.");
            BattleController.EndBattle(0);
            yield break;
        }

        yield return Wait.For(CoLoadTerrain("DWDungeon"));
        MaxExp = Math.Max(1, battleInfo.ProtoData.CardDraftCount);
        CurrentExp = 0;
        yield return UI.BattleStartDailyWave();
        yield return Wait.For(CoWaitForScene());
        // One draft is given to start with, and parts add to it.
        yield return Wait.For(CoOpeningDrafts(DraftAddStart + 1));
        StartTask(CoCreateMonsterForDailyWave(battleInfo));
        StartTask(CoLimitDailyWaveBattle());

        yield return Wait.For(CoFightUntil(static () => IsMainTowerDead));
        // Only a dead tower loses. Running out of time or past the last dungeon row stops the
        // battle with the tower standing, which counts as a clear.
        mIsClear = !IsMainTowerDead;
        StartTask(CoFinishDailyWaveBattle(battleInfo));
    }

    private Routine CoStartPoisonBattle(PoisonBattleInfo battleInfo)
    {
        yield return Wait.For(CoLoadTerrain("PoisonDungeon"));
        yield return UI.BattleStartPoison();
        yield return Wait.For(CoWaitForScene());
        yield return Wait.For(CoOpeningDrafts(DraftAddStart));
        mPoisonSpawnCompleted = false;
        StartTask(CoCreateMonsterForPoison(battleInfo));
        StartTask(CoUpdateExpForPoison(battleInfo));

        // The flag rises only after the boss has been created, so a field that empties between
        // waves, or just before the boss, does not end the battle.
        yield return Wait.For(CoFightUntil(() => IsMainTowerDead || (mPoisonSpawnCompleted && IsFieldEmpty)));
        mIsClear = !IsMainTowerDead;
        StartTask(CoFinishPoisonBattle(battleInfo));
    }

    private Routine CoStartGuildRaidBattle(GuildRaidBattleInfo battleInfo)
    {
        mIsClear = false;
        // Without a raid row there is nothing to fight, so the battle stops at once and no finish
        // task is started.
        if (battleInfo.ProtoData is not { } raid)
        {
            FinishBattle();
            yield break;
        }

        // The win test compares this tracker's total with the shared hit points, so it must start
        // afresh before the fight.
        TrainingDamageTracker.Reset(raid.BattleTime);
        yield return Wait.For(CoLoadTerrain(raid.BgKey.Length > 0 ? raid.BgKey : "GuildRaidDungeon"));
        yield return UI.BattleStartGuildRaid();
        yield return Wait.For(CoWaitForScene());
        var drafts = DataManager.GameSettings.GuildRaidStartDraftCount;
        // A setting below 1 falls back to five: a setting of 0 with a bonus of 2 opens seven
        // drafts.
        yield return Wait.For(CoOpeningDrafts((drafts >= 1 ? drafts : GUILD_RAID_FALLBACK_START_DRAFT_COUNT) + Math.Max(0, DraftAddStart)));

        yield return MonsterPointManager.Instance.CreateBoss(NO_WAVE);
        if (MonsterManager.Instance.CurrentBoss is GuildRaidBossController boss)
        {
            yield return Wait.For(boss.PlayEntrance());
        }
        else
        {
            Log.Warning("[GuildRaid] 생성된 보스가 GuildRaidBossController가 아니어서 등장 연출을 재생하지 못했다.");
        }

        UI.UpdateTimeGuildRaid(raid.BattleTime);
        RabbitManager.Instance.UpdateMoveDistance();

        yield return Wait.For(CoFightUntil(() =>
        {
            // Without the check for positive hit points, 0 damage against 0 would win in the first
            // frame. The result is stored here, so an outside stop keeps the last one, and enough
            // damage wins even if the tower falls in that frame.
            mIsClear = battleInfo.SharedHp > 0 && TrainingDamageTracker.TotalDamage >= battleInfo.SharedHp;
            return mIsClear || RabbitManager.Instance.IsEmpty || IsMainTowerDead;
        }));
        StartTask(CoFinishGuildRaidBattle(battleInfo));
    }

    private Routine CoStartMoonlightBattle(MoonlightBattleInfo battleInfo)
    {
        yield return Wait.For(CoLoadTerrain("MoonlightDungeon"));
        yield return UI.BattleStartMoonlight();
        yield return Wait.For(CoWaitForScene());
        yield return Wait.For(CoOpeningDrafts(DraftAddStart));
        StartTask(CoCreateMonsterForMoonlight(battleInfo));
        StartTask(CoUpdateExpForMoonlight(battleInfo));
        StartTask(CoDirectMoonlight(battleInfo));

        // Spawner and director finish independently, so both flags are needed before an empty
        // field may end the battle.
        yield return Wait.For(
            CoFightUntil(() => IsMainTowerDead || (mMoonlightSpawnCompleted && mMoonlightCarrierDirectorDone && IsFieldEmpty)));
        TowerManager.InstanceOrNull?.CancelMoonLanes();
        mIsClear = !IsMainTowerDead;
        StartTask(CoFinishMoonlightBattle(battleInfo));
    }
}
