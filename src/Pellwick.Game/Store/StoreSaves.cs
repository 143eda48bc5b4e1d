namespace Pellwick.Game.Store;

public static class StoreSaves
{
    /// <summary>Commits under the input blocker. When that fails, the change is undone and the player is told.</summary>
    public static Routine CoCommitBlocking(this SaveTransaction change)
    {
        NetworkManager.Instance.SetBlock(true);
        yield return change.Commit(block: false);
        NetworkManager.Instance.SetBlock(false);
        ToastManager.Require(change.IsSucceeded, Strings.SERVER_CONNECTION_ERROR_DESC);
    }
}
