/*
 * Sends the client's HTTP requests and turns each outcome into a backend report. Ordinary calls go
 * through SendRequestWithTimeout, which adds the tokens and looks for an error code even in a
 * successful answer. Document reads and custom sign-in pass through SendWithRetry, which catches
 * each report in a BackendReply and forwards only the last. Identity and public requests have
 * their own senders without tokens. Error codes come from the body where possible and otherwise
 * from the HTTP status, and the retry decision depends on that text.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Pellwick.Game.Network;

// The HTTP exchanges. Each is a task that ends by reporting exactly once.
public sealed partial class FirebasePlugin
{
    public const int REQUEST_TIMEOUT = 20;

    private const int FIRESTORE_GET_MAX_ATTEMPTS = 3;
    /// <summary>
    /// Three attempts of 8 seconds with waits of 0.5 and 1.5 make about 26 seconds at worst, before
    /// jitter.
    /// </summary>
    private const int FIRESTORE_GET_ATTEMPT_TIMEOUT_SECONDS = 8;
    private const int CUSTOM_AUTH_MAX_ATTEMPTS = 3;
    /// <summary>
    /// Three attempts of 9 seconds with waits of 0.6 and 1.5 make about 29 seconds at worst, before
    /// jitter.
    /// </summary>
    private const int CUSTOM_AUTH_ATTEMPT_TIMEOUT_SECONDS = 9;
    private const string JSON_TYPE = "application/json";
    private const string JSON_UTF8_TYPE = "application/json; charset=utf-8";

    /// <summary>
    /// Each delay array needs one entry fewer than its attempts. Both must stay above the policies,
    /// because static fields are initialised in textual order and a policy built earlier would
    /// receive null.
    /// </summary>
    private static readonly float[] FIRESTORE_GET_RETRY_DELAYS = [0.5f, 1.5f];
    private static readonly float[] CUSTOM_AUTH_RETRY_DELAYS = [0.6f, 1.5f];

    private static readonly RetryPolicy sDocumentRetries =
        new(FIRESTORE_GET_MAX_ATTEMPTS, FIRESTORE_GET_ATTEMPT_TIMEOUT_SECONDS, FIRESTORE_GET_RETRY_DELAYS);

    private static readonly RetryPolicy sSignInRetries =
        new(CUSTOM_AUTH_MAX_ATTEMPTS, CUSTOM_AUTH_ATTEMPT_TIMEOUT_SECONDS, CUSTOM_AUTH_RETRY_DELAYS);

    private static readonly string[] sTransientPhrases =
    [
        "timeout", "timed out", "deadline exceeded", "temporarily unavailable", "service unavailable",
        "internal error", "bad gateway", "too many requests", "quota exceeded",
    ];

    /// <summary>Status 0 stands for an exchange that got no answer at all.</summary>
    public static bool IsTransientHttpStatus(long responseCode) => responseCode is 0 or 408 or 429 or (>= 500 and <= 599);

    /// <summary>
    /// A numeric code is judged only as an HTTP status: "503" is retried, "404" and "70002" are
    /// not. Other text is retried when it contains a transient phrase, in any letter case.
    /// </summary>
    public static bool IsRetryableFirestoreGetError(string status, string? errorCode)
    {
        if (status == BackendReply.OK || string.IsNullOrEmpty(errorCode))
        {
            return false;
        }

        return long.TryParse(errorCode, CultureInfo.InvariantCulture, out var number)
            ? IsTransientHttpStatus(number)
            : sTransientPhrases.Any(phrase => errorCode.Contains(phrase, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The code that a body's top-level "error" member names, or null.</summary>
    public static string? ExtractErrorCode(string? responseBody)
    {
        string? code = null;
        // An empty body is skipped without a warning. One that cannot be parsed is logged and
        // gives null, so callers fall back to the status.
        if (!string.IsNullOrEmpty(responseBody) && !WireJson.TryRead(responseBody, ReadCode, out var problem))
        {
            Log.Warning("[Firebase] ExtractErrorCode parse failed: " + problem);
        }

        return string.IsNullOrEmpty(code) ? null : code;

        // Handles both shapes: an error object gives its message, or its code when there is no
        // message, and a plain error value gives its own text.
        void ReadCode(JObject body) =>
            code = body["error"] is JObject error ? error.Text("message") ?? error.Text("code") : body.Text("error");
    }

    /// <summary>Starts a POST to a cloud function and returns at once.</summary>
    public void CallFunction(string name, object? body, BackendDelegate? callback) =>
        StartTask(SendRequest(FunctionUrl(name), "POST", body, callback));

    public Routine SendRequest(string url, string method, object? body, BackendDelegate? callback) =>
        SendRequestWithTimeout(url, method, body, callback, REQUEST_TIMEOUT, preserveTransientHttpStatus: false);

    /// <summary>
    /// A null method means GET, and JsonCall then drops any body.
    /// </summary>
    public Routine SendFirestoreRequest(string firestoreUrl, string? method, object? body, BackendDelegate? callback) =>
        SendRequest(firestoreUrl, method ?? "GET", body, callback);

    public Routine SendFirestoreGetWithRetry(string firestoreUrl, BackendDelegate? callback) =>
        SendWithRetry(firestoreUrl, "GET", null, callback, sDocumentRetries, "login Firestore GET", ": " + firestoreUrl);

    public Routine SendCustomAuthWithRetry(string url, object? body, BackendDelegate? callback) =>
        SendWithRetry(url, "POST", body, callback, sSignInRetries, "customAuth", " (transient login failure)");

    /// <param name="preserveTransientHttpStatus">Report a transient status as its number, even when the body names a code.</param>
    public Routine SendRequestWithTimeout(
        string url, string method, object? body, BackendDelegate? callback, int timeoutSeconds, bool preserveTransientHttpStatus)
    {
        var call = JsonCall(url, method, body, timeoutSeconds);
        // Read anew for each request, so a retry uses the token held at that moment. Without one
        // the call goes out unsigned.
        if (!string.IsNullOrEmpty(mIdToken))
        {
            call.Headers["Authorization"] = "Bearer " + mIdToken;
        }

        // All services may share one host, so the path decides who gets to see the session.
        if (!string.IsNullOrEmpty(mSessionToken) && url.StartsWith(FUNCTIONS_BASE_URL + "/", StringComparison.Ordinal))
        {
            call.Headers["x-session-token"] = mSessionToken;
        }

        // Disposed when the task ends, which is after the callback has returned.
        using var exchange = Http.Send(call);
        yield return exchange;

        // A success status is not yet a success report, since ReportAnswer turns a body that names
        // an error into a failure.
        if (exchange.IsSuccess)
        {
            ReportAnswer(url, exchange.Body, callback);
            yield break;
        }

        if (exchange.Status == 404)
        {
            Log.Warning("[Firebase] Not Found: " + url);
        }
        else
        {
            Log.Error($"[Firebase] Failed: {url} - {exchange.Error} (HTTP {exchange.Status})");
        }

        // The retry loop needs the number. A 503 whose body says "UNAVAILABLE" would match no
        // transient phrase and would not be retried, while "503" is.
        var keepsStatus = preserveTransientHttpStatus && IsTransientHttpStatus(exchange.Status);
        callback.ReportError(keepsStatus ? StatusText(exchange) : FailureCode(exchange), exchange.Body);
    }

    /// <summary>A POST to the identity services. It carries neither token, and its address (with the key) is never logged.</summary>
    public Routine SendAuthRequest(string url, object body, BackendDelegate? callback)
    {
        using var exchange = Http.Send(JsonCall(url, "POST", body, REQUEST_TIMEOUT));
        yield return exchange;

        if (exchange.IsSuccess)
        {
            // Passed on as received, without the search for an error member that ReportAnswer
            // makes.
            callback.ReportOk(exchange.Body);
            yield break;
        }

        Log.Error($"[Firebase] Auth Failed: {exchange.Error} (HTTP {exchange.Status}, responseLength={exchange.Body.Length})");
        // Statuses 1 to 499 report the service's own message. No answer (0) and 500 or above
        // report the number, so 503 gives "503".
        callback.ReportError(exchange.Status is > 0 and < 500 ? AuthErrorCode(exchange.Body) : StatusText(exchange), exchange.Body);
    }

    public Routine SendPublicRequest(string url, BackendDelegate? callback)
    {
        using var exchange = Http.Send(JsonCall(url, "GET", null, REQUEST_TIMEOUT));
        yield return exchange;

        if (exchange.IsSuccess)
        {
            ReportAnswer(url, exchange.Body, callback);
            yield break;
        }

        Log.Error($"[Firebase] Public Failed: {url} - {exchange.Error} (HTTP {exchange.Status})");
        // The body's code wins over the status here, even for a transient one.
        callback.ReportError(FailureCode(exchange), exchange.Body);
    }

    private Routine SendWithRetry(
        string url, string method, object? body, BackendDelegate? callback, RetryPolicy policy, string logName, string logDetail)
    {
        for (var attempt = 1; ; attempt++)
        {
            // A fresh reply each time, so an earlier attempt's result cannot be taken for this
            // one's.
            var reply = new BackendReply();
            yield return Wait.For(SendRequestWithTimeout(url, method, body, reply.Receive, policy.TimeoutSeconds, true));

            // If the request ended without reporting, the caller still gets its one report.
            if (!reply.IsReceived)
            {
                callback.ReportError("callback_missing");
                yield break;
            }

            // Ends on a success, on the last allowed attempt or on an error that asking again
            // would not change. The final failure keeps its code and body.
            if (reply.IsOk || attempt >= policy.MaxAttempts || !IsRetryableFirestoreGetError(BackendReply.ERROR, reply.ErrorCode))
            {
                reply.ForwardTo(callback);
                yield break;
            }

            // Attempts count from 1 and delays from 0: after attempt 1 the wait is Delays[0],
            // after attempt 2 Delays[1]. The last attempt has already returned.
            var delay = RetryPolicy.Jitter(policy.Delays[attempt - 1]);
            Log.Warning($"[Firebase] Retrying {logName} ({attempt + 1}/{policy.MaxAttempts}) in {delay:0.00}s{logDetail}");
            yield return Wait.RealSeconds(delay);
        }
    }

    /// <summary>
    /// A GET carries no body even when one is given, and a null body on another method is sent as
    /// none, not as JSON null.
    /// </summary>
    private static HttpCall JsonCall(string url, string method, object? body, int timeoutSeconds) => new(method, url)
    {
        Body = method == "GET" || body == null ? null : WireJson.Write(body),
        ContentType = JSON_UTF8_TYPE,
        TimeoutSeconds = timeoutSeconds,
        Headers = { ["Accept"] = JSON_TYPE },
    };

    private static void ReportAnswer(string url, string body, BackendDelegate? callback)
    {
        if (ExtractErrorCode(body) is { } code)
        {
            Log.Warning($"[Firebase] API Error: {url} - {code}");
            callback.ReportError(code, body);
        }
        else
        {
            callback.ReportOk(body);
        }
    }

    private static string StatusText(HttpExchange exchange) => exchange.Status.ToString(CultureInfo.InvariantCulture);

    private static string FailureCode(HttpExchange exchange) => ExtractErrorCode(exchange.Body) ?? StatusText(exchange);

    private static string AuthErrorCode(string body)
    {
        string? message = null;
        if (!WireJson.TryRead(body, answer => message = answer["error"].Text("message"), out var problem))
        {
            Log.Warning("[Firebase] Auth error parse failed: " + problem);
        }

        // An unreadable body or an absent or empty message becomes auth_error, so the report still
        // carries a code.
        return string.IsNullOrEmpty(message) ? "auth_error" : message;
    }
}
