namespace Pellwick.Game.Battle;

/// <summary>Idle objects waiting for reuse, in a queue for each asset name.</summary>
public sealed class KeyedPool<T> where T : SceneObject
{
    private readonly Dictionary<string, Queue<T>> mQueues = [];

    public IEnumerable<T> Items => mQueues.Values.SelectMany(static queue => queue);

    /// <summary>The one that has waited longest. Null when there is none, or when it was destroyed while it waited.</summary>
    public T? Take(string key) => mQueues.TryGetValue(key, out var queue) && queue.TryDequeue(out var item) ? item.OrNull() : null;

    /// <summary>An object that is given back twice is still handed out only once.</summary>
    public void Put(string key, T item)
    {
        if (!mQueues.TryGetValue(key, out var queue))
        {
            mQueues[key] = queue = [];
        }

        if (!queue.Contains(item))
        {
            queue.Enqueue(item);
        }
    }

    /// <summary>Forgets the objects without destroying them.</summary>
    public void Clear() => mQueues.Clear();
}
