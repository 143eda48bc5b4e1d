namespace Pellwick.Backend;

/// <summary>An answer given in place of the real one. With <paramref name="RunsCall"/> the call still takes effect.</summary>
public sealed record Fault(int Status, string Body, bool RunsCall = false)
{
    /// <summary>An outage, which the game retries where it retries at all.</summary>
    public static readonly Fault Unavailable = new(503, """{"error":{"code":503,"message":"UNAVAILABLE"}}""");

    /// <summary>A permanent refusal.</summary>
    public static readonly Fault Refused = new(403, """{"error":{"code":403,"message":"PERMISSION_DENIED"}}""");

    /// <summary>The call succeeds but the caller hears of an outage.</summary>
    public static readonly Fault LostAnswer = Unavailable with { RunsCall = true };

    /// <summary>A game function's refusal with this error code.</summary>
    public static Fault Game(int errorCode) => new(200, $$$"""{"Result":{"errorCode":{{{errorCode}}},"error":"refused"}}""");
}
