using System.Globalization;

namespace Pellwick.Game.Network;

/// <summary>
/// The pipeline through which every screen reaches the backend. Requests go out one at a time, in the order they
/// were made; each call returns at once with a result to wait on. All limits run on unscaled time.
/// </summary>
public sealed partial class NetworkManager : Service<NetworkManager>
{
    public const float QUEUE_WAIT_TIMEOUT = 10f;
    public const float REQUEST_TIMEOUT = 35f;
    public const float DUPLICATE_GUARD_SEC = 30f;

    private const int ALIVE_INTERVAL_SECONDS = 300;

    private readonly Dictionary<string, DateTime> mLastRequestTimes = [];
    private int mQueuedIndex;
    private int mNextIndex;

    // Tells a request that ends by itself from one that a restart stopped, which must give nothing back.
    private int mRestartCount;

    public static FirebasePlugin Backend => FirebasePlugin.GetInstance();

    public ServerType CurrentServerType { get; set; } = ServerType.Live;

    public static string NormalizeResponseJson(string? json) => string.IsNullOrEmpty(json) ? BackendReply.EMPTY_JSON : json;

    /// <summary>Reads a number, a ban or an exact member name; anything else gives false and the unknown issue.</summary>
    public static bool TryParseErrorCode(string? errorCode, out NetworkError networkError)
    {
        NetworkError? parsed = errorCode switch
        {
            null or "" => null,
            "BANNED" or "USER_DISABLED" => NetworkError.BanUser,
            _ when int.TryParse(errorCode, CultureInfo.InvariantCulture, out var number) => unchecked((NetworkError)number),
            _ when Enum.IsDefined(typeof(NetworkError), errorCode) => Enum.Parse<NetworkError>(errorCode),
            _ => null,
        };
        networkError = parsed ?? NetworkError.UnknwonIssue;
        return parsed != null;
    }

    /// <summary>The table code of a kind of call on the current server.</summary>
    public string TableCode(ServerCodeType type) => StringConstants.TableCodes[type][CurrentServerType];

    /// <summary>Fails every queued save and abandons every request. Answers still on their way are ignored.</summary>
    public void Restart()
    {
        CancelQueuedMultiSaves("network-restarted");
        SaveValueCache.Reset();
        mRestartCount++;
        StopAllTasks();

        // The stopped requests will never pass their turns on or lift their guards.
        mNextIndex = mQueuedIndex;
        mLastRequestTimes.Clear();
        mBlockingRequestCount = 0;
        RefreshBlocker();
    }

    protected override void OnCreate() => Backend.AccountManager.CheckAliveStart(ALIVE_INTERVAL_SECONDS);

    private static void CompleteTimeoutRequest(NetworkRequest request, string methodName)
    {
        Log.Warning("[NetworkManager] Request timeout: " + methodName);
        request.HasNetworkError = true;
        request.Fail("timeout");
    }

    private static void CompleteAsDropped(NetworkRequest request) => request.Fail("duplicate-suppressed");

    /// <summary>Copies the body and, when the backend client reported one, the failure.</summary>
    /// <returns>Whether there is an answer to convert.</returns>
    private static bool TakeReply(NetworkRequest request, BackendReply reply)
    {
        request.ResultJSON = NormalizeResponseJson(reply.Json);
        if (string.IsNullOrEmpty(reply.ErrorCode))
        {
            return true;
        }

        if (TryParseErrorCode(reply.ErrorCode, out var error))
        {
            request.Error = error;
        }

        request.ErrorMessage = reply.ErrorCode;
        return false;
    }

    /// <summary>Ends when the reply is in, or when the request has been completed as timed out.</summary>
    private static Routine CoAwaitReply(NetworkRequest request, BackendReply reply, string methodName)
    {
        for (var elapsed = 0f; !reply.IsReceived;)
        {
            if (elapsed >= REQUEST_TIMEOUT)
            {
                CompleteTimeoutRequest(request, methodName);
                yield break;
            }

            elapsed += Time.UnscaledDelta;
            yield return Wait.Frame;
        }
    }

    /// <summary>A turn taken by force does not stop the request that held it; both then run.</summary>
    private Routine WaitForRequestTurn(string methodName, int requestIndex)
    {
        for (var timer = 0f; requestIndex != mNextIndex;)
        {
            timer += Time.UnscaledDelta;
            if (timer > QUEUE_WAIT_TIMEOUT)
            {
                Log.Warning($"[NetworkManager] Queue wait timeout: {methodName}, MyIndex: {requestIndex}, NextIndex: {mNextIndex}");
                mNextIndex = requestIndex;
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private void PassTurn(int requestIndex) => mNextIndex = Math.Max(mNextIndex, requestIndex + 1);

    /// <summary>Stamps the key when it lets the request through; the request lifts the stamp when it ends.</summary>
    private bool ShouldDropDuplicate(string methodName)
    {
        var now = Time.UtcNow;
        if (mLastRequestTimes.TryGetValue(methodName, out var stamp) && (now - stamp).TotalSeconds < DUPLICATE_GUARD_SEC)
        {
            return true;
        }

        mLastRequestTimes[methodName] = now;
        return false;
    }
}
