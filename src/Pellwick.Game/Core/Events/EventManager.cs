namespace Pellwick.Game.Core;

/// <summary>
/// The event bus. Raising runs the handlers at once, priority by priority, and may be nested. Handlers are not shielded from one
/// another: an exception ends the dispatch and reaches the raiser. Registrations last for the run, across scenes.
/// </summary>
public sealed partial class EventManager : Service<EventManager>
{
    public const int EVENT_PRIORITY_COUNT = 5;
    public const int EVENT_FIRST_PRIORITY = 0;
    public const int EVENT_SECOND_PRIORITY = 1;
    public const int EVENT_AVERAGE_PRIORITY = 2;
    public const int EVENT_NEXT_TO_LAST_PRIORITY = 3;
    public const int EVENT_LAST_PRIORITY = 4;

    private static readonly PerRun<Dictionary<uint, EventQueue>> sQueues = new(() => []);

    private static Dictionary<uint, EventQueue> dicEventQueue => sQueues.Value;

    public static void performEvent(EventBase raised)
    {
        if (!EventAttributesLoader.getEventTypeNumberFromEnum(raised.eventType, out var number))
        {
            Log.Error($"Can't perform Event. type : {raised.eventType}");
        }
        else if (dicEventQueue.TryGetValue(number, out var queue))
        {
            queue.perform(raised);
        }
        else
        {
            raised.terminate(suspend: false);
        }
    }

    /// <summary>With a scene object the handler runs until that is destroyed; without one, until it is unregistered.</summary>
    public static void registerEventProcessor(SceneObject? dependencyObject, Enum value, int priority, Action<EventBase>? processor)
    {
        if (EventAttributesLoader.getEventTypeNumberFromEnum(value, out var number))
        {
            internal_RegisterEventProcessor(dependencyObject, number, priority, processor);
        }
    }

    public static void internal_RegisterEventProcessor(
        SceneObject? dependencyObject, uint eventType, int priority, Action<EventBase>? processor)
    {
        if (processor is null)
        {
            return;
        }

        if (!dicEventQueue.TryGetValue(eventType, out var queue))
        {
            dicEventQueue[eventType] = queue = new EventQueue();
        }

        if (dependencyObject.Exists())
        {
            queue.registerMoniterTarget(new WeakReference<SceneObject>(dependencyObject), priority, processor);
        }
        else
        {
            queue.registerProcessor(priority, processor);
        }
    }

    /// <summary>Cannot remove a handler that is bound to a scene object.</summary>
    public static void unregisterEventProcessor(uint eventType, int priority, Action<EventBase> processor) =>
        dicEventQueue.GetValueOrDefault(eventType)?.unregisterProcessor(priority, processor);

    public static void UnloadDestroyedEventProcessor()
    {
        foreach (var queue in dicEventQueue.Values)
        {
            queue.unregisterDestroyed();
        }
    }

    public static void UnloadDeadEventListeners()
    {
        foreach (var queue in dicEventQueue.Values)
        {
            queue.unregisterDeadOnly();
        }
    }

    protected override void OnCreate() => EventAttributesLoader.load();

    protected override void OnEnable()
    {
        UnloadDestroyedEventProcessor();
        performNewCommonEvent(EVENT_SYSTEM.EVENT_SCENE_INITALIZE);
    }
}
