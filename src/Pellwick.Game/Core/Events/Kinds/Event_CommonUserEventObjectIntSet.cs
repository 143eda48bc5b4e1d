/*
 * Adds an object, two 64-bit numbers and an int to the user event. The setters return this type
 * but the inherited setArg1 returns the base type, so in a chain it has to come last.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventObjectIntSet(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public object? arg2 { get; private set; }
    public long arg3 { get; private set; }
    public long arg4 { get; private set; }
    public int arg5 { get; private set; }

    public Event_CommonUserEventObjectIntSet setArg2(object? value)
    {
        arg2 = value;
        return this;
    }

    public Event_CommonUserEventObjectIntSet setArg3(long value)
    {
        arg3 = value;
        return this;
    }

    public Event_CommonUserEventObjectIntSet setArg4(long value)
    {
        arg4 = value;
        return this;
    }

    public Event_CommonUserEventObjectIntSet setArg5(int value)
    {
        arg5 = value;
        return this;
    }

    /// <summary>
    /// Runs at the end of the base's reuse, after arg1 is cleared. An argument added to this class
    /// needs its reset here, or it carries over into the next raise.
    /// </summary>
    protected override void onReuse()
    {
        arg2 = null;
        arg3 = 0;
        arg4 = 0;
        arg5 = 0;
    }
}
