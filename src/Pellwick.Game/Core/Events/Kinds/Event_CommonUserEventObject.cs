/*
 * Adds an object to the user event; onReuse drops the reference, so a kept event does not hold the
 * old object.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventObject(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public object? arg2 { get; private set; }

    public Event_CommonUserEventObject setArg2(object? value)
    {
        arg2 = value;
        return this;
    }

    protected override void onReuse() => arg2 = null;
}
