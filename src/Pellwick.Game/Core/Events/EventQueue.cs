namespace Pellwick.Game.Core;

/// <summary>The handlers of one event number. In each priority slot the plain ones run first, then those bound to scene objects.</summary>
public sealed class EventQueue
{
    private readonly Action<EventBase>?[] mProcessors = new Action<EventBase>?[EventManager.EVENT_PRIORITY_COUNT];
    private readonly List<EventMonitorData>?[] mMonitorList = new List<EventMonitorData>?[EventManager.EVENT_PRIORITY_COUNT];

    public void registerProcessor(int priority, Action<EventBase> action) => mProcessors[SlotOf(priority)] += action;

    /// <summary>Removes the latest occurrence.</summary>
    public void unregisterProcessor(int priority, Action<EventBase> action) => mProcessors[SlotOf(priority)] -= action;

    public void registerMoniterTarget(WeakReference<SceneObject> dependencyObject, int priority, Action<EventBase> action)
    {
        var slot = SlotOf(priority);
        (mMonitorList[slot] ??= []).Add(new EventMonitorData(dependencyObject, slot, action));
    }

    public void perform(EventBase raised) => performContinue(raised, EventManager.EVENT_FIRST_PRIORITY);

    public void performContinue(EventBase raised, int currentPrioirty)
    {
        for (var slot = currentPrioirty; slot < EventManager.EVENT_PRIORITY_COUNT; slot++)
        {
            if (RunSlot(raised, slot) && raised.isCancelable && raised.isCanceled())
            {
                raised.terminate(suspend: true);
                return;
            }
        }

        raised.terminate(suspend: false);
    }

    public void unregisterDestroyed()
    {
        foreach (var listeners in mMonitorList)
        {
            listeners?.RemoveAll(static listener => !listener.IsAlive);
        }
    }

    /// <summary>Every listener has a handler and is bound to a scene object, so the dead ones are exactly the destroyed ones.</summary>
    public void unregisterDeadOnly() => unregisterDestroyed();

    private static int SlotOf(int priority) => Math.Clamp(priority, EventManager.EVENT_FIRST_PRIORITY, EventManager.EVENT_LAST_PRIORITY);

    /// <summary>Answers whether the slot is in use.</summary>
    private bool RunSlot(EventBase raised, int slot)
    {
        var chain = mProcessors[slot];
        chain?.Invoke(raised);

        // A handler may create a window, whose own handlers then join this very walk.
        var listeners = mMonitorList[slot];
        for (var i = 0; i < listeners?.Count; i++)
        {
            if (listeners[i].IsAlive)
            {
                listeners[i].action(raised);
            }
        }

        return chain is not null || listeners is not null;
    }
}
