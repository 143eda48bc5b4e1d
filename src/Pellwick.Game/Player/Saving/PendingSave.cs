namespace Pellwick.Game.Player;

/// <summary>Gathers the keys that a window changes while the player repeats an action, and saves them once.</summary>
public sealed class PendingSave
{
    private readonly HashSet<string> mKeys = [];

    public bool IsDirty => mKeys.Count > 0;

    public void Queue(params IEnumerable<string>? keys) => mKeys.UnionWith(keys?.Where(key => !string.IsNullOrEmpty(key)) ?? []);

    /// <summary>Starts the save without waiting for it. The keys are kept while there is no pipeline to take them.</summary>
    public void Flush()
    {
        if (IsDirty && NetworkManager.InstanceOrNull is { } network)
        {
            string[] keys = [.. mKeys];
            mKeys.Clear();
            network.SaveEssential(keys);
        }
    }
}
