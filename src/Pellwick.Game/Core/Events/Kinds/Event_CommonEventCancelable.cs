/*
 * Lets handlers cancel a common event; reuse lifts the old cancel, which would otherwise end the
 * next walk after its first used slot.
 */
namespace Pellwick.Game.Core;

public class Event_CommonEventCancelable(Enum value) : Event_CommonEvent(value)
{
    public override bool isCancelable => true;

    public override void reuse(Enum value)
    {
        base.reuse(value);
        unCancel();
    }
}
