/*
 * Carries a focus change to handlers as a single stored flag; the loss is derived by negation, so
 * the two cannot disagree, even after reuse overwrites it.
 */
namespace Pellwick.Game.Core;

public class Event_ApplicationFocusChanged(bool focusState) : EventBase
{
    public override Enum eventType => EVENT_SYSTEM.EVENT_APPLICATION_FOCUS_CHANGED;
    public override bool isCancelable => false;
    public override bool isDelayable => false;

    public bool isGotFocus { get; private set; } = focusState;
    public bool isLostFocus => !isGotFocus;

    public Event_ApplicationFocusChanged reuse(bool focus)
    {
        isGotFocus = focus;
        return this;
    }
}
