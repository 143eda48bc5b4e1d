namespace Pellwick.Engine.Net;

/// <summary>What to send. Any method goes, PATCH included.</summary>
public sealed record HttpCall(string Method, string Url)
{
    /// <summary>Sent as UTF-8. Without a body no content type is sent either.</summary>
    public string? Body { get; init; }

    public string ContentType { get; init; } = "text/plain; charset=utf-8";

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>Counted on <see cref="Time.Unscaled"/>, so a run on a virtual clock times out on that clock.</summary>
    public float TimeoutSeconds { get; init; } = 60;
}
