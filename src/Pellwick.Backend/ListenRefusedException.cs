namespace Pellwick.Backend;

/// <summary>The system would not let the server listen on one of its addresses, which only binding could tell.</summary>
public sealed class ListenRefusedException : IOException
{
    internal ListenRefusedException(string url, string reason, Exception inner)
        : base($"Cannot listen on {url}: {reason}", inner) => (Url, Reason) = (url, reason);

    /// <summary>The address as it was given.</summary>
    public string Url { get; }

    /// <summary>The system's words, with the remedy in brackets where one is plain.</summary>
    public string Reason { get; }
}
