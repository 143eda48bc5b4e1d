/*
 * Takes a component from being attached to a node, through creation and running, to destruction.
 * SyncWithNode, the Enabled setter and RunDestroyHooks all go through SyncRunning, which compares
 * the wanted state with IsRunning, then joins or leaves the HookRunner and calls the matching
 * hook. Creation waits until the node is active.
 */
using System.Runtime.CompilerServices;

namespace Pellwick.Engine.SceneGraph;

public abstract partial class Component
{
    /// <summary>
    /// The component's index in each HookRunner list that holds it, so that removal needs no
    /// search. CloseGaps rewrites it when entries move.
    /// </summary>
    internal HookSlotArray HookSlots;

    private int mOverrides;
    private bool mIsDying;
    private bool mIsInCreateHook;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }

    public sealed override void DestroyNow()
    {
        if (!mIsDying)
        {
            RunDestroyHooks();
            MarkDestroyed();
            Node.Forget(this);
        }
    }

    internal bool Overrides(Hook hook) => (mOverrides & (1 << (int)hook)) != 0;

    internal void Attach(Node node)
    {
        Node = Node is null ? node : throw new InvalidOperationException($"{this} is on a node already.");
        mOverrides = HookRunner.OverridesOf(GetType());
        // Without a start hook the component counts as started, so it is never queued and its
        // repeating hooks are not held back.
        IsStarted = !Overrides(Hook.Start);
    }

    /// <summary>Catches up with the node's state. It reads that state afresh after each hook, because any hook may change it.</summary>
    internal void SyncWithNode()
    {
        if (!Node.ActiveInHierarchy)
        {
            StopAllTasks();
        }
        else if (!IsCreated && !mIsDying)
        {
            // The create hook may switch the component or its node; the enable hook still comes after it.
            IsCreated = mIsInCreateHook = true;
            BeforeCreate();
            Invoke(static component => component.OnCreate());
            mIsInCreateHook = false;
        }

        SyncRunning();
    }

    internal void RunDestroyHooks()
    {
        if (mIsDying)
        {
            return;
        }

        mIsDying = true;
        // With mIsDying set this can only switch off, so a running component gets its disable hook
        // before its destroy hook.
        SyncRunning();
        if (IsCreated)
        {
            Invoke(static component => component.OnDestroy());
        }

        StopAllTasks();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Invoke(Hook hook) => Invoke(hook switch
    {
        Hook.PhysicsStep => static component => component.OnPhysicsStep(),
        Hook.Frame => static component => component.OnFrame(),
        Hook.Animate => static component => component.OnAnimate(),
        Hook.LateFrame => static component => component.OnLateFrame(),
        _ => static component => component.OnStart(),
    });

    internal void Invoke(Action<Component> hook)
    {
        // An error ends here, so the caller's remaining steps and the other components' hooks
        // still run.
        try
        {
            hook(this);
        }
        catch (Exception error)
        {
            Log.Exception(error, ToString());
        }
    }

    private protected virtual void BeforeCreate()
    {
    }

    private void SyncRunning()
    {
        var shouldRun = IsCreated && !mIsInCreateHook && !mIsDying && Enabled && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }

        // Set before the hook runs: if OnEnable clears Enabled, the nested call finds a running
        // component and takes it off the lists again.
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Runtime.Current.Hooks.Add(this);
            Invoke(static component => component.OnEnable());
        }
        else
        {
            Runtime.Current.Hooks.Remove(this);
            Invoke(static component => component.OnDisable());
        }
    }

    [InlineArray(HookRunner.REPEATING_HOOKS)]
    internal struct HookSlotArray
    {
        private int mFirst;
    }
}
