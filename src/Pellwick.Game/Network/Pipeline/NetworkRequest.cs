using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

/// <summary>The outcome of one request of the pipeline. Failures are recorded here and never thrown.</summary>
public abstract class NetworkRequest : Waitable
{
    /// <summary>The answer as received, also of a failure; "{}" stands for an empty one.</summary>
    public string? ResultJSON;

    public JObject? JsonObject { get; set; }

    /// <summary>Set last, once everything else can be read.</summary>
    public bool IsDone { get; internal set; }

    public bool IsSucceeded { get; internal set; }

    public bool HasGameError { get; internal set; }

    /// <summary>True only after the pipeline's own time-out.</summary>
    public bool HasNetworkError { get; internal set; }

    public HttpExchange? WebRequest { get; internal set; }

    /// <summary>Zero unless the failure names a code.</summary>
    public NetworkError Error { get; internal set; }

    public string? ErrorMessage { get; internal set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Ends the request with a failure of the pipeline's own.</summary>
    internal void Fail(string errorMessage)
    {
        ErrorMessage = errorMessage;
        IsSucceeded = false;
        Error = NetworkError.UnknwonIssue;
        IsDone = true;
    }
}
