/*
 * Carries each enemy through a cycle of spawn, field and pool. A spawn takes an idle unit or
 * creates one, places it, and has Enter activate it and start its new life; it is then listed in
 * mAliveMonsters, or held as mCurrentBoss. ReturnToPool queues the unit under its node's name and
 * takes it off the field's records. Before a scene change, Init has to run so that no record keeps
 * hold of the old scene's objects.
 */
namespace Pellwick.Game.Battle;

/// <summary>Pools the monsters and bosses, and knows which of them are on the field.</summary>
public sealed partial class MonsterManager : Service<MonsterManager>
{
    public const string ENEMY_TAG = "Enemy";
    private const string POOL_NAME = "MonsterPool";
    private const string BOSS_POOL_SUFFIX_DNA = "#DNA";
    private const string BOSS_POOL_SUFFIX_POISON = "#Poison";
    private const string BOSS_POOL_SUFFIX_GUILD_RAID = "_GuildRaid";
    private const float BOSS_SCALE = 2;
    private const float GUILD_RAID_BOSS_SCALE = 4;

    private readonly Dictionary<string, Queue<MonsterController>> mDic_Monsters = [];
    private readonly Dictionary<string, Queue<BossController>> mDic_Bosses = [];

    /// <summary>By spawn area. A dying monster stays listed until it is returned.</summary>
    private readonly OrderedDictionary<int, List<MonsterController>> mAliveMonsters = [];

    /// <summary>
    /// Only the latest boss is tracked. It stays here while dying, so CurrentBoss can return a dead
    /// boss where LiveBoss gives null.
    /// </summary>
    private BossController? mCurrentBoss;
    private Node? mMonsterPool;

    public BossController? CurrentBoss => mCurrentBoss.OrNull();

    public bool IsBossAlive => LiveBoss is not null;

    public bool IsEmpty => AliveMonsterCount() < 1;

    private BossController? LiveBoss => mCurrentBoss is { IsDestroyed: false, IsDead: false } ? mCurrentBoss : null;

    /// <summary>
    /// Counting refills the shared mLiveMonsters list, so a list obtained from LiveMonsters or
    /// TargetsIn must not be in use across this call, nor across IsEmpty.
    /// </summary>
    public int AliveMonsterCount() => LiveMonsters().Count + (IsBossAlive ? 1 : 0);

    public MonsterController CreateOrGetMonster(int areaIndex, MonsterData data, string resourceName, Vector3 position) =>
        SpawnMonster(areaIndex, data, resourceName, position, 1);

    public BossController CreateOrGetBoss(MonsterData data, string resourceName, Vector3 position) =>
        SpawnBoss<BossController>(data, resourceName, "", position, BOSS_SCALE);

    public DNABossController CreateOrGetDNABoss(MonsterData data, string resourceName, Vector3 position) =>
        SpawnBoss<DNABossController>(data, resourceName, BOSS_POOL_SUFFIX_DNA, position.WithZ(0), BOSS_SCALE);

    public PoisonBossController CreateOrGetPoisonBoss(MonsterData data, string resourceName, Vector3 position) =>
        SpawnBoss<PoisonBossController>(data, resourceName, BOSS_POOL_SUFFIX_POISON, position.WithZ(0), BOSS_SCALE);

    /// <summary>The boss stands by, out of reach, until its entrance is played.</summary>
    public GuildRaidBossController CreateOrGetGuildRaidBoss(MonsterData data, string resourceName, Vector3 position)
    {
        var boss = SpawnBoss<GuildRaidBossController>(
            data, resourceName, BOSS_POOL_SUFFIX_GUILD_RAID, position.WithZ(0), GUILD_RAID_BOSS_SCALE);
        // Comes after SpawnBoss, which has already run SetupData, so the set-up for a new life
        // cannot undo it.
        boss.PrepareEntrance();
        return boss;
    }

    public void ReturnToPool(MonsterController monster)
    {
        PutAway(mDic_Monsters, monster);
        // The monster does not know its area, so each list is tried. DeadMonster is told only when
        // the unit was really listed, so returning it a second time reports nothing.
        foreach (var (area, monsters) in mAliveMonsters)
        {
            if (monsters.Remove(monster))
            {
                MonsterPointManager.InstanceOrNull?.DeadMonster(area, monster);
            }
        }
    }

    /// <summary>
    /// The overload is picked by the compile-time type. A boss passed as a plain MonsterController
    /// would land in the monster pools and remain mCurrentBoss.
    /// </summary>
    public void ReturnToPool(BossController boss)
    {
        PutAway(mDic_Bosses, boss);

        // A boss may finish dying after the next one has come.
        if (mCurrentBoss == boss)
        {
            mCurrentBoss = null;
        }
    }

    public void ReturnToPoolAllMonster()
    {
        // RemoveMonster leads back to ReturnToPool, which takes the unit out of these lists, so
        // the loop walks a copy.
        foreach (var monster in mAliveMonsters.Values.SelectMany(monsters => monsters).ToList())
        {
            monster.OrNull()?.RemoveMonster();
        }

        CurrentBoss?.RemoveMonster();
    }

    public void ReturnToPoolAll()
    {
        ReturnToPoolAllMonster();
        // Drops entries whose units were already destroyed; the loop above skips those, so they
        // never reach ReturnToPool.
        mAliveMonsters.Clear();
        mCurrentBoss = null;
    }

    /// <summary>
    /// Only forgets the references and destroys nothing. It leaves mAliveMonsters and mCurrentBoss
    /// alone, so ReturnToPoolAll belongs before it.
    /// </summary>
    public void ClearPool()
    {
        mDic_Monsters.Clear();
        mDic_Bosses.Clear();
        mDic_PopupMonsters.Clear();
        mPopupMonsters.Clear();
        mLiveMonsters.Clear();
        mMonsterPool = null;
        mTransform_MainSpawnPos = null;
    }

    /// <summary>Before a scene change, which takes the pooled objects with it.</summary>
    public void Init()
    {
        // The order matters. Stopping the tasks ends the main-screen crowd loop, and returning the
        // units fills the queues that ClearPool then empties; the other way round, the queues
        // would carry old units into the next scene.
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    /// <summary>Applies a weakening card to the monsters on the field; the boss is spared.</summary>
    public void DecreaseStat(CardDraftProto card)
    {
        // One monster's death explosion may take the next with it.
        foreach (var monster in LiveMonsters().ToArray())
        {
            // The array was copied before the first card took effect, so it may hold a monster
            // that has died since. The copy also survives any query that refills mLiveMonsters.
            if (!monster.IsDead)
            {
                monster.DecreaseStat(card);
            }
        }
    }

    private static T? TakeIdle<T>(Dictionary<string, Queue<T>> pools, string key) where T : Component
    {
        // Units destroyed while idle are thrown away on the way: with two of those ahead of an
        // intact one, the third is returned. An unknown key or a drained queue gives null, and the
        // caller creates a new unit.
        while (pools.TryGetValue(key, out var idle) && idle.TryDequeue(out var item))
        {
            if (item.Exists())
            {
                return item;
            }
        }

        return null;
    }

    private static void Enqueue<T>(Dictionary<string, Queue<T>> pools, T item) where T : Component
    {
        if (!pools.TryGetValue(item.Node.Name, out var idle))
        {
            pools[item.Node.Name] = idle = [];
        }

        // A unit queued twice would be handed to two spawns at once.
        if (!idle.Contains(item))
        {
            idle.Enqueue(item);
        }
    }

    private static void PutAway<T>(Dictionary<string, Queue<T>> pools, T unit) where T : MonsterController
    {
        Enqueue(pools, unit);
        DepthManager.InstanceOrNull?.ReturnToPool(unit);
        unit.SetActive(false);
    }

    private static void Enter(MonsterController unit, MonsterData data, float scale)
    {
        unit.Node.Tag = ENEMY_TAG;
        // Must precede SetupData, because BeginLife copies the node's scale into mLocalScale.
        unit.Node.LocalScale = new Vector2(scale);
        unit.SetActive(true);
        unit.SetupData(data);
        DepthManager.InstanceOrNull?.Setup(unit);
    }

    private MonsterController SpawnMonster(int areaIndex, MonsterData data, string resourceName, Vector3 position, float scale)
    {
        var monster = TakeIdle(mDic_Monsters, resourceName) ?? Create<MonsterController>(resourceName, resourceName);
        // Placed before Enter, since SetupData may pull the unit sideways onto the field, and
        // setting the position later would undo that.
        monster.Node.LocalPosition = position;
        Enter(monster, data, scale);

        if (!mAliveMonsters.TryGetValue(areaIndex, out var monsters))
        {
            mAliveMonsters[areaIndex] = monsters = [];
        }

        monsters.Add(monster);
        return monster;
    }

    /// <summary>The suffix keeps an asset's bosses of different behaviour in pools of their own.</summary>
    private T SpawnBoss<T>(MonsterData data, string resourceName, string suffix, Vector3 position, float scale)
        where T : BossController, new()
    {
        var key = resourceName + suffix;
        // The cast relies on each boss class having its own suffix. Two classes sharing a key
        // would share a queue, and the cast would throw on a boss of the other class.
        var boss = (T?)TakeIdle(mDic_Bosses, key) ?? Create<T>(resourceName, key);
        // Bosses are placed in world space, whereas SpawnMonster sets a local position.
        boss.Node.Position = position;
        Enter(boss, data, scale);
        mCurrentBoss = boss;
        return boss;
    }

    private T Create<T>(string resourceName, string key) where T : MonsterController, new()
    {
        var template = Assets.Load<Template>(BundleNames.Monster, resourceName)
            ?? throw new InvalidOperationException($"[MonsterManager] There is no monster '{resourceName}'.");
        mMonsterPool = mMonsterPool.OrNull() ?? Scenes.Find(POOL_NAME);
        var node = template.Instantiate(mMonsterPool);
        // Enqueue reads the pool key back from this name, so it must equal the key that TakeIdle
        // is given. For a boss with a suffix, that differs from the asset's name.
        node.Name = key;
        return node.Add<T>();
    }
}
