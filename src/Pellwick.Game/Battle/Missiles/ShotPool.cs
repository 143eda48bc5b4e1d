namespace Pellwick.Game.Battle;

/// <summary>
/// Reuses the objects of missiles, beams and strikes by the name of their template. Each is either out or queued, never both.
/// </summary>
public sealed class ShotPool<T> where T : Component
{
    private const string PARENT_NAME = "EffectPool";

    private readonly Dictionary<string, Queue<T>> mFree = [];
    private readonly List<T> mAlive = [];
    private Node? mEffectPool;

    public IReadOnlyList<T> Alive => mAlive;

    /// <summary>
    /// Hands out an inactive object, for the caller to place and activate. Null when there is no template of that name and kind.
    /// </summary>
    public T? Take(string bundle, string name)
    {
        var shot = TakeFree(name) ?? Create(bundle, name);
        if (shot is not null)
        {
            mAlive.Add(shot);
        }

        return shot;
    }

    /// <summary>Does nothing for an object that is already back: a hit can end the battle, and so recall its own missile.</summary>
    public void Return(T shot)
    {
        if (!mAlive.Remove(shot) || !shot.Exists())
        {
            return;
        }

        if (!mFree.TryGetValue(shot.Node.Name, out var queue))
        {
            mFree[shot.Node.Name] = queue = [];
        }

        queue.Enqueue(shot);
        shot.SetActive(false);
    }

    public void ReturnAll()
    {
        while (mAlive.Count > 0)
        {
            Return(mAlive[^1]);
        }
    }

    /// <summary>Forgets the queued objects, which go with their scene.</summary>
    public void Clear()
    {
        mFree.Clear();
        mEffectPool = null;
    }

    private T? TakeFree(string name) => mFree.TryGetValue(name, out var queue) && queue.TryDequeue(out var shot) ? shot.OrNull() : null;

    private T? Create(string bundle, string name)
    {
        if (Assets.Load<Template>(bundle, name)?.Build() is not { } node || node.Get<T>() is not { } shot)
        {
            return null;
        }

        mEffectPool = mEffectPool.OrNull() ?? Scenes.Find(PARENT_NAME);
        node.Name = name;
        node.SetActive(false);
        node.SetParent(mEffectPool);
        return shot;
    }
}
