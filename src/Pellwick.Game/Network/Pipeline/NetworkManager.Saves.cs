using System.Globalization;

namespace Pellwick.Game.Network;

// The save queue. Entries carry keys, not values: one worker merges them and reads the player's state as it writes.
public sealed partial class NetworkManager
{
    private static readonly string[] sTransientSavePhrases =
    [
        "timeout", "network", "connection", "temporar", "unavailable", "deadline", "aborted", "internal", "quota",
        "too many requests", "try again", "resource_exhausted",
    ];

    private readonly List<QueuedMultiSave> mPendingMultiSaves = [];
    private readonly List<QueuedMultiSave> mActiveMultiSaves = [];
    private TaskHandle? mMultiSaveWorker;
    private SaveValueCache.SendToken? mSendToken;
    private int mSaveHolds;

    public bool HasUnsentSaves => mPendingMultiSaves.Count + mActiveMultiSaves.Count > 0;

    public static bool IsRetryableMultiSaveError(NetworkRequest<ResponseSimple> request)
    {
        if (request.HasNetworkError)
        {
            return true;
        }

        if (string.IsNullOrEmpty(request.ErrorMessage))
        {
            return request.Error == NetworkError.UnknwonIssue;
        }

        if (long.TryParse(request.ErrorMessage, CultureInfo.InvariantCulture, out var status))
        {
            return status is 0 or 408 or 425 or 429 or >= 500;
        }

        var text = request.ErrorMessage.ToLowerInvariant();
        return text is "unknownissue" or "unknwonissue" || sTransientSavePhrases.Any(text.Contains);
    }

    public static float GetMultiSaveRetryDelay(int failureCount) => failureCount switch
    {
        1 => 1f,
        2 => 2f,
        3 => 4f,
        4 => 8f,
        5 => 15f,
        _ => 30f,
    };

    /// <summary>
    /// Keeps the worker from reading the player's state until the hold is disposed. A server function that writes save fields itself
    /// holds the saves until its answer is applied; a save that read the state before would write it back over the function's work.
    /// </summary>
    public IDisposable HoldSaves()
    {
        mSaveHolds++;
        return new SaveHold(this);
    }

    /// <summary>Queues a save that does not block input. It completes in every case, a restart included.</summary>
    public EssentialSave SaveEssential(params IEnumerable<string> keys)
    {
        var save = new EssentialSave();
        Enqueue(keys, block: false, result => save.Complete(result.IsSucceeded));
        return save;
    }

    /// <summary>
    /// Saves queued in one frame share a write and its outcome. Transient failures are retried without limit,
    /// so a caller sees only success or a failure that is final.
    /// </summary>
    public NetworkRequest<TRes> QueueMultiSave<TRes>(IEnumerable<string?>? keys, bool block)
    {
        var request = new NetworkRequest<TRes>();
        Enqueue(keys, block, result => CompleteQueuedMultiSave(request, result));
        return request;
    }

    public NetworkRequest<TRes> QueueMultiSave<TRes>(MultiSaveParam? saveParam, bool block) =>
        QueueMultiSave<TRes>(saveParam?.Items?.Select(item => item?.StorageKey), block);

    public void CancelQueuedMultiSaves(string errorMessage)
    {
        StopTask(ref mMultiSaveWorker);

        // A write that was cut off may or may not land, so its values must not count as sent.
        AbortSend();
        MovePendingMultiSavesToActive([]);
        CompleteActiveMultiSaves(FailedMultiSaveRequest(errorMessage));
    }

    private static NetworkRequest<ResponseSimple> FailedMultiSaveRequest(string errorMessage)
    {
        var request = new NetworkRequest<ResponseSimple>();
        request.Fail(errorMessage);
        return request;
    }

    private static NetworkRequest<ResponseSimple> SuccessfulMultiSaveRequest() =>
        new() { IsSucceeded = true, ResultJSON = BackendReply.EMPTY_JSON, Result = new ResponseSimple(), IsDone = true };

    private static void CompleteQueuedMultiSave<TRes>(NetworkRequest<TRes> request, NetworkRequest<ResponseSimple> result)
    {
        request.ResultJSON = result.ResultJSON;
        request.ErrorMessage = result.ErrorMessage;
        request.Error = result.Error;
        request.HasGameError = result.HasGameError;
        request.HasNetworkError = result.HasNetworkError;
        request.WebRequest = result.WebRequest;
        request.IsSucceeded = result.IsSucceeded;
        if (result is { IsSucceeded: true, Result: TRes typed })
        {
            request.Result = typed;
        }
        else if (result.IsSucceeded)
        {
            TryConvert(request, out _);
        }

        request.IsDone = true;
    }

    private void Enqueue(IEnumerable<string?>? keys, bool block, Action<NetworkRequest<ResponseSimple>> complete)
    {
        mPendingMultiSaves.Add(new QueuedMultiSave([.. (keys ?? []).OfType<string>().Where(key => key.Length > 0)], block, complete));
        if (block)
        {
            BlockerRequest(true);
        }

        mMultiSaveWorker ??= StartTask(CoProcessMultiSaveQueue());
    }

    private Routine CoProcessMultiSaveQueue()
    {
        while (mPendingMultiSaves.Count > 0)
        {
            // Lets the rest of this frame's saves join the batch.
            yield return Wait.Frame;

            HashSet<string> keys = [];
            for (var failureCount = 1; ; failureCount++)
            {
                while (mSaveHolds > 0)
                {
                    yield return Wait.Frame;
                }

                MovePendingMultiSavesToActive(keys);
                if (BeginSend(keys) is not { } fields)
                {
                    CompleteActiveMultiSaves(FailedMultiSaveRequest("save-serialization-failed"));
                    break;
                }

                var write = fields.Items.Count == 0 ? SuccessfulMultiSaveRequest() : Write(fields);
                yield return write;

                if (write.IsSucceeded)
                {
                    CommitSend();
                    CompleteActiveMultiSaves(write);
                    break;
                }

                AbortSend();
                var detail = $"keys=[{string.Join(',', keys)}] error={write.ErrorMessage}";
                if (!IsRetryableMultiSaveError(write))
                {
                    Log.Error("[NetworkManager] 저장 영구 실패 " + detail);
                    CompleteActiveMultiSaves(write);
                    break;
                }

                var delay = GetMultiSaveRetryDelay(failureCount);
                Log.Warning($"[NetworkManager] 저장 일시 실패 — {delay:0.#}초 후 재시도({failureCount}) {detail}");
                yield return Wait.RealSeconds(delay);
            }
        }

        mMultiSaveWorker = null;
    }

    private NetworkRequest<ResponseSimple> Write(MultiSaveParam fields) => Send<ResponseSimple>(
        nameof(IBackendStorage.MultiSave), callback => Backend.Storage.MultiSave(fields, callback), block: false, GuardUse.Bypass);

    /// <returns>The present values of the keys, less those the document already holds; null when they cannot be written down.</returns>
    private MultiSaveParam? BeginSend(HashSet<string> keys)
    {
        try
        {
            var fields = SaveHelper.MultiSaveParam([.. keys]);
            mSendToken = SaveValueCache.BeginSend(fields);
            return fields;
        }
        catch (Exception e)
        {
            Log.Error($"[NetworkManager] 저장 직렬화 실패 keys=[{string.Join(',', keys)}] error={e.Message}");
            return null;
        }
    }

    private void CommitSend()
    {
        SaveValueCache.CommitSend(mSendToken);
        mSendToken = null;
    }

    private void AbortSend()
    {
        SaveValueCache.AbortSend(mSendToken);
        mSendToken = null;
    }

    private void MovePendingMultiSavesToActive(HashSet<string> keys)
    {
        foreach (var save in mPendingMultiSaves)
        {
            mActiveMultiSaves.Add(save);
            keys.UnionWith(save.Keys);
        }

        mPendingMultiSaves.Clear();
    }

    private void CompleteActiveMultiSaves(NetworkRequest<ResponseSimple> result)
    {
        // Lowering the blocker hands the focus to a window, which may well queue or cancel saves.
        QueuedMultiSave[] saves = [.. mActiveMultiSaves];
        mActiveMultiSaves.Clear();
        foreach (var save in saves)
        {
            if (save.Block)
            {
                BlockerRequest(false);
            }

            save.Complete(result);
        }
    }

    private sealed record QueuedMultiSave(HashSet<string> Keys, bool Block, Action<NetworkRequest<ResponseSimple>> Complete);

    private sealed class SaveHold(NetworkManager owner) : IDisposable
    {
        private bool mIsReleased;

        public void Dispose()
        {
            if (!mIsReleased)
            {
                mIsReleased = true;
                owner.mSaveHolds--;
            }
        }
    }
}
