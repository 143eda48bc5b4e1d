namespace Pellwick.Game.Core;

/// <summary>An event about one user, for raisers that build and keep their own event objects.</summary>
public class Event_CommonUserEvent(Enum value, int userId, bool cancelable) : EventBase
{
    private Enum mEventTypeValue = value;
    private int mUserId = userId;
    private bool mCancelable = cancelable;

    public override Enum eventType => mEventTypeValue;
    public override bool isCancelable => mCancelable;
    public override bool isDelayable => false;

    public int arg1 { get; private set; }

    public int getUserID() => mUserId;

    public bool isEqualsUser(int id) => mUserId == id;

    public Event_CommonUserEvent setArg1(int value)
    {
        arg1 = value;
        return this;
    }

    /// <summary>Clears the arguments, but not the cancel flag.</summary>
    public void reuse(Enum value, int userId, bool cancelable)
    {
        mEventTypeValue = value;
        mUserId = userId;
        mCancelable = cancelable;
        arg1 = 0;
        onReuse();
    }

    protected virtual void onReuse()
    {
    }
}
