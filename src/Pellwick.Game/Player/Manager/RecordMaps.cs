namespace Pellwick.Game.Player;

/// <summary>Upkeep of the player's maps that hold one record for each row of a table.</summary>
public static class RecordMaps
{
    /// <summary>Adds a record for every key that has none; true when any was added.</summary>
    public static bool AddMissing<TKey, TRecord>(
        this OrderedDictionary<TKey, TRecord> records, IEnumerable<TKey> keys, Func<TKey, TRecord> create)
        where TKey : notnull
    {
        var count = records.Count;
        foreach (var key in keys)
        {
            if (!records.ContainsKey(key))
            {
                records.Add(key, create(key));
            }
        }

        return records.Count != count;
    }
}
