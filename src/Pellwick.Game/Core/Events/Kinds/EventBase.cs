namespace Pellwick.Game.Core;

/// <summary>One raise of an event, as its handlers receive it.</summary>
public abstract class EventBase
{
    private bool mCanceled;
    private int mDelayLock;
    private bool mShelved;

    public abstract Enum eventType { get; }

    /// <summary>Canceling lets the handlers of the current priority finish and skips the later ones.</summary>
    public abstract bool isCancelable { get; }

    public abstract bool isDelayable { get; }

    public void terminate(bool suspend) => onTerminateEvent(suspend);

    /// <summary>Answers whether the event is now canceled.</summary>
    public bool cancel() => mCanceled |= isCancelable;

    public void unCancel() => mCanceled = false;

    public bool isCanceled() => mCanceled;

    public void getLock() => mDelayLock += isDelayable ? 1 : 0;

    public void releaseLock() => mDelayLock -= isDelayable ? 1 : 0;

    public bool isDelaying() => isDelayable && mDelayLock > 0;

    public void shelve() => mShelved = true;

    public void resume() => mShelved = false;

    public bool isShelved() => mShelved;

    /// <summary>Called once when a dispatch ends; <paramref name="suspend"/> tells that it was canceled.</summary>
    protected virtual void onTerminateEvent(bool suspend)
    {
    }
}
