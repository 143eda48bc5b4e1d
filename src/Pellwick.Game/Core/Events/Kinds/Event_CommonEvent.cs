namespace Pellwick.Game.Core;

/// <summary>The bus reuses these objects: a handler that goes on after its call must copy the arguments it needs first.</summary>
public class Event_CommonEvent(Enum value) : EventBase
{
    private Enum mEventTypeValue = value;

    public override Enum eventType => mEventTypeValue;
    public override bool isCancelable => false;
    public override bool isDelayable => false;

    /// <summary>Its last dispatch has ended, so it is free for the next raise.</summary>
    public bool destroyed { get; private set; }

    public virtual void reuse(Enum value)
    {
        mEventTypeValue = value;
        destroyed = false;
    }

    protected override void onTerminateEvent(bool suspend) => destroyed = true;
}
