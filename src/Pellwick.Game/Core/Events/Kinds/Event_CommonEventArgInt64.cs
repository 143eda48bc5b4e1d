/*
 * Adds a text and a 64-bit number to the common event, filled through setters that chain.
 */
namespace Pellwick.Game.Core;

public class Event_CommonEventArgInt64(Enum value) : Event_CommonEvent(value)
{
    public string arg1 { get; private set; } = "";
    public long arg2 { get; private set; }

    public Event_CommonEventArgInt64 setArg1(string value)
    {
        arg1 = value;
        return this;
    }

    public Event_CommonEventArgInt64 setArg2(long value)
    {
        arg2 = value;
        return this;
    }

    /// <summary>
    /// Without these resets, a raise that sets only one argument would deliver the other from the
    /// previous raise.
    /// </summary>
    public override void reuse(Enum value)
    {
        base.reuse(value);
        arg1 = "";
        arg2 = 0;
    }
}
