/*
 * Sends a typed record to the cloud function named by its attribute and turns the answer into a
 * typed result. SendRequest serializes the record and starts CoSendRequest, which waits for its
 * turn, runs the function and waits for the reply. CoTakeResult then fills the request and shows a
 * refusal or a ban. The blocker count, the queue index and the restart count are shared with the
 * pipeline's other requests.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Game.Network;

// The game's own cloud functions: typed records in and out, and the only requests that show their failures themselves.
public sealed partial class NetworkManager
{
    /// <summary>Calls the function that the record's <see cref="CloudPathAttribute"/> names. The record is read at once.</summary>
    /// <param name="block">Holds the input blocker until the answer is in.</param>
    /// <param name="handleErrors">Shows a toast when the function refuses.</param>
    public NetworkRequest<TRes> SendRequest<TReq, TRes>(TReq data, bool block = false, bool handleErrors = true)
        where TReq : notnull
        where TRes : ResponseCloudBase
    {
        var request = new NetworkRequest<TRes>();

        // By the record's own class, so that it may be handed over as its base.
        var path = CloudPath.Of(data.GetType());
        // A record without the attribute has already thrown to the caller by now, before a task
        // starts or a turn is taken.
        var execution = new CloudCodeRESTAPIExecution
        {
            TableCode = TableCode(path.TableCode),
            FunctionName = path.FunctionName,
            FunctionArguments = new Dictionary<string, string> { ["json"] = WireJson.Write(data) },
        };
        StartTask(CoSendRequest(request, execution, block, handleErrors));
        return request;
    }

    /// <summary>
    /// Takes the "Result" member out of the answer and writes it back to text, so that it is read
    /// with WireJson's settings. A missing or null member becomes the text "null", which Read
    /// rejects, so it ends as null here just as broken JSON does.
    /// </summary>
    private static TRes? ReadResult<TRes>(string? json) where TRes : ResponseCloudBase
    {
        TRes? result = null;
        WireJson.TryRead(json, answer => result = WireJson.Read<TRes>(WireJson.Write(answer["Result"])), out _);
        return result;
    }

    private static Routine CoTakeResult<TRes>(NetworkRequest<TRes> request, bool handleErrors) where TRes : ResponseCloudBase
    {
        // An unreadable answer shows its toast even when handleErrors is false, and Result is not
        // written.
        if (ReadResult<TRes>(request.ResultJSON) is not { } result)
        {
            ShowErrorToast(NetworkError.UnknwonIssue);
            yield break;
        }

        request.Result = result;
        request.Error = result.ErrorCode;
        request.IsSucceeded = result.ErrorCode == 0;
        // A ban is shown whatever handleErrors says. The request is marked done only after this
        // wait, so its caller does not carry on behind the notice.
        if (result.ErrorCode == NetworkError.BanUser)
        {
            yield return Wait.For(CoQuitAsBanned());
        }
        else if (!request.IsSucceeded && handleErrors)
        {
            ShowErrorToast(result.ErrorCode);
        }
    }

    private Routine CoSendRequest<TRes>(NetworkRequest<TRes> request, CloudCodeRESTAPIExecution execution, bool block, bool handleErrors)
        where TRes : ResponseCloudBase
    {
        // Tracks whether this request still counts as blocking, so the early release and the one
        // in finally together lower the count only once.
        var holdsBlocker = block;
        if (holdsBlocker)
        {
            BlockerRequest(true);
        }

        // Remembered so that finally can tell whether the pipeline was restarted while this
        // request waited.
        var restartCount = mRestartCount;
        var requestIndex = mQueuedIndex++;
        try
        {
            yield return Wait.For(WaitForRequestTurn(execution.FunctionName, requestIndex));

            var reply = new BackendReply();
            Backend.CloudCode.Run(execution, reply.Receive);
            yield return Wait.For(CoAwaitReply(request, reply, execution.FunctionName));
            // The wait itself may have finished the request, in which case no reply is taken. The
            // finally block still runs.
            if (request.IsDone)
            {
                yield break;
            }

            // A toast or popup must not open behind the blocker.
            ReleaseBlocker();
            if (TakeReply(request, reply))
            {
                yield return Wait.For(CoTakeResult(request, handleErrors));
            }

            // Set last, so a caller that waits for it finds Result, Error and IsSucceeded already
            // written.
            request.IsDone = true;
        }
        finally
        {
            // After a restart the blocker count and the turn are left alone, because this request
            // no longer belongs to the current run.
            if (restartCount == mRestartCount)
            {
                ReleaseBlocker();
                PassTurn(requestIndex);
            }
        }

        void ReleaseBlocker()
        {
            if (holdsBlocker)
            {
                holdsBlocker = false;
                BlockerRequest(false);
            }
        }
    }

    private static class CloudPath
    {
        /// <summary>
        /// Keeps the attribute found for each record class, so reflection is not repeated on every
        /// call.
        /// </summary>
        private static readonly ConcurrentDictionary<Type, CloudPathAttribute> sPaths = new();

        public static CloudPathAttribute Of(Type record) => sPaths.GetOrAdd(record, static type =>
            type.GetCustomAttribute<CloudPathAttribute>() ?? throw new ArgumentException($"{type.Name} names no cloud function."));
    }

    /// <summary>
    /// The runtime keeps one Value per T, so the attribute is looked up once for each type. Null
    /// means that T has no ServerPathAttribute.
    /// </summary>
    internal static class ServerPath<T>
    {
        public static readonly string? Value = typeof(T).GetCustomAttribute<ServerPathAttribute>()?.Uri;
    }

    /// <summary>
    /// True when T carries InGameRequestAttribute; looked up once per type, as in ServerPath.
    /// </summary>
    internal static class TokenSequenceIDFeeder<T>
    {
        public static readonly bool Value = typeof(T).GetCustomAttribute<InGameRequestAttribute>() != null;
    }
}
