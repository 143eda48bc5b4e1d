/*
 * Keeps a terrain's spawn points and feeds them monsters built from the data tables. OnCreate
 * collects the points and gives each its list position as its index, by which DeadMonster later
 * finds it again. Stage waves enter through LoadStageWavePhase, which checks the phase, has
 * BuildRoster prepare the stats and leaves the timed spawning to CoSpawnPhase. Artifact battles
 * enter through LoadBattleSceneMonsters, which divides one count among the points. Both run as
 * tasks, and ResetPoints stops them before it clears the points.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Battle;

/// <summary>Turns table rows into monsters at a terrain's markers. When that happens is up to the battle.</summary>
public sealed partial class MonsterPointManager : Component
{
    private readonly List<MonsterPoint> mList_Points = [];

    /// <summary>That of the terrain enabled last.</summary>
    public static MonsterPointManager Instance => Shared<MonsterPointManager>.Instance;

    public static MonsterPointManager? InstanceOrNull => Shared<MonsterPointManager>.InstanceOrNull;

    private static BattleInfoBase? Battle => GameInstanceManager.Instance.NextBattleInfo;

    /// <summary>
    /// Returns false with null data when the id has no row. The two scales come on top of the
    /// balance and touch only attack and HP; the speeds depend on the balance alone.
    /// </summary>
    public static bool TryBuildWaveMonsterData(
        int monsterID, BalanceProto balance, float monsterHpScale, float monsterAtkScale, [NotNullWhen(true)] out MonsterData? data)
    {
        data = DataManager.StageMonsters.TryGetValue(monsterID, out var row)
            ? new MonsterData(
                Scale(DataManager.SetMonsterAtk(row, balance), monsterAtkScale),
                Scale(DataManager.SetMonsterHp(row, balance), monsterHpScale),
                row.MonsterMoveSpeed * balance.MonsterMoveSpeedValue,
                DataManager.ApplyAttackSpeedMultiplier(row.MonsterAtkSpeed, balance.MonsterAtkSpeedValue),
                row)
            : null;
        return data is not null;

        // A scale of about 1, zero or less leaves the value as it is. Any other rounds down but
        // not below 1: 7 at 1.5 gives 10, and 1 at 0.5 stays 1.
        static int Scale(int value, float scale) =>
            scale > 0 && !Maths.Approximately(scale, 1) ? Math.Max(1, Maths.FloorToInt(value * scale)) : value;
    }

    /// <summary>
    /// The task ends when the phase has spawned everything or was cut short. A negative interval or count means the row's own.
    /// </summary>
    public TaskHandle? LoadStageWavePhase(
        int balanceWaveIndex, StageWaveSpawnProto? phase, int[]? monsterOverride = null, int balanceStageOverride = 0,
        float monsterHpScale = 1, float spawnIntervalOverride = -1, float monsterAtkScale = 1, int totalCountOverride = -1)
    {
        return StartTask(CoLoadStageWavePhase());

        Routine CoLoadStageWavePhase()
        {
            // The battle's own stage is needed even when balanceStageOverride replaces it for the
            // balance lookup.
            if (Battle?.BattleStage is not { } stage || phase is null)
            {
                Log.Error("[StageWaveSpawn] 기준 스테이지 또는 페이즈가 없습니다.");
                yield break;
            }

            // An override of 0 does not fall back to the row's count; it fails the check below and
            // ends the phase with an error.
            var total = totalCountOverride >= 0 ? totalCountOverride : phase.TotalCount;
            if (mList_Points.Count == 0 || phase.LanePattern.Length == 0 || phase.MonsterPattern.Length == 0 || total < 1)
            {
                Log.Error($"[StageWaveSpawn] 잘못된 편성: ID={phase.ID}");
                yield break;
            }

            var balanceStage = balanceStageOverride >= 1 ? balanceStageOverride : stage.Stage;
            // The wave index is not clamped here, so one outside the rows ends the phase.
            if (BalancesOf(balanceStage)?.ElementAtOrDefault(balanceWaveIndex) is not { } balance)
            {
                Log.Error($"[StageWaveSpawn] 밸런스 없음: stage={balanceStage}, waveIndex={balanceWaveIndex}");
                yield break;
            }

            // An empty override counts as none. The phase's own pattern must hold something even
            // when it is overridden.
            var ids = monsterOverride is { Length: > 0 } ? monsterOverride : phase.MonsterPattern;
            if (BuildRoster(phase, ids, balance, monsterHpScale, monsterAtkScale) is { } roster)
            {
                yield return Wait.For(
                    CoSpawnPhase(phase, roster, total, spawnIntervalOverride >= 0 ? spawnIntervalOverride : phase.SpawnInterval));
            }
        }
    }

    /// <summary>The artifact dungeon's group, shared out among the points.</summary>
    public TaskHandle? LoadBattleSceneMonsters(int wave) => StartTask(CoLoadBattleSceneMonsters(wave));

    /// <summary>
    /// An index that belongs to no point is ignored.
    /// </summary>
    public void DeadMonster(int areaIndex, MonsterController monster)
    {
        if (areaIndex >= 0 && areaIndex < mList_Points.Count)
        {
            mList_Points[areaIndex].DeadMonster(monster);
        }
    }

    public void ResetPoints()
    {
        // Stopping comes first, so that a phase still under way does not go on spawning into
        // points that have been reset.
        StopAllTasks();
        (mBossTask, mBossWave, mSummonOrdinal) = (null, NO_BOSS_WAVE, 0);
        mList_Points.ForEach(static point => point.ResetPoint());
    }

    /// <summary>What a table of prepared monsters holds for a stage's wave; null instead of an empty list.</summary>
    internal static List<MonsterData>? WaveEntries(
        IReadOnlyDictionary<int, Dictionary<int, List<MonsterData>>> table, StageProto? stage, int wave) =>
        stage is not null && table.GetValueOrDefault(stage.Stage)?.GetValueOrDefault(wave) is { Count: > 0 } entries ? entries : null;

    protected override void OnCreate()
    {
        Node.CollectInChildren(mList_Points);
        for (var i = 0; i < mList_Points.Count; i++)
        {
            mList_Points[i].InitIndex(i);
        }

        mBossPoint = Node.GetInChildren<BossPoint>()!;
    }

    protected override void OnEnable() => Shared<MonsterPointManager>.Publish(this);

    /// <summary>
    /// A missing stage and an empty list both come back as null, so callers may index the result
    /// without checking its count.
    /// </summary>
    private static List<BalanceProto>? BalancesOf(int stage) =>
        DataManager.Balances.GetValueOrDefault(stage) is { Count: > 0 } rows ? rows : null;

    // Every spawn of one id shares its stats.
    private static MonsterData[]? BuildRoster(StageWaveSpawnProto phase, int[] ids, BalanceProto balance, float hpScale, float atkScale)
    {
        var byId = new Dictionary<int, MonsterData>();
        foreach (var id in ids.Distinct())
        {
            // One unknown id cancels the whole phase before anything has spawned.
            if (!TryBuildWaveMonsterData(id, balance, hpScale, atkScale, out var data))
            {
                Log.Error($"[StageWaveSpawn] 몬스터 데이터 없음: phase={phase.ID}, monster={id}");
                return null;
            }

            byId[id] = data;
        }

        // Keeps the order and the repeats of the ids, and with them the mix: 5, 5, 8 still yields
        // two of the first for each of the second.
        return Array.ConvertAll(ids, id => byId[id]);
    }

    // Lanes, roster and points each repeat by their own length.
    private Routine CoSpawnPhase(StageWaveSpawnProto phase, MonsterData[] roster, int total, float interval)
    {
        // Tested before each spawn. A battle that is over stops the phase, whereas a missing
        // BattleManager lets it run on.
        for (var i = 0; i < total && BattleManager.InstanceOrNull is not { IsBattle: false }; i++)
        {
            var subLane = phase.LanePattern[i % phase.LanePattern.Length];
            // The table counts lanes from 1 and SpawnOnLane from 0, hence the subtraction below. A
            // bad lane ends the phase, but what has already spawned stays.
            if (subLane is < 1 or > TowerManager.SUB_LANE_COUNT)
            {
                Log.Error($"[StageWaveSpawn] 레인 범위 오류: phase={phase.ID}, lane={subLane}");
                yield break;
            }

            // With lanes 1, 3 and a roster of three, the fourth spawn (i = 3) takes lane 3, passed
            // on as 2, and the first roster entry again.
            mList_Points[i % mList_Points.Count].SpawnOnLane(roster[i % roster.Length], subLane - 1);
            // An interval of 0 still waits a frame, so at most one monster of the phase appears
            // per frame.
            yield return interval > 0 ? Wait.Seconds(interval) : Wait.Frame;
        }
    }

    private Routine CoLoadBattleSceneMonsters(int wave)
    {
        // Battles of other types end here in silence; only a stage battle is reported.
        if (Battle is not ArtifactBattleInfo battle)
        {
            if (Battle?.Type == BattleType.Stage)
            {
                Log.Error("[MonsterPointManager] Stage는 LoadStageWavePhase를 사용해야 합니다.");
            }

            yield break;
        }

        var total = Math.Max(0, battle.ProtoData.MonsterCount);
        for (var i = 0; i < mList_Points.Count; i++)
        {
            // The first points take the remainder: 10 monsters over 4 points make 3, 3, 2 and 2.
            var share = total / mList_Points.Count + (i < total % mList_Points.Count ? 1 : 0);
            if (share > 0)
            {
                mList_Points[i].CreateArtifactMonster(battle, wave, share);
            }

            yield return Wait.Frame;
        }
    }
}
