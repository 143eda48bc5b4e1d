/*
 * Places summons from a pool keyed by resource name, or loads and builds one when the pool has
 * none. Both paths end in the same local Enlist, which lists the summon, gives it its stats and
 * registers its depth. ReturnToPool undoes this for one summon, and ReturnToPoolAll for the whole
 * field.
 */
namespace Pellwick.Game.Battle;

/// <summary>Owns the summons on the field, and pools those that have left it.</summary>
public sealed class RabbitSkillSummonManager : Service<RabbitSkillSummonManager>
{
    private readonly KeyedPool<SummonController> mDic_Summons = new();
    private readonly UnitFactory mFactory = new();

    /// <summary>In the order they were placed.</summary>
    public List<SummonController> Summons { get; } = [];

    public static void SetLayerRecursively(Node root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Children)
        {
            SetLayerRecursively(child, layer);
        }
    }

    /// <summary>For a change of scene, which takes the pooled objects with it.</summary>
    public void Init()
    {
        // Tasks stop first, or a load still under way could add a summon to the emptied field. The
        // pool is cleared last because ReturnToPoolAll has just filled it.
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    public void ClearPool()
    {
        mDic_Summons.Clear();
        mFactory.ForgetScene();
    }

    /// <summary>Answers the task that makes a new summon, or null when a pooled one was used.</summary>
    public TaskHandle? CreateOrGetRabbitSummon(
        int id, RabbitProto rabbitProto, Vector3 pos, int damage, int hp, float duration, bool isInfiltrator, RabbitController? summoner)
    {
        // An id missing from the table throws here, before anything is taken from the pool.
        var proto = DataManager.RabbitSkillSummons[id];
        if (mDic_Summons.Take(proto.ResourceName) is not { } pooled)
        {
            // The summon is not in Summons until this task has loaded the asset, so a caller that
            // needs it must wait for the handle.
            return StartTask(CoCreate());
        }

        UnitFactory.Place(pooled.Node, pos);
        Enlist(pooled);
        return null;

        Routine CoCreate()
        {
            var load = Assets.LoadAsync<Template>(BundleNames.Character, proto.ResourceName);
            yield return load;

            // When the factory yields nothing, the task ends without listing a summon.
            if (mFactory.Create(load.Asset, proto.ResourceName, new SummonController(), pos) is { } summon)
            {
                SetLayerRecursively(summon.Node, (int)Layer.Default);
                Enlist(summon);
            }
        }

        void Enlist(SummonController summon)
        {
            Summons.Add(summon);
            summon.SetupData(proto, rabbitProto, damage, hp, duration, isInfiltrator, summoner);
            DepthManager.InstanceOrNull?.Setup(summon);
        }
    }

    public void ReturnToPool(SummonController summon)
    {
        Summons.Remove(summon);
        summon.RemoveSummon();
        mDic_Summons.Put(summon.SummonProtoData.ResourceName, summon);
        summon.SetActive(false);
        DepthManager.InstanceOrNull?.ReturnToPool(summon);
    }

    public void ReturnToPoolAll()
    {
        // Runs backwards because ReturnToPool removes the current entry, which would make a
        // forward loop skip the next one.
        for (var i = Summons.Count - 1; i >= 0; i--)
        {
            if (Summons[i].OrNull() is { } summon)
            {
                summon.CancelDead();
                ReturnToPool(summon);
            }
        }

        // Drops the entries that OrNull passed over, which never went through ReturnToPool.
        Summons.Clear();
    }

    /// <summary>
    /// Several summons may share an id; the one placed earliest is returned.
    /// </summary>
    public SummonController? GetSummon(int summonID)
    {
        foreach (var summon in Summons)
        {
            if (summon.SummonProtoData.ID == summonID)
            {
                return summon;
            }
        }

        return null;
    }

    /// <summary>Brings a rabbit's walking summons along to its new slot.</summary>
    public void RelocateSummonsOf(RabbitController? summoner)
    {
        if (summoner is null || !summoner.TryGetLeashSummonAnchor(out var anchor))
        {
            return;
        }

        foreach (var summon in Summons)
        {
            // Summons that are destroyed, dying or without a lane anchor stay where they are, as
            // do those of other rabbits.
            if (summon is { IsDestroyed: false, KeepsLaneAnchor: true, IsDead: false } && summon.Summoner == summoner)
            {
                summon.RelocateAnchor(anchor);
            }
        }
    }

    /// <summary>
    /// Walks a copy, so a summon that leaves the list as it dies does not break the loop.
    /// </summary>
    public void Dead() => Array.ForEach(Summons.ToArray(), static summon => summon.Dead());
}
