namespace Pellwick.Game.Network;

/// <summary>Where the backend is. The host provides it. No address ends in a slash.</summary>
public sealed record BackendSettings(string IdentityUrl, string TokenUrl, string FunctionsUrl, string DocumentsUrl, string RealtimeUrl)
{
    public static BackendSettings Current => Runtime.Current.Host.Get<BackendSettings>();

    /// <summary>Tells the identity service which project is calling. It grants nothing.</summary>
    public string ApiKey { get; init; } = "pellwick";

    /// <summary>The layout of a backend that serves everything from one address.</summary>
    public static BackendSettings FromBaseUrl(string baseUrl)
    {
        var root = baseUrl.TrimEnd('/');
        return new($"{root}/identity/v1", $"{root}/token/v1", $"{root}/functions", $"{root}/documents", $"{root}/realtime");
    }
}
