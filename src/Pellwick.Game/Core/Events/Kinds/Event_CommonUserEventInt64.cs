/*
 * Adds a 64-bit number to the user event, for values beyond arg1's int range, and zeroes it
 * through onReuse.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventInt64(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public long arg2 { get; private set; }

    public Event_CommonUserEventInt64 setArg2(long value)
    {
        arg2 = value;
        return this;
    }

    protected override void onReuse() => arg2 = 0;
}
