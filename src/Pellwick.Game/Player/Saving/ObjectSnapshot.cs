/*
 * Records an object graph and later builds actions that put changed contents back into the same
 * objects. The constructor walks the graph from its root and stores a flat array for each map,
 * list or record: its entries, elements or writable property values. CollectUndoSteps reads each
 * object again and adds a step where the two arrays differ. A step refills one object only, since
 * nested objects have their own place in mObjects.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Game.Player;

/// <summary>
/// The contents of a map, list or record and of everything inside it. Putting contents back reuses the original objects,
/// so references that windows hold stay valid.
/// </summary>
internal sealed class ObjectSnapshot
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> sRecordMembers = new();

    private readonly List<(object Target, object?[] Contents)> mObjects = [];

    public ObjectSnapshot(object? root) => Capture(root);

    /// <summary>Adds one step for each difference between the snapshot and now. Later changes to anything else survive the steps.</summary>
    public void CollectUndoSteps(List<Action> steps)
    {
        foreach (var (target, before) in mObjects)
        {
            var after = ReadContents(target);
            if (!before.SequenceEqual(after))
            {
                steps.Add(() => Undo(target, before, after));
            }
        }
    }

    /// <summary>
    /// The cached array gives both reads the same member order, so before[i] and after[i] belong to
    /// members[i].
    /// </summary>
    private static PropertyInfo[] MembersOf(object record) =>
        sRecordMembers.GetOrAdd(record.GetType(), type => [.. type.GetProperties().Where(member => member.CanWrite)]);

    /// <summary>
    /// The pairs have this one type whatever the map's own key and value types are, which lets
    /// Capture and ToMap recognize them.
    /// </summary>
    private static IEnumerable<KeyValuePair<object, object?>> EntriesOf(IDictionary map) =>
        map.Keys.Cast<object>().Select(key => KeyValuePair.Create(key, map[key]));

    private static OrderedDictionary<object, object?> ToMap(object?[] entries) => new(entries.Cast<KeyValuePair<object, object?>>());

    /// <summary>
    /// The map case must come first: the generic OrderedDictionary is also an IList.
    /// </summary>
    private static object?[] ReadContents(object target) => target switch
    {
        IDictionary map => [.. EntriesOf(map).Cast<object?>()],
        IList list => [.. list.Cast<object?>()],
        _ => Array.ConvertAll(MembersOf(target), member => member.GetValue(target)),
    };

    private static void Undo(object target, object?[] before, object?[] after)
    {
        switch (target)
        {
            case IDictionary map:
                UndoEntries(map, ToMap(before), ToMap(after));
                break;
            // An array is an IList too, but Add throws on its fixed size, so this case must stand
            // before the next.
            case Array array:
                Array.Copy(before, array, before.Length);
                break;
            case IList list:
                list.Clear();
                Array.ForEach(before, element => list.Add(element));
                break;
            default:
                UndoMembers(target, before, after);
                break;
        }
    }

    // Rebuilt rather than patched, so that removed entries return to their old places.
    private static void UndoEntries(IDictionary map, OrderedDictionary<object, object?> before, OrderedDictionary<object, object?> after)
    {
        // Example: before is {1:a, 2:b}, after is {1:a}, and 3:c was added later. Key 1 is
        // untouched and keeps its current value, 2 comes back from before, and 3, absent from
        // both, stays: 1, 2, 3. A key that only after holds is dropped.
        var current = new OrderedDictionary<object, object?>(EntriesOf(map));
        map.Clear();
        foreach (var key in before.Keys.Union(current.Keys))
        {
            var isUntouched = before.TryGetValue(key, out var old) == after.TryGetValue(key, out var changed) && Equals(old, changed);
            if ((isUntouched ? current : before).TryGetValue(key, out var value))
            {
                map.Add(key, value);
            }
        }
    }

    private static void UndoMembers(object record, object?[] before, object?[] after)
    {
        var members = MembersOf(record);
        for (var i = 0; i < members.Length; i++)
        {
            // Example: 50 before, 30 after and 32 now give 32 + 50 - 30 = 52, so the 2 gained
            // since are kept. The sum is a long, so it cannot overflow.
            if (record is ItemData item && members[i].Name == nameof(ItemData.ItemCount))
            {
                // By difference, since stamina keeps recovering while a save is on its way.
                item.ItemCount = EventRewardHelper.ToCount((long)item.ItemCount + (int)before[i]! - (int)after[i]!);
            }
            else if (!Equals(before[i], after[i]))
            {
                members[i].SetValue(record, before[i]);
            }
        }
    }

    private void Capture(object? value)
    {
        // A pair is a ValueType, so it must be tested before the next branch, which would
        // otherwise skip the map's values. Strings and other value types need no entry, as the
        // parent's array already holds them.
        if (value is KeyValuePair<object, object?> entry)
        {
            Capture(entry.Value);
        }
        else if (value is not (null or string or ValueType))
        {
            var contents = ReadContents(value);
            mObjects.Add((value, contents));
            Array.ForEach(contents, Capture);
        }
    }
}
