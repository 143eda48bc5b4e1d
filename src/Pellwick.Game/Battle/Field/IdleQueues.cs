namespace Pellwick.Game.Battle;

/// <summary>Pooled objects by key, oldest first.</summary>
public sealed class IdleQueues<T> where T : SceneObject
{
    private readonly Dictionary<string, Queue<T>> mQueues = [];

    /// <summary>The oldest idle object. Null when there is none, or when that one has gone with its scene.</summary>
    public T? Take(string key) => mQueues.TryGetValue(key, out var queue) && queue.TryDequeue(out var idle) ? idle.OrNull() : null;

    public bool Contains(string key, T item) => mQueues.TryGetValue(key, out var queue) && queue.Contains(item);

    public void Put(string key, T item)
    {
        if (!mQueues.TryGetValue(key, out var queue))
        {
            mQueues[key] = queue = new Queue<T>();
        }

        queue.Enqueue(item);
    }

    /// <summary>Forgets the objects without destroying them.</summary>
    public void Clear() => mQueues.Clear();
}
