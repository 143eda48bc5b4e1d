/*
 * Counts how often each save key was marked and keeps the counts in the preferences as one JSON
 * text. The shared map starts from the stored text; MarkDirty raises counts in it and writes the
 * whole map back at once.
 */
using Newtonsoft.Json;

namespace Pellwick.Game.Player;

/// <summary>A record, kept in the preferences, of how often each save key was marked as changed. It never saves the keys itself.</summary>
public static class DirtySaveManager
{
    public const string PendingStatePrefsKey = "DirtySaveManager.PendingState";

    private static readonly PerRun<OrderedDictionary<string, int>> sVersions = new(Load);

    public static void MarkDirty(params IEnumerable<string?> keys)
    {
        var versions = sVersions.Value;
        var isMarked = false;
        foreach (var key in keys)
        {
            if (!string.IsNullOrEmpty(key))
            {
                // A key not yet in the map counts from 0, so its first mark gives 1; a key passed
                // twice in one call rises by 2.
                versions[key] = versions.GetValueOrDefault(key) + 1;
                isMarked = true;
            }
        }

        if (isMarked)
        {
            Prefs.SetString(PendingStatePrefsKey, GameJson.Serialize(new PendingState([.. versions.Keys], versions)));
            Prefs.Flush();
        }
    }

    private static OrderedDictionary<string, int> Load()
    {
        var versions = new OrderedDictionary<string, int>();
        try
        {
            var stored = GameJson.Deserialize<PendingState>(Prefs.GetString(PendingStatePrefsKey));
            foreach (var key in stored?.Keys?.Where(key => !string.IsNullOrEmpty(key)) ?? [])
            {
                // A listed key that has no stored count gets 1, so it still shows as marked.
                versions[key] = stored!.Versions?.GetValueOrDefault(key, 1) ?? 1;
            }
        }
        catch (JsonException exception)
        {
            Log.Error($"DirtySaveManager failed to load pending state: {exception.Message}");
            // Dropping the unreadable text keeps the next load from failing on it again.
            Prefs.Delete(PendingStatePrefsKey);
        }

        return versions;
    }

    private sealed record PendingState(List<string>? Keys, OrderedDictionary<string, int>? Versions);
}
