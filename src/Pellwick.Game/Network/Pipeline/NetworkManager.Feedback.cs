namespace Pellwick.Game.Network;

// What the player sees of the pipeline: the input blocker, error toasts, and the two messages that end the run.
public sealed partial class NetworkManager
{
    private const float DUPLICATE_NOTICE_SECONDS = 2f;

    private readonly NetworkClickBlocker? mClickBlocker;
    private int mBlockingRequestCount;

    /// <param name="clickBlocker">Left out by a run that has no interface.</param>
    public NetworkManager(NetworkClickBlocker? clickBlocker = null)
    {
        mClickBlocker = clickBlocker;
    }

    /// <summary>Whether a blocking request or save is unfinished.</summary>
    public bool HasBlockingRequests => mBlockingRequestCount > 0;

    /// <summary>For a screen's own work. It bypasses the count, so the next blocking request to end also ends this block.</summary>
    /// <param name="silent">Blocks without the dimmer and the loading text.</param>
    public void SetBlock(bool isOn, bool silent = false) => mClickBlocker?.SetVisible(isOn, silent);

    public void BlockerInit() => mClickBlocker?.StopAllTasks();

    public void BlockerRequest(bool add)
    {
        mBlockingRequestCount += add ? 1 : -1;
        RefreshBlocker();
    }

    public void RefreshBlocker() => SetBlock(HasBlockingRequests);

    public void TriggerDuplicateLogin() => OnCheckAccountDuplicate(true);

    public void OnCheckAccountDuplicate(bool isDuplicate)
    {
        if (isDuplicate)
        {
            StartTask(CoQuitAsDuplicate());
            Log.Error("Duplicate connection has been detected.");
        }
    }

    // A code without a message of its own doubles as its string id.
    private static void ShowErrorToast(NetworkError error) => ToastManager.InstanceOrNull?.Show(error switch
    {
        NetworkError.UnknwonIssue => Strings.SERVER_CONNECTION_ERROR_DESC,
        NetworkError.FailDraw => Strings.ERR_FAIL_DRAW,
        _ => error.GetStringIndexPart(),
    });

    private static WindowResult<bool>? OpenNotice(int message) =>
        Shared<GlobalPopupManager>.InstanceOrNull?.Open(Strings.TITLE_NOTICE, message, Strings.CONFIRM);

    private static Routine CoQuitAsBanned()
    {
        yield return OpenNotice(Strings.ERR_BAN_ID);
        GameInstanceManager.Instance.QuitGame();
    }

    private static Routine CoQuitAsDuplicate()
    {
        var answer = OpenNotice(Strings.ERR_DUPLICATE_LOGIN);
        for (var shown = 0f; answer is { Value: false } && shown < DUPLICATE_NOTICE_SECONDS; shown += Time.UnscaledDelta)
        {
            yield return Wait.Frame;
        }

        GameInstanceManager.Instance.QuitGame();
    }
}
