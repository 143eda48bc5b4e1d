using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Pellwick.Engine.Net;

/// <summary>
/// The run's HTTP client. Transfers run in the background, but answers only show at the start of a frame, all at once, so the
/// order in which tasks see them is the tasks' own. A host may provide an <see cref="HttpMessageHandler"/> in place of the network.
/// </summary>
public sealed class Http : EngineSystem, IDisposable
{
    private readonly List<HttpExchange> mInFlight = [];
    private readonly CancellationTokenSource mClosing = new();

    private readonly HttpClient mClient = Runtime.Current.Host.Find<HttpMessageHandler>() is { } provided
        ? new HttpClient(provided, disposeHandler: false)
        : new HttpClient(new SocketsHttpHandler { UseCookies = false, Proxy = new LoopbackBypass(HttpClient.DefaultProxy) });

    public static Http Current => Runtime.Current.System<Http>();

    /// <summary>Whether a request is still waiting for the network. Streams do not count.</summary>
    public bool IsAwaitingAnswers => mInFlight.Exists(static exchange => !exchange.IsDone && !exchange.Transfer.IsCompleted);

    /// <summary>Cancelled when the run ends; background readers should end with it.</summary>
    public CancellationToken Closing => mClosing.Token;

    /// <summary>Never throws: even a malformed address ends as a failed exchange.</summary>
    public static HttpExchange Send(HttpCall call)
    {
        var http = Current;
        var exchange = new HttpExchange(call.TimeoutSeconds, abort => http.TransferAsync(call, abort));
        http.mInFlight.Add(exchange);
        return exchange;
    }

    /// <summary>
    /// Blocks until every request has its answer. A host on a virtual clock calls this between frames: each answer then
    /// shows on the frame after its request, however slow the machine is.
    /// </summary>
    /// <returns>False when the limit passed first.</returns>
    public bool WaitForAnswers(TimeSpan limit) =>
        !IsAwaitingAnswers || Task.WaitAll([.. mInFlight.Where(exchange => !exchange.IsDone).Select(exchange => exchange.Transfer)], limit);

    /// <summary>Reads a long-lived answer line by line until the server ends it. Any thread may call it, and any may call back.</summary>
    /// <exception cref="HttpRequestException">No connection, or a status outside the success range.</exception>
    public async Task ReadLinesAsync(string url, string accept, Action onAccepted, Action<string> onLine, CancellationToken cancellation)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url) { Headers = { { "Accept", accept } } };
        using var response = await mClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        response.EnsureSuccessStatusCode();
        onAccepted();

        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(cancellation));
        while (await reader.ReadLineAsync(cancellation) is { } line)
        {
            onLine(line);
        }
    }

    public void Dispose()
    {
        mClosing.Cancel();
        mClient.Dispose();
    }

    protected internal override void BeginFrame()
    {
        foreach (var exchange in mInFlight)
        {
            exchange.Poll();
        }

        mInFlight.RemoveAll(static exchange => exchange.IsDone);
    }

    private async Task<HttpExchange.Outcome> TransferAsync(HttpCall call, CancellationToken abort)
    {
        try
        {
            using var request = new HttpRequestMessage(new HttpMethod(call.Method), call.Url);
            foreach (var (name, value) in call.Headers)
            {
                request.Headers.TryAddWithoutValidation(name, value);
            }

            if (call.Body != null)
            {
                request.Content = new StringContent(call.Body, Encoding.UTF8, MediaTypeHeaderValue.Parse(call.ContentType));
            }

            using var response = await mClient.SendAsync(request, abort);
            var body = await response.Content.ReadAsStringAsync(abort);
            return new((int)response.StatusCode, body, response.IsSuccessStatusCode ? null : response.ReasonPhrase ?? "Refused");
        }
        catch (Exception error)
        {
            return new(0, "", error.Message);
        }
    }

    /// <summary>A proxy set in the environment would otherwise be asked for a server in this very process.</summary>
    private sealed class LoopbackBypass(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials { get; set; } = system.Credentials;

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
