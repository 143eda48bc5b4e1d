/*
 * Spawns monsters at or near this point and lists those that came. SpawnOnLane makes one monster
 * on request, while CreateArtifactMonster starts a task that makes a whole group over time; both
 * go through Spawn, which adds the result to the list. DeadMonster takes a monster off the list,
 * and ResetPoint stops the tasks and empties it.
 */
namespace Pellwick.Game.Battle;

/// <summary>A place where monsters appear. It knows those of them that are not back in the pool yet.</summary>
public sealed class MonsterPoint : Component
{
    public const float ArtifactSpawnJitterRadius = 3;

    private const float ARTIFACT_SPAWN_INTERVAL = 0.1f;

    private static readonly string[] sArtifactLooks = ["Artifact_M_01", "Artifact_M_02", "Artifact_M_04"];

    private readonly List<MonsterController> mList_CurrentMonsters = [];
    private int mAreaIndex;

    /// <summary>How many the artifact task has made so far.</summary>
    public int CreateCount { get; private set; }

    public void InitIndex(int index) => mAreaIndex = index;

    public void ResetPoint()
    {
        // The tasks stop first, so that a running artifact task can't add monsters after the list
        // is emptied.
        StopAllTasks();
        mList_CurrentMonsters.Clear();
        CreateCount = 0;
    }

    public void CreateStageMonster(MonsterController monster) => mList_CurrentMonsters.Add(monster);

    public void DeadMonster(MonsterController monster) => mList_CurrentMonsters.Remove(monster);

    public void CreateArtifactMonster(ArtifactBattleInfo battleInfo, int wave, int spawnCount)
    {
        CreateCount = 0;
        StartTask(CoCreateArtifactMonster(battleInfo.ProtoData, wave, spawnCount));
    }

    /// <summary>At this point's height on a sub-lane, or at the point itself on a field without lanes.</summary>
    public MonsterController? SpawnOnLane(MonsterData data, int subLaneIndex)
    {
        var x = TowerManager.InstanceOrNull is { HasLanes: true } towers ? towers.GetMonsterSpawnX(subLaneIndex) : Node.Position.X;
        return Spawn(data, data.ResourcesName, Node.Position2D.WithX(x));
    }

    protected override void OnCreate() => Node.Get<SpriteRenderer>()?.Color = Color.Clear;

    private MonsterController? Spawn(MonsterData data, string resourceName, Vector2 position)
    {
        var monster = MonsterManager.Instance.CreateOrGetMonster(mAreaIndex, data, resourceName, position.WithZ(0));
        // A null from the manager isn't listed, and it is passed on so that callers can count what
        // really came.
        if (monster is not null)
        {
            CreateStageMonster(monster);
        }

        return monster;
    }

    private Routine CoCreateArtifactMonster(ArtifactDungeonProto dungeon, int wave, int spawnCount)
    {
        var stage = DataManager.Stages.GetValueOrDefault(dungeon.StageID);
        if (MonsterPointManager.WaveEntries(DataManager.Monsters, stage, wave) is not { } kinds)
        {
            Log.Error($"[MonsterPoint] No monsters for the artifact dungeon: stage={dungeon.StageID}, wave={wave}");
            yield break;
        }

        // The first monster comes at once and the others 0.1 seconds apart, so ten take 0.9
        // seconds. The count goes up on each pass whatever Spawn answers, which means the task
        // ends after spawnCount passes.
        while (CreateCount < spawnCount)
        {
            // The look is drawn apart from the stats.
            var data = dungeon.ApplyBattleMultiplier(Rng.Pick(kinds), false)!;
            Spawn(data, Rng.Pick(sArtifactLooks), Node.Position2D + new Vector2(Jitter(), Jitter()));
            CreateCount++;
            yield return Wait.Seconds(ARTIFACT_SPAWN_INTERVAL);
        }

        // The two axes are drawn separately, so monsters spread over a square reaching 3 units
        // each way, and a corner is about 4.2 units from the point.
        static float Jitter() => Rng.Range(-ArtifactSpawnJitterRadius, ArtifactSpawnJitterRadius);
    }
}
