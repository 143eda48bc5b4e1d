namespace Pellwick.Engine.Tasks;

/// <summary>What a task yields. A <see cref="TaskHandle"/> or a <see cref="Waitable"/> can be yielded as it is; a null one waits a frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, object? subject = null, float duration = 0)
    {
        Kind = kind;
        Subject = subject;
        Duration = duration;
    }

    /// <summary>Until the next frame, never later in this one.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been laid out.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    internal WaitKind Kind { get; }
    internal object? Subject { get; }
    internal float Duration { get; }

    /// <summary>Game time, and at least a frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, duration: seconds);

    /// <summary>Real time, which runs on at time scale 0, and at least a frame.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, duration: seconds);

    /// <summary>Runs a routine as a part of this task: it starts at once, and is stopped when this task is.</summary>
    public static Wait For(Routine? routine) => routine is null ? Frame : new(WaitKind.Nested, routine);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition);

    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition);

    public static implicit operator Wait(TaskHandle? task) => task is null ? Frame : new(WaitKind.Handle, task);

    public static implicit operator Wait(Waitable? waitable) => waitable is null ? Frame : new(WaitKind.Waitable, waitable);
}
