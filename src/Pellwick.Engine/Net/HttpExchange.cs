namespace Pellwick.Engine.Net;

/// <summary>A request and, from the start of some later frame, its answer. Disposing it early abandons the request.</summary>
public sealed class HttpExchange : Waitable, IDisposable
{
    private readonly CancellationTokenSource mAbort = new();
    private readonly float mDeadline;

    internal HttpExchange(float timeoutSeconds, Func<CancellationToken, Task<Outcome>> transfer)
    {
        mDeadline = Time.Unscaled + timeoutSeconds;
        var abort = mAbort.Token;
        Transfer = Task.Run(() => transfer(abort));
    }

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status { get; private set; }

    public string Body { get; private set; } = "";

    /// <summary>What went wrong; null after a success. It never quotes the address's query.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error == null;

    public override bool KeepWaiting => !IsDone;

    internal Task<Outcome> Transfer { get; }

    public void Dispose() => Abort("Request aborted");

    internal void Poll()
    {
        if (!IsDone && Transfer.IsCompleted)
        {
            (Status, Body, Error) = Transfer.Result;
            IsDone = true;
        }
        else if (Time.Unscaled >= mDeadline)
        {
            Abort("Request timeout");
        }
    }

    private void Abort(string reason)
    {
        if (!IsDone)
        {
            Error = reason;
            IsDone = true;
            _ = mAbort.CancelAsync();
        }
    }

    internal readonly record struct Outcome(int Status, string Body, string? Error);
}
