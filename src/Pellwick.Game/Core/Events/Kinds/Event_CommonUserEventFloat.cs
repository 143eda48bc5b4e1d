/*
 * Adds a float to the user event and zeroes it through onReuse, since the base's reuse resets only
 * arg1 itself.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventFloat(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public float arg2 { get; private set; }

    public Event_CommonUserEventFloat setArg2(float value)
    {
        arg2 = value;
        return this;
    }

    protected override void onReuse() => arg2 = 0;
}
