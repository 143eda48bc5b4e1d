namespace Pellwick.Game.Core;

/// <summary>A handler that runs for as long as a scene object exists, hidden or not.</summary>
public sealed record EventMonitorData(WeakReference<SceneObject> dependency, int priority, Action<EventBase> action)
{
    public bool IsAlive => dependency.TryGetTarget(out var target) && target.Exists();
}
