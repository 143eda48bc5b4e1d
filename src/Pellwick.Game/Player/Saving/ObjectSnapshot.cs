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

    private static PropertyInfo[] MembersOf(object record) =>
        sRecordMembers.GetOrAdd(record.GetType(), type => [.. type.GetProperties().Where(member => member.CanWrite)]);

    // A map is flattened to its keys followed by its values.
    private static object?[] ReadContents(object target) => target switch
    {
        IDictionary map => [.. map.Keys.Cast<object?>(), .. map.Values.Cast<object?>()],
        IList list => [.. list.Cast<object?>()],
        _ => Array.ConvertAll(MembersOf(target), member => member.GetValue(target)),
    };

    private static void Undo(object target, object?[] before, object?[] after)
    {
        switch (target)
        {
            case IDictionary map:
                map.Clear();
                for (int i = 0, count = before.Length / 2; i < count; i++)
                {
                    map.Add(before[i]!, before[count + i]);
                }

                break;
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

    private static void UndoMembers(object record, object?[] before, object?[] after)
    {
        var members = MembersOf(record);
        for (var i = 0; i < members.Length; i++)
        {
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
        if (value is not (null or string or ValueType))
        {
            var contents = ReadContents(value);
            mObjects.Add((value, contents));
            Array.ForEach(contents, Capture);
        }
    }
}
