/*
 * Answers each HTTP request from the Answer function and keeps a record of it, so a test can
 * script status and body and afterwards check what was sent.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Pellwick.Game.Tests.Network;

/// <summary>Stands in for the network where a test needs answers that the real backend would never give.</summary>
internal sealed class ScriptedServer : HttpMessageHandler
{
    public const string BASE_URL = "http://backend.test";

    private readonly ConcurrentQueue<Call> mCalls = new();

    /// <summary>Status 0 stands for a connection that fails.</summary>
    public Func<Call, (int Status, string Body)> Answer { get; set; } = _ => (200, "{}");

    /// <summary>
    /// Each read makes a new copy, so a list taken earlier does not grow with later requests.
    /// </summary>
    public IReadOnlyList<Call> Calls => [.. mCalls];

    /// <summary>
    /// The answer holds for all later requests until it is replaced.
    /// </summary>
    public void AnswerWith(string body, int status = 200) => Answer = _ => (status, body);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var call = new Call(
            request.RequestUri!.PathAndQuery,
            request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellation),
            request.Headers.ToDictionary(header => header.Key, header => header.Value.First()));
        // Recorded before the answer is worked out, so a connection that fails with status 0
        // counts as a call as well.
        mCalls.Enqueue(call);
        var (status, body) = Answer(call);
        return status == 0
            ? throw new HttpRequestException("No route to the server.")
            : new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) };
    }

    public sealed record Call(string Path, string Body, Dictionary<string, string> Headers);
}
