/*
 * Brings a stage's terrain, navigation, farms and rabbits into place, and resets the field when a
 * battle ends. PrepareField starts CoPrepareField or joins the one already running, and
 * mPreparedScene is set only when that routine reaches its end. TeardownBattle empties the object
 * pools, then refills a field that still stands or pools its terrain. Because a teardown can
 * overlap a preparation, the routine checks after each creation that its terrain is still there.
 */
namespace Pellwick.Game.Battle;

/// <summary>Owns the terrains: prepares the stage field, clears it after a battle and puts the idle field back.</summary>
public sealed partial class BattleSceneManager : Service<BattleSceneManager>
{
    private const string DEFAULT_SCENE = "Stage_01";
    /// <summary>
    /// In seconds of unscaled time, so slowing or pausing the game does not stretch it.
    /// </summary>
    private const float RESTORE_TIMEOUT = 5;

    private string mPreparedScene = "";
    /// <summary>
    /// Meaningful only while IsPreparingField is true; it keeps its last value afterwards.
    /// </summary>
    private string mPreparingScene = "";
    private TaskHandle? mPreparation;
    private TaskHandle? mRestore;

    public bool IsPreparingField => mPreparation is { IsRunning: true };

    /// <summary>
    /// The name alone is not enough: the terrain may have been destroyed or switched off since it
    /// was prepared.
    /// </summary>
    public bool IsFieldPrepared(string? sceneName) =>
        !string.IsNullOrEmpty(sceneName) && sceneName == mPreparedScene && mCurrentScene.Exists() && mCurrentScene.ActiveSelf;

    /// <summary>Null when the field already stands as it should.</summary>
    public TaskHandle? PrepareField(StageProto? proto)
    {
        var sceneName = proto?.BattleSceneName;
        if (string.IsNullOrEmpty(sceneName))
        {
            Report($"stage.csv battle_scene 미지정: ID {proto?.ID ?? -1}");
            sceneName = DEFAULT_SCENE;
        }

        if (IsFieldPrepared(sceneName))
        {
            // The terrain can stay, but a changed farm costume means placing the farms again, and
            // the caller gets that task to wait on.
            return TowerManager.InstanceOrNull is { HasDirtyFarmCostume: true } towers ? towers.PlaceMainTower() : null;
        }

        if (IsPreparingField)
        {
            // A second request for the same scene shares the running task instead of starting
            // over.
            if (mPreparingScene == sceneName)
            {
                return mPreparation;
            }

            // Both tasks have to go: a load left running would still finish and make its terrain
            // current under the new preparation.
            StopTask(ref mPreparation);
            StopTask(ref mCreation);
        }

        // CoPrepareField places the rabbits itself, so a pending restore would compete with it.
        StopTask(ref mRestore);
        mPreparingScene = sceneName;
        return mPreparation = StartTask(CoPrepareField(sceneName));
    }

    /// <summary>Polls instead of waiting on the handle, so that it also ends when the preparation is replaced by another.</summary>
    public Routine PrepareFieldAndWait(StageProto? proto)
    {
        if (PrepareField(proto) is null)
        {
            yield break;
        }

        // Farm placement is watched as well, because PrepareField may have started just that on a
        // field already prepared.
        while (IsPreparingField || TowerManager.Instance.IsPlacingFarms)
        {
            yield return Wait.Frame;
        }
    }

    public void TeardownBattle()
    {
        TowerManager.Instance.ReturnToPoolAll();
        RabbitManager.Instance.ReturnToPoolAll();
        MonsterManager.Instance.ReturnToPoolAll();
        EffectManager.Instance.ReturnToPoolAll();
        RabbitSkillManager.Instance.ReturnToPoolAll();
        RabbitSkillSummonManager.Instance.ReturnToPoolAll();
        MissileManager.Instance.ReturnToPoolAll();
        SkillManager.InstanceOrNull?.ReturnToPoolAll();
        LaserManager.InstanceOrNull?.ReturnToPoolAll();
        ExpManager.InstanceOrNull?.ReturnToPoolAll();
        DepthManager.Instance.Init();
        EventManager.UnloadDeadEventListeners();
        MonsterPointManager.InstanceOrNull?.ResetPoints();
        // Passing the stored name asks whether the prepared terrain still stands. During a
        // preparation it does not count as prepared, so the terrain goes to the pool and
        // CoPrepareField finds it gone.
        if (IsFieldPrepared(mPreparedScene))
        {
            TowerManager.Instance.PlaceMainTower();
            RestoreFieldRabbits();
        }
        else
        {
            ReturnToPool();
        }
    }

    public void RestoreFieldRabbits()
    {
        // Stops the previous restore so that two routines never place rabbits at once.
        StopTask(mRestore);
        mRestore = StartTask(CoRestoreFieldRabbits());
    }

    private static void Report(string message) => Log.Error($"[BattleSceneManager] {message}");

    private static Routine CoRestoreFieldRabbits()
    {
        yield return Wait.Frame;
        // Gives the farms up to five seconds: at 0.02 seconds a frame, about 250 frames.
        for (var waited = 0f; !AreFarmsBack() && waited < RESTORE_TIMEOUT; waited += Time.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        // The loop ends on success and on timeout alike, so the condition is asked again to tell
        // them apart.
        if (!AreFarmsBack())
        {
            Report("전투 종료 후 밭 재배치가 5초 안에 끝나지 않았다 — 토끼 복구를 건너뛴다.");
            yield break;
        }

        yield return RabbitManager.Instance.PlaceFieldRabbits();

        static bool AreFarmsBack() => TowerManager.Instance.MainTower.Exists() && TowerManager.Instance.HasLanes;
    }

    private Routine CoPrepareField(string sceneName)
    {
        // Also clears mPreparedScene, so the field counts as unprepared until the last line below.
        // The terrain pooled here can be taken straight back if the same scene is wanted.
        ReturnToPool();
        yield return CreateOrGetScene(sceneName);
        if (AbortIfSceneTakenAway(sceneName))
        {
            yield break;
        }

        // Comes after the creation, when mCurrentScene names the one active terrain to spare.
        ReclaimOrphanScenes();
        if (!IsTerrainStructuralHealthy(mCurrentScene, out var reason))
        {
            Report($"지형 '{sceneName}' 인스턴스 구조 손상({reason}) — 파괴하고 새로 만든다.");
            DestroyScene(mCurrentScene!);
            // DestroyScene does not clear the field. Cleared here, it stays null if the second
            // creation fails, and the check below stops the routine.
            mCurrentScene = null;
            yield return CreateOrGetScene(sceneName);
            if (AbortIfSceneTakenAway(sceneName))
            {
                yield break;
            }

            if (!IsTerrainStructuralHealthy(mCurrentScene, out reason))
            {
                Report($"재생성한 '{sceneName}' 도 손상({reason}) — the asset itself is broken; the preparation stops.");
                yield break;
            }

            Report($"재생성한 '{sceneName}' is sound: the damage came from the life of the instance, not from the asset.");
        }

        // One frame is the only delay granted. After that the build goes ahead, and
        // RemoveBrokenNavModifiers leaves out the unregistered tilemaps.
        if (!IsTerrainGridRegistered(mCurrentScene))
        {
            yield return Wait.Frame;
            if (!IsTerrainGridRegistered(mCurrentScene))
            {
                Report($"'{sceneName}' Grid 등록이 한 프레임 뒤에도 안 됨 — 모디파이어 가드가 이번 빌드를 지킨다.");
            }
        }

        // Leaving here keeps mPreparedScene unset, so the next PrepareField runs the whole routine
        // again.
        if (!TryBuildNavigation(sceneName))
        {
            yield break;
        }

        // A task that waits on a stopped one never resumes, and anyone may restart the placement.
        TowerManager.Instance.PlaceMainTower();
        yield return Wait.While(static () => TowerManager.Instance.IsPlacingFarms);
        yield return RabbitManager.Instance.PlaceFieldRabbits();
        CamAnimationController.InstanceOrNull?.MovingCamera(true);
        VillageFieldSync.Apply(mCurrentScene);
        // Must stay last: a routine stopped or abandoned earlier then never passes for a finished
        // field.
        mPreparedScene = sceneName;
    }

    /// <summary>
    /// True tells the caller to end. The terrain is missing when its load failed or when
    /// ReturnToPool ran during the wait.
    /// </summary>
    private bool AbortIfSceneTakenAway(string sceneName)
    {
        if (mCurrentScene.Exists())
        {
            return false;
        }

        Report($"'{sceneName}' 준비 도중 지형이 반납됐다(전투 정리와 경합) — 준비를 접는다.");
        return true;
    }
}
