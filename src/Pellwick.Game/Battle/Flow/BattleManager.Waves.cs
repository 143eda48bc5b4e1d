/*
 * Feeds monsters into the running battle, wave by wave. The start routines launch one
 * CoCreateMonster task, which walks its waves and passes each to CoSpawnWavePhases, where delays,
 * warnings and spawns happen. Stage and dungeon waves follow on the last spawn, while weekly waves
 * wait for an empty field. A completion flag then tells the start routine that an empty field
 * means victory; the weekly run has none and ends by time, tower or table. Since a battle can stop
 * during any wait, mIsBattle is tested again before going on.
 */
namespace Pellwick.Game.Battle;

public sealed partial class BattleManager
{
    /// <summary>
    /// Twelve minutes of battle time.
    /// </summary>
    public const float DailyWaveTimeLimitSeconds = 720;
    private const int DailyWaveBossInterval = 10;
    private const float DailyWaveSpawnIntervalScale = 0.5f;
    private const float DailyWaveMinimumSpawnIntervalSeconds = 0.075f;
    private const float DailyWaveSpawnCountScale = 0.5f;

    /// <summary>
    /// Raised when the stage spawner returns, even if it left early.
    /// </summary>
    private bool mStageSpawnCompleted;
    /// <summary>
    /// Raised only if the battle is still running when the last wave and the boss are out.
    /// </summary>
    private bool mPoisonSpawnCompleted;

    /// <summary>The last wave of the weekly run that the player survived.</summary>
    public int DailyWaveClearedWave { get; private set; }

    /// <summary>Every tenth wave and the last one, but never two less than ten waves apart.</summary>
    public static bool IsDailyWaveBossWave(int challengeWave, int maxChallengeWave) =>
        challengeWave >= 1
        && (challengeWave == maxChallengeWave
            || (challengeWave % DailyWaveBossInterval == 0 && maxChallengeWave >= challengeWave + DailyWaveBossInterval));

    /// <summary>
    /// The boss table counts waves from zero, unlike the spawn table, which counts from one. A
    /// missing stage, a missing wave and an empty list all mean no boss.
    /// </summary>
    private static bool HasBoss(int stage, int waveIndex) =>
        DataManager.Bosses.GetValueOrDefault(stage)?.GetValueOrDefault(waveIndex) is { Count: > 0 };

    /// <summary>Plays one wave's phases, one after another, and ends with the last spawn.</summary>
    private Routine CoSpawnWavePhases(int stage, int waveIndex, WaveScaling scaling)
    {
        if (!DataManager.StageWaveSpawns.TryGetValue(stage, out var waves))
        {
            Log.Error($"[WaveSpawn] stage_wave_spawn 데이터 없음: stage={stage}");
            yield break;
        }

        // The key is one higher than the index: index 0 plays wave 1. A missing or empty wave is
        // logged and spawns nothing, and control returns to the caller as after a normal wave.
        if (waves.GetValueOrDefault(waveIndex + 1) is not { Count: > 0 } phases)
        {
            Log.Error($"[WaveSpawn] 웨이브 편성 없음: stage={stage}, wave={waveIndex + 1}");
            yield break;
        }

        for (var i = 0; i < phases.Count && mIsBattle; i++)
        {
            var phase = phases[i];
            // The scaled count and interval serve both the warning and the spawn, so the two agree
            // on how long the rush lasts.
            var count = scaling.CountOf(phase);
            var interval = scaling.IntervalOf(phase);
            if (phase.StartDelay > 0)
            {
                yield return Wait.Seconds(phase.StartDelay);
            }

            // The start delay may have outlasted the battle, so it is tested again before anything
            // is shown.
            if (mIsBattle && phase.WarningType == StageWaveWarningType.LaneRush)
            {
                // The last argument is the length of the rush: 12 monsters at 0.5 seconds make 6
                // seconds. A warning time of zero still shows the warning but adds no wait.
                UI.OnLaneWarning(phase.LanePattern, phase.WarningTime, interval * count);
                if (phase.WarningTime > 0)
                {
                    yield return Wait.Seconds(phase.WarningTime);
                }
            }

            if (mIsBattle)
            {
                yield return MonsterPointManager.Instance.LoadStageWavePhase(
                    waveIndex, phase, scaling.MonsterOverride, scaling.BalanceStageOverride,
                    scaling.MonsterHpScale, interval, scaling.MonsterAtkScale, count);
            }
        }
    }

    private Routine CoCreateMonsterForStage(StageBattleInfo battleInfo)
    {
        yield return Wait.For(CoSpawnStageWaves(battleInfo.ProtoData));
        // Also reached when the spawner gives up on missing rows; the win test needs this flag, so
        // otherwise only the loss of the tower or an outside stop could end the battle.
        mStageSpawnCompleted = true;
    }

    /// <summary>A wave follows as soon as the one before has spawned; it does not wait for kills.</summary>
    private Routine CoSpawnStageWaves(StageProto stage)
    {
        if (!DataManager.StageWaveSpawns.TryGetValue(stage.Stage, out var waves))
        {
            Log.Error($"[StageBattle] stage_wave_spawn 데이터 없음: stage={stage.Stage}");
            yield break;
        }

        for (var index = 0; index < stage.Wave && mIsBattle; index++)
        {
            var wave = index + 1;
            // Unlike CoSpawnWavePhases, which skips a single wave, a gap here ends the whole run
            // of waves.
            if (waves.GetValueOrDefault(wave) is not { Count: > 0 })
            {
                Log.Error($"[StageBattle] 웨이브 편성 없음: stage={stage.Stage}, wave={wave}");
                yield break;
            }

            if (IsGuideHoldingDraft)
            {
                // The guide's gate holds the wave back until it lets go. CurrentWave is set only
                // afterwards, so it still shows the previous wave during the hold.
                yield return Wait.For(mStageOneActive ? CoStageOneWaveGate(wave) : CoStageTwoWaveGate(wave));
            }

            if (!mIsBattle)
            {
                yield break;
            }

            CurrentWave = wave;
            if (HasBoss(stage.Stage, index))
            {
                yield return MonsterPointManager.Instance.CreateBoss(index);
                UI.OnBossWarning();
            }

            UI.UpdateWave(BattleType.Stage, wave, stage.Wave);
            yield return Wait.For(CoSpawnWavePhases(stage.Stage, index, WaveScaling.None));
            // Healing comes once the wave has spawned, not once it is beaten.
            RecoverAfterWave();
        }
    }

    /// <summary>Each dungeon row plays the last wave of its stage, and must be cleared before the next begins.</summary>
    private Routine CoCreateMonsterForDailyWave(DailyWaveBattleInfo battleInfo)
    {
        CurrentWave = DailyWaveClearedWave = 0;
        // Sets the row again from the season's start id, which may fall back to 1, so the wave
        // count below must be taken after it.
        battleInfo.SetupCurrentID(DailyWaveSeasonContext.StartDungeonID);
        // Counts the rows from the start to the end, both included: 30 rows from id 6 give 25
        // waves. This relies on ids running from 1 without gaps.
        var waveCount = DataManager.DailyDungeons.Count - battleInfo.CurrentID + 1;
        while (mIsBattle)
        {
            var (dungeon, stage) = (battleInfo.ProtoData, battleInfo.StageProtoData);
            var waveIndex = stage.Wave - 1;
            // A stage without waves has no last wave to play, so the run is stopped here.
            if (waveIndex < 0)
            {
                Log.Error($"[DailyWave] Stage {stage.Stage} has no wave data.");
                FinishBattle();
                yield break;
            }

            UI.UpdateDailyWave(++CurrentWave);
            // With 25 waves, bosses are due at 10 and 25; wave 20 is passed over because fewer
            // than ten would follow. With 30 they are due at 10, 20 and 30. The stage must also
            // have a boss in its last wave.
            if (IsDailyWaveBossWave(CurrentWave, waveCount) && HasBoss(stage.Stage, waveIndex))
            {
                UI.OnBossWarning();
                yield return MonsterPointManager.Instance.CreateBoss(waveIndex);
            }

            yield return Wait.For(CoSpawnWavePhases(stage.Stage, waveIndex, new WaveScaling(
                MonsterHpScale: dungeon.ResolvedMonsterHpMultiplier,
                MonsterAtkScale: dungeon.ResolvedMonsterAtkMultiplier,
                SpawnIntervalScale: DailyWaveSpawnIntervalScale,
                MinimumSpawnInterval: DailyWaveMinimumSpawnIntervalSeconds,
                SpawnCountScale: DailyWaveSpawnCountScale)));
            while (mIsBattle && !IsMainTowerDead && !IsFieldEmpty)
            {
                yield return Wait.Frame;
            }

            // Tested before the wave is credited, so a tower that falls along with the last
            // monster leaves the wave uncounted.
            if (!mIsBattle || IsMainTowerDead)
            {
                yield break;
            }

            DailyWaveClearedWave = CurrentWave;
            RecoverAfterWave();
            // Must come before UpdateInfo, as the bar uses the row of the wave just cleared.
            yield return Wait.For(CoCountDailyWaveTowardsDraft(battleInfo));
            if (mIsBattle)
            {
                // Past the last row this finishes the battle, and the loop then ends at its next
                // test.
                battleInfo.UpdateInfo();
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>In the weekly run the bar counts cleared waves instead of kills.</summary>
    private Routine CoCountDailyWaveTowardsDraft(DailyWaveBattleInfo battleInfo)
    {
        // The next line takes a remainder by this value, so a row with 0 must count as 1.
        MaxExp = Math.Max(1, battleInfo.ProtoData.CardDraftCount);
        // Runs from 1 to MaxExp and starts over: with 3, waves 1 to 4 give 1, 2, 3, 1.
        CurrentExp = ((CurrentWave - 1) % MaxExp) + 1;
        UI.UpdateProgress(BattleType.DailyWave);
        // After the last row no wave follows, so a full bar opens no draft there.
        if (CurrentExp == MaxExp && battleInfo.CurrentID < DataManager.DailyDungeons.Count)
        {
            yield return Wait.For(CoLevelUp(() =>
            {
                CurrentExp = 0;
                UI.UpdateProgress(BattleType.DailyWave);
            }));
        }
    }

    /// <summary>The limit runs on battle time: a raised speed spends it faster, and an open popup stops it.</summary>
    private Routine CoLimitDailyWaveBattle()
    {
        var remaining = DailyWaveTimeLimitSeconds;
        UI.UpdateDailyWaveRemainTime(remaining);
        while (mIsBattle && remaining > 0)
        {
            yield return Wait.Frame;
            if (!IsPopupOpen)
            {
                // Floored at zero, so a long last frame never shows a negative time.
                remaining = Math.Max(0, remaining - Time.Delta);
                UI.UpdateDailyWaveRemainTime(remaining);
            }
        }

        // The loop also ends when the battle was stopped elsewhere; only a real timeout clears the
        // field.
        if (mIsBattle)
        {
            // Stop first, then empty the field: the other way round, the wave task could take the
            // empty field for a cleared wave.
            FinishBattle();
            MonsterManager.Instance.ReturnToPoolAllMonster();
        }
    }

    private Routine CoCreateMonsterForPoison(PoisonBattleInfo battleInfo)
    {
        var (dungeon, stage) = (battleInfo.ProtoData, battleInfo.StageProtoData);
        yield return Wait.For(
            CoSpawnDungeonWaves(BattleType.Poison, stage, stage.Wave, WaveScaling.Of(dungeon, dungeon.MonsterIDs), hasBoss: true));
        // A battle stopped midway leaves this false, so an unfinished run is not reported as fully
        // spawned.
        mPoisonSpawnCompleted = mIsBattle;
    }

    private Routine CoCreateMonsterForMoonlight(MoonlightBattleInfo battleInfo)
    {
        var dungeon = battleInfo.ProtoData;
        // A dungeon without a positive boss id ends with its last wave.
        yield return Wait.For(CoSpawnDungeonWaves(
            BattleType.Moonlight, battleInfo.StageProtoData, dungeon.ResolvedWaveCount, WaveScaling.Of(dungeon), dungeon.BossID > 0));
        mMoonlightSpawnCompleted = mIsBattle;
    }

    /// <summary>A dungeon's boss comes after its last wave, not with it.</summary>
    private Routine CoSpawnDungeonWaves(BattleType type, StageProto stage, int waveCount, WaveScaling scaling, bool hasBoss)
    {
        for (var index = 0; index < waveCount && mIsBattle; index++)
        {
            // Set before the wave's phases begin, and for Poison runs as well.
            mMoonlightWaveIndex = index;
            UI.UpdateWave(type, index + 1, waveCount);
            yield return Wait.For(CoSpawnWavePhases(stage.Stage, index, scaling));
            RecoverAfterWave();
        }

        if (mIsBattle && hasBoss)
        {
            // The boss belongs to the last wave, counted from zero: index 4 of 5. It is created
            // before this routine returns, so the caller's completion flag cannot rise ahead of
            // it.
            yield return MonsterPointManager.Instance.CreateBoss(waveCount - 1);
            UI.OnBossWarningDungeon(type);
        }
    }
}
