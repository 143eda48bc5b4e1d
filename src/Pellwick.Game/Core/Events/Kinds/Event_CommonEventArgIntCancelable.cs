/*
 * Adds a text, a number and an object to the cancelable common event, filled through setters that
 * chain.
 */
namespace Pellwick.Game.Core;

public class Event_CommonEventArgIntCancelable(Enum value) : Event_CommonEventCancelable(value)
{
    public string arg1 { get; private set; } = "";
    public int arg2 { get; private set; }
    public object? arg3 { get; private set; }

    public Event_CommonEventArgIntCancelable setArg1(string value)
    {
        arg1 = value;
        return this;
    }

    public Event_CommonEventArgIntCancelable setArg2(int value)
    {
        arg2 = value;
        return this;
    }

    public Event_CommonEventArgIntCancelable setArg3(object? value)
    {
        arg3 = value;
        return this;
    }

    /// <summary>
    /// The base call lifts the old cancel; the rest keeps arguments that the next raise leaves
    /// unset from showing old values.
    /// </summary>
    public override void reuse(Enum value)
    {
        base.reuse(value);
        arg1 = "";
        arg2 = 0;
        // Also lets go of the object, which a waiting event would otherwise keep alive.
        arg3 = null;
    }
}
