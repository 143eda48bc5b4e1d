namespace Pellwick.Engine.Hosting;

/// <summary>
/// One running game. The static faces of the engine (<see cref="Time"/>, <see cref="Scenes"/>, ...) all speak of the calling thread's
/// current run, so several games can live in one process without sharing anything.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? sCurrent;

    private readonly List<EngineSystem> mSystems = [];
    private bool mHasQuit;

    /// <summary>The new run becomes the thread's current one.</summary>
    public Runtime(Host? host = null)
    {
        Host = host ?? new Host();
        Logger = new Logger(Host.ProfileDirectory, Host.Clock);
        Random = new Random(Host.Seed);
        MakeCurrent();
        Assets.AddSource(new SpriteSource(Host.ContentDirectory));
        Assets.AddSource(new ClipSource(Host.ContentDirectory));
    }

    public static Runtime Current => sCurrent ?? throw new InvalidOperationException("No game is running on this thread.");
    public static Runtime? CurrentOrNull => sCurrent;

    public Host Host { get; }
    public Logger Logger { get; }
    public bool IsQuitRequested { get; private set; }
    public bool IsPaused { get; private set; }

    internal FrameClock Clock { get; } = new();
    internal Random Random { get; set; }
    internal HookRunner Hooks { get; } = new();
    internal TaskRunner Tasks { get; } = new();
    internal SceneState Scene { get; } = new();
    internal object?[] Slots = new object?[64];

    public void MakeCurrent() => sCurrent = this;

    /// <summary>This run's system of a kind, made at first use.</summary>
    public T System<T>() where T : EngineSystem, new() => SystemSlot<T>.Slot.Of(this);

    /// <summary>Plays one frame that took the given real time.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        Clock.Advance(realSeconds);
        Scene.ApplyPendingLoad();
        RunSystems(static system => system.BeginFrame());
        Hooks.RunStarts();

        while (Clock.BeginPhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            RunSystems(static system => system.AfterPhysicsStep());
            Tasks.Resume(TaskPhase.PhysicsStep);
        }

        Hooks.Run(Hook.Frame);
        Hooks.Run(Hook.Animate);
        Tasks.Resume(TaskPhase.Frame);
        Hooks.Run(Hook.LateFrame);
        Scene.FlushDestroyed();
        RunSystems(static system => system.EndFrame());
        Tasks.Resume(TaskPhase.EndOfFrame);
        Scene.FlushDestroyed();
    }

    /// <summary>The game went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Broadcast(component => component.OnAppPause(paused));
        }
    }

    public void SetFocused(bool focused) => Broadcast(component => component.OnAppFocus(focused));

    /// <summary>Asks the host to close the game once this frame is over.</summary>
    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Runs the quit hooks, once, and writes the preferences. Frames may still follow, to let queued saves drain.</summary>
    public void Quit()
    {
        if (mHasQuit)
        {
            return;
        }

        mHasQuit = IsQuitRequested = true;
        Broadcast(static component => component.OnAppQuit());
        Prefs.Flush();
    }

    /// <summary>Lets go of the run as a killed process would: no hook runs and nothing more is written.</summary>
    public void Dispose()
    {
        MakeCurrent();
        foreach (var resource in Slots.OfType<IDisposable>())
        {
            resource.Dispose();
        }

        Array.Clear(Slots);
        Logger.Dispose();
        sCurrent = null;
    }

    private void Broadcast(Action<Component> hook)
    {
        MakeCurrent();
        foreach (var component in Scenes.FindAll<Component>())
        {
            if (component.IsCreated && !component.IsDestroyed)
            {
                component.Invoke(hook);
            }
        }
    }

    private void RunSystems(Action<EngineSystem> phase)
    {
        for (var i = 0; i < mSystems.Count; i++)
        {
            try
            {
                phase(mSystems[i]);
            }
            catch (Exception error)
            {
                Log.Exception(error, mSystems[i].GetType().Name);
            }
        }
    }

    private static class SystemSlot<T> where T : EngineSystem, new()
    {
        public static readonly PerRun<T> Slot = new(() =>
        {
            var system = new T();
            Current.mSystems.Add(system);
            return system;
        });
    }
}
