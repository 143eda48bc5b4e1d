namespace Pellwick.Engine.SceneGraph;

/// <summary>A behaviour on a node. An exception in a hook or a task is logged and does not stop the game.</summary>
public abstract partial class Component : SceneObject
{
    private List<TaskHandle>? mTasks;

    /// <summary>Set when the component is added, so not yet in its constructor.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The node, for a component of the interface.</summary>
    public RectNode RectNode => (RectNode)Node;

    /// <summary>Switches the repeating hooks. Tasks run on while it is off.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
            {
                SyncRunning();
            }
        }
    } = true;

    /// <summary>Enabled and on an active node: true from the enable hook to the disable hook.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs the routine at once, up to its first wait. It ends for good when the node is deactivated; none starts on an inactive one.</summary>
    public TaskHandle? StartTask(Routine routine)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warning($"[Task] {routine.GetType().Name} cannot start on the inactive {this}");
            return null;
        }

        var task = new TaskHandle(this, routine);
        (mTasks ??= []).Add(task);
        Runtime.Current.Tasks.Add(task);
        task.Run();
        return task;
    }

    public void StopTask(TaskHandle? task) => task?.Stop();

    /// <summary>Stops the task and clears the field that held it.</summary>
    public void StopTask(ref TaskHandle? task)
    {
        var stopped = task;
        task = null;
        stopped?.Stop();
    }

    public void StopAllTasks()
    {
        // A finally block may stop others or start new ones; the new ones are left running.
        if (mTasks is [var only])
        {
            only.Stop();
        }
        else if (mTasks is { Count: > 0 })
        {
            foreach (var task in mTasks.ToArray())
            {
                task.Stop();
            }
        }
    }

    public void SetActive(bool active) => Node.SetActive(active);

    public override string ToString() => $"{GetType().Name} of {Node?.Path}";

    internal void Forget(TaskHandle task) => mTasks!.Remove(task);

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After every frame hook and before the tasks: where rigs, particles and animators advance.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component whose create hook has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The node, or one of its ancestors, has a new parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }

    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppFocus(bool focused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }
}
