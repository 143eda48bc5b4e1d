/*
 * Adds a second int to the user event and zeroes it through onReuse, which the base's reuse calls
 * last.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventInt(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public int arg2 { get; private set; }

    public Event_CommonUserEventInt setArg2(int value)
    {
        arg2 = value;
        return this;
    }

    protected override void onReuse() => arg2 = 0;
}
