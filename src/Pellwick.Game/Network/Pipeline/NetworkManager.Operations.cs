/*
 * Turns service methods with one to four arguments before the callback into queued requests. Each
 * SendRequest overload wraps its method and arguments in an Operation and starts CoSendRequest,
 * which applies the duplicate guard, waits for a turn, invokes the method and waits for the reply.
 * The operation's Take then writes the outcome into the typed request, which was returned to the
 * caller at the start. Guard stamps, blocker count and turns are shared state, given back when the
 * request ends unless the pipeline was restarted meanwhile.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Network;

// Operations of the backend's services. Pass the method itself, not a lambda: its name keys the duplicate guard, which
// drops a non-blocking call while an earlier one is unfinished. Nothing is shown here, whatever handleErrors says.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Decides whether a call can be dropped as a duplicate, and whether its end clears the stamp
    /// under its key. A blocking call is never dropped, but with Shared its end still clears the
    /// stamp of a non-blocking call to the same method.
    /// </summary>
    private enum GuardUse
    {
        /// <summary>Ending lifts the key's stamp, whoever set it.</summary>
        Shared,

        /// <summary>Ending lifts only a stamp that this call set.</summary>
        Own,

        /// <summary>
        /// Neither checks the guard nor lifts a stamp.
        /// </summary>
        Bypass,
    }

    /// <summary>
    /// Has no argument to tell calls apart, so the method name alone is the guard key.
    /// </summary>
    public NetworkRequest<TRes> SendRequest<TRes>(Action<BackendDelegate> func, bool block = false, bool handleErrors = true) =>
        Send<TRes>(func.Method.Name, func, block);

    /// <summary>The storage's multi-save does not go out from here: its keys join the save queue.</summary>
    public NetworkRequest<TRes> SendRequest<TRes, T1>(
        Action<T1, BackendDelegate> func, T1 data1, bool block = false, bool handleErrors = true) =>
        data1 is MultiSaveParam save && func.Method.Name == nameof(IBackendStorage.MultiSave)
            ? QueueMultiSave<TRes>(save, block)
            : Send<TRes>(func.Method.Name, callback => func(data1, callback), block, GuardUse.Own);

    /// <summary>A configuration load. Its result tells only whether it succeeded.</summary>
    public NetworkRequest<TRes> SendRequest<TRes, T1>(
        Action<T1, RemoteConfigCallback> func, T1 data1, bool block = false, bool handleErrors = true)
    {
        var request = new NetworkRequest<TRes>();
        // The key includes the argument, so loads of two different configurations do not drop each
        // other. The Take given here sets only IsSucceeded; no answer text is converted and Result
        // is not written.
        var operation = new Operation(func.Method.Name, $"{func.Method.Name}:{data1}", Load, reply => request.IsSucceeded = reply.IsOk);
        StartTask(CoSendRequest(request, operation, block, GuardUse.Shared));
        return request;

        // Turns the callback's plain boolean into the status of an ordinary reply, so that a load
        // can go through the same routine as the other operations.
        void Load(BackendDelegate callback) =>
            func(data1, isSuccess => callback(isSuccess ? BackendReply.OK : BackendReply.ERROR, null, null, null));
    }

    /// <summary>
    /// Only the first argument can enter the guard key, and only for leaderboard calls. Other calls
    /// to the same method count as duplicates even when their arguments differ.
    /// </summary>
    public NetworkRequest<TRes> SendRequest<TRes, T1, T2>(
        Action<T1, T2, BackendDelegate> func, T1 data1, T2 data2, bool block = false, bool handleErrors = true) =>
        Send<TRes>(func.Method.Name, callback => func(data1, data2, callback), block, guardKey: GuardKey(func, data1));

    public NetworkRequest<TRes> SendRequest<TRes, T1, T2, T3>(
        Action<T1, T2, T3, BackendDelegate> func, T1 data1, T2 data2, T3 data3, bool block = false, bool handleErrors = true) =>
        Send<TRes>(func.Method.Name, callback => func(data1, data2, data3, callback), block, guardKey: GuardKey(func, data1));

    public NetworkRequest<TRes> SendRequest<TRes, T1, T2, T3, T4>(
        Action<T1, T2, T3, T4, BackendDelegate> func, T1 data1, T2 data2, T3 data3, T4 data4,
        bool block = false, bool handleErrors = true) =>
        Send<TRes>(func.Method.Name, callback => func(data1, data2, data3, data4, callback), block, guardKey: GuardKey(func, data1));

    /// <summary>Calls for two different leaderboards are no duplicates of each other.</summary>
    private static string GuardKey(Delegate func, object? firstArgument)
    {
        // For example, Range on a leaderboard with "weekly" as first argument gives
        // "Range:weekly", while a storage method gives just its name.
        var name = func.Method.Name;
        var takesTableCode = func.Target is IBackendLeaderboard
            && name is nameof(IBackendLeaderboard.Range) or nameof(IBackendLeaderboard.Show) or nameof(IBackendLeaderboard.Record);
        return takesTableCode ? $"{name}:{firstArgument}" : name;
    }

    /// <summary>Converts the request's answer text, or fails the request.</summary>
    private static bool TryConvert<TRes>(NetworkRequest<TRes> request, [NotNullWhen(false)] out string? problem)
    {
        try
        {
            // Result is written before IsSucceeded, so an answer that cannot be read never reaches
            // the success flag. Exceptions that IsBadData does not list pass through to the
            // caller.
            request.Result = WireJson.Read<TRes>(NormalizeResponseJson(request.ResultJSON));
            request.IsSucceeded = true;
            problem = null;
            return true;
        }
        catch (Exception e) when (WireJson.IsBadData(e))
        {
            problem = e.Message;
            request.Fail("response-parse-failed: " + problem);
            return false;
        }
    }

    /// <summary>
    /// Catches whatever the service method throws while it is being started and records it as this
    /// request's failure. What goes wrong after the method has returned must come through the reply
    /// instead.
    /// </summary>
    private static bool TryInvoke(NetworkRequest request, Operation operation, BackendReply reply)
    {
        try
        {
            operation.Invoke(reply.Receive);
            return true;
        }
        catch (Exception e)
        {
            request.Fail("request-invoke-failed: " + e.Message);
            Log.Error($"[NetworkManager] {operation.Name} 호출 실패: {e}");
            return false;
        }
    }

    private NetworkRequest<TRes> Send<TRes>(
        string name, Action<BackendDelegate> invoke, bool block, GuardUse guard = GuardUse.Shared, string? guardKey = null)
    {
        var request = new NetworkRequest<TRes>();
        StartTask(CoSendRequest(request, new Operation(name, guardKey ?? name, invoke, Take), block, guard));
        return request;

        // Captures the typed request, which lets the routine below work without knowing TRes.
        // Conversion is tried only for a reply that TakeReply accepts.
        void Take(BackendReply reply)
        {
            if (TakeReply(request, reply) && !TryConvert(request, out var problem))
            {
                Log.Error($"[NetworkManager] {name} 응답 파싱 실패: {problem}");
            }
        }
    }

    private Routine CoSendRequest(NetworkRequest request, Operation operation, bool block, GuardUse guard)
    {
        var isGuarded = !block && guard != GuardUse.Bypass;
        // Dropped before the blocker, the turn and the try block, so finally does not run and the
        // earlier call's stamp stays in place.
        if (isGuarded && ShouldDropDuplicate(operation.GuardKey))
        {
            CompleteAsDropped(request);
            yield break;
        }

        // Counted before the wait for a turn, so input is blocked while the request is still
        // queued.
        if (block)
        {
            BlockerRequest(true);
        }

        // Compared again in finally to notice a restart during any of the waits.
        var restartCount = mRestartCount;
        var requestIndex = mQueuedIndex++;
        try
        {
            yield return Wait.For(WaitForRequestTurn(operation.GuardKey, requestIndex));

            var reply = new BackendReply();
            if (TryInvoke(request, operation, reply))
            {
                yield return Wait.For(CoAwaitReply(request, reply, operation.GuardKey));
            }

            if (!request.IsDone)
            {
                // The result is written before IsDone is set, so nobody who waits for the end sees
                // a half-filled request.
                operation.Take(reply);
                request.IsDone = true;
            }
        }
        finally
        {
            // After a restart the blocker count, stamps and turns are no longer this request's to
            // change; touching them would disturb requests of the new run.
            if (restartCount == mRestartCount)
            {
                if (block)
                {
                    BlockerRequest(false);
                }

                // An Own call that blocked set no stamp, so it leaves the key alone. A Shared call
                // clears it either way, and the next non-blocking call with that key can go out.
                if (isGuarded || guard == GuardUse.Shared)
                {
                    mLastRequestTimes.Remove(operation.GuardKey);
                }

                // Passed on success, failure and early exit alike, so that later requests are not
                // left waiting for this index.
                PassTurn(requestIndex);
            }
        }
    }

    /// <param name="Take">Writes a reply that came in time into the caller's result.</param>
    private sealed record Operation(string Name, string GuardKey, Action<BackendDelegate> Invoke, Action<BackendReply> Take);
}
