/*
 * Drives one routine from wait to wait until it ends, throws or is stopped. TaskRunner offers it
 * each phase through ResumeIfDue; Run then asks IsDue, and Advance moves the routine on until
 * BeginWait records a wait that is not already over. Nested routines run on the same handle, with
 * their callers kept on a stack. A finished and a stopped task both go through Unwind, which
 * disposes the routines, but only Finish wakes the waiting tasks.
 */
namespace Pellwick.Engine.Tasks;

/// <summary>A started routine. Tasks that yield the handle go on when it finishes or throws, and never if it is stopped.</summary>
public sealed class TaskHandle
{
    private readonly Component mOwner;
    private readonly Runtime mRuntime;
    private Routine mRoutine;
    private Stack<Routine>? mCallers;
    private TaskHandle? mFirstWaiter;
    private List<TaskHandle>? mOtherWaiters;
    private Wait mWait;
    private double mDeadline;
    private int mWaitFrame;
    private long mWaitPass;
    /// <summary>
    /// True while Run is at work. Stop then leaves the disposal to Run, since an iterator cannot be
    /// disposed in the middle of MoveNext.
    /// </summary>
    private bool mIsExecuting;

    internal TaskHandle(Component owner, Routine routine)
    {
        mOwner = owner;
        mRoutine = routine;
        mRuntime = Runtime.Current;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>It ended by itself.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Runs its finally blocks at once, innermost first. A task that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        mOwner.Forget(this);
        if (!mIsExecuting)
        {
            Unwind();
        }
    }

    internal void ResumeIfDue(TaskPhase phase)
    {
        if (IsRunning && !mIsExecuting)
        {
            Run(phase);
        }
    }

    /// <summary>Runs to the next wait. Given a phase, only when the present wait is over in it.</summary>
    internal void Run(TaskPhase? phase = null)
    {
        bool isWaiting;
        mIsExecuting = true;
        try
        {
            // A wait that is not due counts as waiting, without a move. IsDue is inside the try
            // because a condition may throw, which ends the task like an error in the routine.
            isWaiting = (phase is { } now && !IsDue(now)) || Advance();
        }
        catch (Exception error)
        {
            Log.Exception(error, mOwner.ToString());
            isWaiting = false;
        }

        mIsExecuting = false;
        if (!IsRunning)
        {
            Unwind();
        }
        else if (!isWaiting)
        {
            Finish();
        }
    }

    private bool Advance()
    {
        while (true)
        {
            if (mRoutine.MoveNext())
            {
                // After a stop from inside, the yielded wait is ignored: Run sees IsRunning false
                // and unwinds.
                if (!IsRunning || BeginWait(mRoutine.Current))
                {
                    return true;
                }
            }
            else if (IsRunning && mCallers is { Count: > 0 })
            {
                mRoutine = mCallers.Pop();
            }
            else
            {
                return false;
            }
        }
    }

    /// <summary>False when the task can go straight on.</summary>
    private bool BeginWait(Wait wait)
    {
        var clock = mRuntime.Clock;
        mWait = wait;
        mWaitFrame = clock.FrameCount;
        mWaitPass = mRuntime.Tasks.Pass;
        // Seconds(2) begun at game time 10 is due at 12. Kinds without a time do not read the
        // deadline.
        mDeadline = (wait.Kind == WaitKind.Seconds ? clock.Now : clock.Real) + wait.Duration;
        switch (wait.Subject)
        {
            case null:
                return true;
            case Routine nested when wait.Kind == WaitKind.Nested:
                (mCallers ??= new()).Push(mRoutine);
                mRoutine = nested;
                return false;
            // A finished task lets this one go straight on. A stopped one takes no waiter, so this
            // task then waits until it is stopped itself.
            case TaskHandle other:
                other.AddWaiter(this);
                return !other.IsFinished;
            default:
                return !IsDue(TaskPhase.Frame);
        }
    }

    private bool IsDue(TaskPhase phase)
    {
        var clock = mRuntime.Clock;
        if (phase != TaskPhase.Frame)
        {
            var kind = phase == TaskPhase.EndOfFrame ? WaitKind.EndOfFrame : WaitKind.PhysicsStep;
            // A task woken by another during end-of-frame pass 8 may be visited later in that same
            // pass. A wait it has just begun carries pass 8 and so holds until a later one.
            return mWait.Kind == kind && mWaitPass != mRuntime.Tasks.Pass;
        }

        // Handle waits fall to the last arm: Wake ends them, not a phase.
        return mWait.Kind switch
        {
            WaitKind.Frame => clock.FrameCount > mWaitFrame,
            WaitKind.Seconds => clock.FrameCount > mWaitFrame && clock.Now >= mDeadline,
            WaitKind.RealSeconds => clock.FrameCount > mWaitFrame && clock.Real >= mDeadline,
            WaitKind.Waitable => !((Waitable)mWait.Subject!).KeepWaiting,
            WaitKind.Until => ((Func<bool>)mWait.Subject!)(),
            WaitKind.While => !((Func<bool>)mWait.Subject!)(),
            _ => false,
        };
    }

    private void Finish()
    {
        IsRunning = false;
        IsFinished = true;
        mOwner.Forget(this);
        // Saved first, because Unwind clears both fields.
        var (first, others) = (mFirstWaiter, mOtherWaiters);
        Unwind();
        first?.Wake();
        others?.ForEach(static waiter => waiter.Wake());
    }

    // Nearly every task has one waiter at most, which needs no list.
    private void AddWaiter(TaskHandle waiter)
    {
        if (IsRunning && mFirstWaiter is null)
        {
            mFirstWaiter = waiter;
        }
        else if (IsRunning)
        {
            (mOtherWaiters ??= []).Add(waiter);
        }
    }

    private void Wake()
    {
        if (IsRunning)
        {
            Run();
        }
    }

    private void Unwind()
    {
        mWait = default;
        (mFirstWaiter, mOtherWaiters) = (null, null);
        // The innermost routine goes first, then its callers. Each has its own try, so a throwing
        // finally block does not keep the outer ones from running.
        do
        {
            try
            {
                mRoutine.Dispose();
            }
            catch (Exception error)
            {
                Log.Exception(error, mOwner.ToString());
            }
        }
        while (mCallers is not null && mCallers.TryPop(out mRoutine!));
    }
}
