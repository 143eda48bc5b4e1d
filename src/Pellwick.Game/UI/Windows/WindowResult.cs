namespace Pellwick.Game.UI;

/// <summary>The closing of a window, for a task to wait on.</summary>
public sealed class WindowResult : Waitable
{
    public bool IsDone { get; private set; }
    public override bool KeepWaiting => !IsDone;

    /// <summary>For a window that had nothing to show.</summary>
    public static WindowResult Completed() => new() { IsDone = true };

    public void Done() => IsDone = true;
}

/// <summary>The answer of a window, for a task to wait on.</summary>
public sealed class WindowResult<T> : Waitable
{
    public bool IsDone { get; private set; }
    public T Value { get; set; } = default!;
    public override bool KeepWaiting => !IsDone;

    public void Done(T result)
    {
        Value = result;
        IsDone = true;
    }
}
