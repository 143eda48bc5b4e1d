using System.Collections;

namespace Pellwick.Game.Player;

/// <summary>
/// Records of the save whose ids the tables lack, as when a row has been taken out. They are held out of the maps that play reads,
/// so that nothing looks up a row that is not there, and go back into the save with their key as they were, so that a row that
/// returns brings its record back at the next login.
/// </summary>
public sealed class SetAsideRecords
{
    private readonly Dictionary<string, OrderedDictionary<int, object>> mByKey = [];

    /// <summary>Takes the records whose ids have no row out of the map, with a line in the log for each.</summary>
    public void TakeOut<TRecord, TRow>(
        string key, OrderedDictionary<int, TRecord>? records, IReadOnlyDictionary<int, TRow> rows, string table)
        where TRecord : class
    {
        foreach (var id in records?.Keys.Where(id => !rows.ContainsKey(id)).ToList() ?? [])
        {
            Log.Error($"[UserManager] {key} {id}: the {table} table has no such row, so the record stays in the save but out of play");
            var held = mByKey.TryGetValue(key, out var found) ? found : mByKey[key] = [];
            held[id] = records![id];
            records.Remove(id);
        }
    }

    /// <summary>What a save writes for the key: the map that play reads, followed by the records held out of it.</summary>
    public object? WithHeld(string key, object? value)
    {
        if (!mByKey.TryGetValue(key, out var held) || value is not IDictionary map)
        {
            return value;
        }

        var all = new OrderedDictionary<object, object?>();
        foreach (DictionaryEntry entry in map)
        {
            all[entry.Key] = entry.Value;
        }

        foreach (var (id, record) in held)
        {
            all.TryAdd(id, record);
        }

        return all;
    }
}
