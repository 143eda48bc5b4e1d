namespace Pellwick.Game.Shell;

/// <summary>The answer of a service, for a task to wait on.</summary>
public sealed class ServiceCall : Waitable
{
    public bool IsDone { get; private set; }

    public string? Value { get; private set; }

    /// <summary>Null unless the call failed.</summary>
    public string? Error { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public ServiceCall Succeed(string? value = null)
    {
        (IsDone, Value) = (true, value);
        return this;
    }

    public ServiceCall Fail(string error)
    {
        (IsDone, Error) = (true, error);
        return this;
    }
}
