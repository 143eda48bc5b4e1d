namespace Pellwick.Game.Core;

/// <summary>
/// Declares a method as a handler of an event, or of a range of them. It takes nothing or the event, and returns nothing or a routine.
/// A private handler of a base class is not found: make it protected.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class EventHandlerAttribute(object? eventType, int priority = EventManager.EVENT_AVERAGE_PRIORITY) : Attribute
{
    private readonly object? mEndEventType;
    private readonly bool mMultiple;

    public EventHandlerAttribute(object? eventType, object? endEventType, int priority) : this(eventType, priority)
    {
        mEndEventType = endEventType;
        mMultiple = true;
    }

    public Enum? getEventType() => eventType as Enum;

    public Enum? getEventTypeRangeEnd() => mEndEventType as Enum;

    public int getPriority() => priority;

    public bool isMultiple() => mMultiple;

    public bool isValid() => eventType is Enum && (!mMultiple || mEndEventType is Enum);
}
