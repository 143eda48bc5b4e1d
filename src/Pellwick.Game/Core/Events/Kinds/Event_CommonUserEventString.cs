/*
 * Adds a text to the user event; onReuse sets it back to its initial value, so it does not become
 * null between raises.
 */
namespace Pellwick.Game.Core;

public class Event_CommonUserEventString(Enum value, int userId, bool cancelable) : Event_CommonUserEvent(value, userId, cancelable)
{
    public string arg2 { get; private set; } = "";

    public Event_CommonUserEventString setArg2(string value)
    {
        arg2 = value;
        return this;
    }

    protected override void onReuse() => arg2 = "";
}
