using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Pellwick.Game.Core;

/// <summary>Numbers the events, and registers the methods that carry <see cref="EventHandlerAttribute"/> with the bus.</summary>
public static class EventAttributesLoader
{
    private const BindingFlags ANY_ACCESS = BindingFlags.Public | BindingFlags.NonPublic;

    // Each block starts where the one before it ends. They are spelled out because reflection promises no order of types.
    private static readonly Dictionary<Type, uint> sEnumOffsets = new()
    {
        [typeof(EVENT_SYSTEM)] = 0,
        [typeof(EVENT_USER_INPUT)] = 21,
        [typeof(EVENT_COMMON_GUI)] = 25,
        [typeof(GAME_EVENT)] = 33,
        [typeof(AdsType)] = 60,
    };

    private static readonly ConcurrentDictionary<(Type Type, bool IsStatic), MethodInfo[]> sHandlerMethods = new();
    private static readonly PerRun<bool> sIsLoaded = new();

    /// <summary>Does its work once a run.</summary>
    public static void load()
    {
        if (!sIsLoaded.Value)
        {
            sIsLoaded.Value = true;
            loadEventHandlers();
        }
    }

    /// <summary>Registers the static handlers of every class of the game.</summary>
    public static void loadEventHandlers()
    {
        foreach (var type in typeof(EventAttributesLoader).Assembly.GetTypes())
        {
            registerEventHandlers(type, null, null);
        }
    }

    public static bool getEventTypeNumberFromEnum(Enum? value, out uint eventType)
    {
        if (value is not null && sEnumOffsets.TryGetValue(value.GetType(), out var offset))
        {
            eventType = offset + parseEnum(value, 0);
            return true;
        }

        eventType = 0;
        return false;
    }

    public static uint parseEnum(Enum value, uint failNum) =>
        Convert.ToDecimal(value, CultureInfo.InvariantCulture) is >= 0 and <= uint.MaxValue and var number ? (uint)number : failNum;

    /// <summary>Call it once, from the create hook: a handler registered twice runs twice.</summary>
    public static void registerEventHandlers(Component component) => registerEventHandlers(component.GetType(), component, component.Node);

    /// <summary>For an object that is no component. Without a node it gets one of its own, and listens until the scene changes.</summary>
    public static void registerEventHandlers(object script, Node? dependencyObject) =>
        registerEventHandlers(script.GetType(), script, dependencyObject.OrNull() ?? Node.Create($"[Dependency Object Of {script}]"));

    /// <summary>Registers the instance handlers of the script or, without one, the static handlers of the type.</summary>
    public static void registerEventHandlers(Type type, object? script, Node? dependency)
    {
        if (script is not null && !dependency.Exists())
        {
            return;
        }

        foreach (var method in sHandlerMethods.GetOrAdd((type, script is null), FindHandlerMethods))
        {
            if (!canBeEventHandler(method))
            {
                Log.Error($"Event handler has an argument invalid! - {type.Name}.{method.Name}");
                continue;
            }

            foreach (var declaration in method.GetCustomAttributes<EventHandlerAttribute>())
            {
                if (FindFault(declaration, out var first, out var last) is { } fault)
                {
                    Log.Error($"{fault} - {type.Name}.{method.Name}");
                    continue;
                }

                var handler = createDelegate(method, script);
                for (var number = first; number <= last; number++)
                {
                    EventManager.internal_RegisterEventProcessor(dependency, number, declaration.getPriority(), handler);
                }
            }
        }
    }

    public static bool canBeEventHandler(MethodInfo method) => method.GetParameters() switch
    {
        [] => true,
        [var only] => only.ParameterType.IsAssignableTo(typeof(EventBase)),
        _ => false,
    };

    /// <summary>Null for a method whose result the bus has no use for. A routine is started on the bus and outlives the dispatch.</summary>
    public static Action<EventBase>? createDelegate(MethodInfo method, object? script)
    {
        var isRoutine = !method.IsStatic && method.ReturnType == typeof(Routine);
        if (!isRoutine && method.ReturnType != typeof(void))
        {
            return null;
        }

        var parameterType = method.GetParameters().FirstOrDefault()?.ParameterType;
        var invoker = MethodInvoker.Create(method);
        return raised =>
        {
            var result = parameterType is null ? invoker.Invoke(script) : invoker.Invoke(script, convertType(parameterType, raised));
            if (result is Routine routine)
            {
                EventManager.Instance.StartTask(routine);
            }
        };
    }

    /// <summary>A handler that asks for a certain kind of event gets exactly that kind, and null for any other.</summary>
    public static EventBase? convertType(Type type, EventBase raised) =>
        type == typeof(EventBase) || type == raised.GetType() ? raised : null;

    private static MethodInfo[] FindHandlerMethods((Type Type, bool IsStatic) owner) =>
    [
        .. owner.Type.GetMethods(ANY_ACCESS | (owner.IsStatic ? BindingFlags.Static : BindingFlags.Instance))
            .Where(method => !method.IsAbstract && method.IsDefined(typeof(EventHandlerAttribute)))
            .OrderBy(method => method.MetadataToken),
    ];

    private static string? FindFault(EventHandlerAttribute declaration, out uint first, out uint last)
    {
        var (start, end) = (declaration.getEventType(), declaration.getEventTypeRangeEnd());
        var isEvent = getEventTypeNumberFromEnum(start, out first);
        last = first;
        if (!declaration.isValid())
        {
            return "Event handler attribute has an argument invalid!";
        }

        if (!declaration.isMultiple())
        {
            return isEvent ? null : "Event handler event type is not event type enum!";
        }

        var isRange = start?.GetType() == end?.GetType() && getEventTypeNumberFromEnum(end, out last) && last >= first;
        return isRange ? null : "Event handler multiple event type is invalid!";
    }
}
