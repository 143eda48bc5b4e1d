/*
 * Hands out seed pickups, reusing idle ones before loading the template for a new one. Both ways
 * end in Launch, which lists the pickup as alive and starts its flight, and the pickup comes back
 * through ReturnToPool.
 */
namespace Pellwick.Game.Battle;

/// <summary>The pool of seed pickups.</summary>
public sealed class ExpManager : Service<ExpManager>
{
    public const string SEED_ASSET_NAME = "seed_01";

    private readonly KeyedPool<ExpController> mDic_ExpControllers = new();
    private readonly List<ExpController> mAliveExpControllers = [];
    private Node? mExpPool;

    /// <summary>Null when an idle pickup was reused.</summary>
    public TaskHandle? CreateOrGetSeed(Vector3 position)
    {
        if (mDic_ExpControllers.Take(SEED_ASSET_NAME) is not { } seed)
        {
            return StartTask(CoCreateSeed(position));
        }

        Launch(seed, position);
        return null;
    }

    public void ReturnToPool(ExpController effect)
    {
        // Filed under the node's name but taken by SEED_ASSET_NAME, so a node with another name
        // would not be found again.
        mDic_ExpControllers.Put(effect.Node.Name, effect);
        effect.SetActive(false);
        mAliveExpControllers.Remove(effect);
    }

    public void ReturnToPoolAll()
    {
        // FindAll makes a copy, which lets ReturnToPool remove from the live list during the walk.
        // These seeds go back uncollected.
        mAliveExpControllers.FindAll(static seed => seed.Exists()).ForEach(ReturnToPool);
        mAliveExpControllers.Clear();
    }

    public void ClearPool()
    {
        mDic_ExpControllers.Clear();
        mExpPool = null;
    }

    /// <summary>At a scene change.</summary>
    public void Init()
    {
        // Stopped first, so that a load still under way can't launch a seed into the next scene.
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    private Routine CoCreateSeed(Vector3 position)
    {
        mExpPool = mExpPool.OrNull() ?? Scenes.Find(FieldNodes.EXP_POOL);
        var load = Assets.LoadAsync<Template>(BundleNames.Icon, SEED_ASSET_NAME);
        yield return load;
        Launch(load.Asset!.InstantiateNamed(mExpPool).Require<ExpController>(), position);
    }

    private void Launch(ExpController seed, Vector3 position)
    {
        seed.Node.Position = position;
        seed.SetActive(true);

        // Listed first: a pickup that is collected at once takes itself off the list again.
        mAliveExpControllers.Add(seed);
        seed.Setup();
    }
}
