using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Core;

/// <summary>
/// A dictionary kept as parallel lists of keys and values, in insertion order. Stored lists may repeat a key: its first entry wins.
/// </summary>
public class PairListDictionary<TKey, TValue> : IDictionary<TKey, TValue> where TKey : notnull
{
    private readonly List<TKey> mKeys;
    private readonly List<TValue> mValues;

    // Every label on screen asks a string table, so lookups go through an index instead of walking the keys.
    private readonly Dictionary<TKey, int> mFirstIndex;

    public PairListDictionary(int capacity = 0)
    {
        mKeys = new(capacity);
        mValues = new(capacity);
        mFirstIndex = new(capacity);
    }

    /// <summary>Takes the two lists as they were stored.</summary>
    public PairListDictionary(IReadOnlyCollection<TKey> keys, IEnumerable<TValue> values) : this(keys.Count)
    {
        mKeys.AddRange(keys);
        mValues.AddRange(values);
        RebuildIndex();
    }

    public int Count => mKeys.Count;
    public bool IsReadOnly => false;

    /// <summary>A copy: changing it changes nothing.</summary>
    public ICollection<TKey> Keys => mKeys.ToArray();

    /// <inheritdoc cref="Keys"/>
    public ICollection<TValue> Values => mValues.ToArray();

    /// <summary>Setting replaces a value and never adds a key.</summary>
    public TValue this[TKey key]
    {
        get => mValues[IndexOfHeld(key)];
        set => mValues[IndexOfHeld(key)] = value;
    }

    public bool ContainsKey(TKey key) => key is not null && mFirstIndex.ContainsKey(key);

    /// <summary>Tests the key only.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var index = IndexOf(key);
        value = index >= 0 ? mValues[index] : default;
        return index >= 0;
    }

    public void Add(TKey key, TValue value)
    {
        if (IndexOf(key) >= 0)
        {
            throw new ArgumentException($"key already exsits {key}");
        }

        mFirstIndex.Add(key, Count);
        mKeys.Add(key);
        mValues.Add(value);
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        var index = IndexOf(key);
        if (index >= 0)
        {
            RemoveAt(index);
        }

        return index >= 0;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void RemoveAt(int index)
    {
        if (index >= Count)
        {
            throw new ArgumentOutOfRangeException(null, "Out of index");
        }

        mKeys.RemoveAt(index);
        mValues.RemoveAt(index);
        RebuildIndex();
    }

    public void Clear()
    {
        mKeys.Clear();
        mValues.Clear();
        mFirstIndex.Clear();
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    /// <summary>Reads the count anew at each step, so the dictionary may change while it is walked.</summary>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
        {
            yield return new(mKeys[i], mValues[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int IndexOf(TKey key) =>
        key is null ? throw new ArgumentNullException(null, "key null") : mFirstIndex.GetValueOrDefault(key, -1);

    private int IndexOfHeld(TKey key) => IndexOf(key) is >= 0 and var index ? index : throw new ArgumentException("key doesn't exsit");

    private void RebuildIndex()
    {
        mFirstIndex.Clear();
        for (var i = 0; i < Count; i++)
        {
            mFirstIndex.TryAdd(mKeys[i], i);
        }
    }
}
