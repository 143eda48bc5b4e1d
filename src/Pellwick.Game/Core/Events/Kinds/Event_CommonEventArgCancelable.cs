/*
 * Adds a text and an object to the cancelable common event, with setters that return the event
 * itself so a raise can be filled in one chain.
 */
namespace Pellwick.Game.Core;

public class Event_CommonEventArgCancelable(Enum value) : Event_CommonEventCancelable(value)
{
    public string arg1 { get; private set; } = "";
    public object? arg2 { get; private set; }

    public Event_CommonEventArgCancelable setArg1(string value)
    {
        arg1 = value;
        return this;
    }

    public Event_CommonEventArgCancelable setArg2(object? value)
    {
        arg2 = value;
        return this;
    }

    /// <summary>
    /// The base call also lifts the old cancel and marks the event as in use again.
    /// </summary>
    public override void reuse(Enum value)
    {
        base.reuse(value);
        arg1 = "";
        arg2 = null;
    }
}
