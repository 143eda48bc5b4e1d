/*
 * Keeps one list of running components per repeating hook, plus a queue of those still waiting for
 * their start hook. Components add and remove themselves as they start and stop running, even from
 * inside a hook. Removal therefore only blanks an entry, and the next Run of that hook closes the
 * gaps before it walks the list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellwick.Engine.SceneGraph;

/// <summary>Lists the running components by the hooks that they override, so a frame calls none that does nothing.</summary>
internal sealed class HookRunner
{
    public const int REPEATING_HOOKS = (int)Hook.Start;

    private static readonly ConcurrentDictionary<Type, int> sOverrides = new();

    private readonly List<Component?>[] mLists = [[], [], [], []];
    private readonly Queue<Component> mStarting = new();

    /// <summary>
    /// Reflection runs once per type and the mask is cached. A type that overrides only OnFrame and
    /// OnStart gets 2 + 16 = 18.
    /// </summary>
    public static int OverridesOf(Type type) => sOverrides.GetOrAdd(type, static type => Enum.GetValues<Hook>()
        .Where(hook => type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component))
        .Sum(hook => 1 << (int)hook));

    public void Add(Component component)
    {
        for (var hook = 0; hook < REPEATING_HOOKS; hook++)
        {
            if (component.Overrides((Hook)hook))
            {
                component.HookSlots[hook] = mLists[hook].Count;
                mLists[hook].Add(component);
            }
        }

        if (!component.IsStarted)
        {
            mStarting.Enqueue(component);
        }
    }

    public void Remove(Component component)
    {
        for (var hook = 0; hook < REPEATING_HOOKS; hook++)
        {
            if (component.Overrides((Hook)hook))
            {
                // Taking the entry out would shift later ones, spoiling their stored slots and any
                // walk in progress.
                mLists[hook][component.HookSlots[hook]] = null;
            }
        }
    }

    public void RunStarts()
    {
        while (mStarting.TryDequeue(out var component))
        {
            // A component may have stopped while it waited, or be queued twice after stopping and
            // running again; the flag lets only one entry through.
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                component.Invoke(Hook.Start);
            }
        }
    }

    public void Run(Hook hook)
    {
        var list = mLists[(int)hook];
        CloseGaps(list, (int)hook);
        // The count is fixed beforehand, so components added by a hook wait for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { IsStarted: true } component)
            {
                component.Invoke(hook);
            }
        }
    }

    private static void CloseGaps(List<Component?> list, int hook)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } component)
            {
                continue;
            }

            // In [A, null, C], C moves from 2 to 1 and its stored slot must follow.
            if (kept != i)
            {
                component.HookSlots[hook] = kept;
                list[kept] = component;
            }

            kept++;
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
