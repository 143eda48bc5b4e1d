using Microsoft.AspNetCore.Http;

namespace Pellwick.Backend.Http;

/// <summary>One request, as its handler sees it.</summary>
internal sealed class Call(HttpRequest request, Args args, DateTime now, Func<string?, Account> authenticate)
{
    private const string BEARER = "Bearer ";

    private Account? mCaller;

    /// <summary>The body; for a game function, the record inside its envelope.</summary>
    public Args Args { get; set; } = args;

    public DateTime Now => now;

    /// <summary>Whoever holds the token. Asking turns the call down when there is no valid one.</summary>
    public Account Caller => mCaller ??= authenticate(BearerToken);

    public string Uid => Caller.Uid;

    public string? SessionToken => request.Headers["x-session-token"];

    private string? BearerToken =>
        request.Headers.Authorization.ToString() is var header && header.StartsWith(BEARER, StringComparison.Ordinal)
            ? header[BEARER.Length..]
            : null;

    public string Route(string name) => (string)request.RouteValues[name]!;

    public string? Query(string name) => request.Query[name];

    public HashSet<string> QueryAll(string name) => [.. request.Query[name].OfType<string>()];

    /// <summary>The caller's uid, provided that it is the one in the document's path.</summary>
    public string Owner() => Uid == Route("uid") ? Uid : throw ServiceException.Denied();
}
