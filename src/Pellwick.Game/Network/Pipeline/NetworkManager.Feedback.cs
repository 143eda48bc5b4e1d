namespace Pellwick.Game.Network;

// What the player sees of the pipeline: the input blocker, error toasts, and the two messages that end the run.
public sealed partial class NetworkManager
{
    private int mBlockingRequestCount;

    /// <summary>Whether a blocking request or save is unfinished.</summary>
    public bool HasBlockingRequests => mBlockingRequestCount > 0;

    public void BlockerRequest(bool add) => mBlockingRequestCount += add ? 1 : -1;

    public void TriggerDuplicateLogin() => OnCheckAccountDuplicate(true);

    public void OnCheckAccountDuplicate(bool isDuplicate)
    {
        if (isDuplicate)
        {
            GameInstanceManager.Instance.QuitGame();
            Log.Error("Duplicate connection has been detected.");
        }
    }

    private static void ShowErrorToast(NetworkError error) => Log.Warning($"[NetworkManager] Call failed: {error}");

    private static Routine CoQuitAsBanned()
    {
        yield return Wait.Frame;
        GameInstanceManager.Instance.QuitGame();
    }
}
