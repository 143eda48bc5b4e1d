namespace Pellwick.Engine.Particles;

/// <summary>
/// Sprites that are emitted on the clock. It plays whenever it is enabled and is empty while it is not. Play, stop, clear and
/// is-alive take in the systems below it. Under a <see cref="CanvasParticles"/> it is drawn by that, and else in the world.
/// </summary>
public sealed partial class ParticleSystem(ParticleStyle style) : Renderer, ILowPowerAware
{
    private Particle[] mParticles = [];
    private CanvasParticles? mCanvas;
    private float mClock;
    private float mOwed;
    private float mNextBurst;

    public ParticleStyle Style => style;
    public float StartDelay => style.StartDelay;
    public float Duration => style.Duration;

    /// <summary>The longest that a particle lives.</summary>
    public float StartLifetime => style.Lifetime.Max;

    /// <summary>Switches the bursts and the steady flow. The clock runs on, and <see cref="Emit"/> still works.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float EmissionRate { get; set; } = style.Rate;

    public Color StartColor { get; set; } = style.Color;
    public float StartSizeMultiplier { get; set; } = 1;
    public Vector2 ShapePosition { get; set; }
    public Vector2 ShapeSize { get; set; } = style.ShapeSize;
    public bool UnscaledTime { get; set; }
    public bool IsPaused { get; set; }

    /// <summary>Waiting out its start delay or emitting.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Whether anything is still to come or still to be seen.</summary>
    public bool IsAlive() => AnyBelow(Node, static system => system.IsPlaying || system.ParticleCount > 0);

    /// <summary>Starts what has stopped and resumes what is paused.</summary>
    public void Play() => AnyBelow(Node, static system =>
    {
        system.IsPaused = false;
        if (!system.IsPlaying && system.IsRunning)
        {
            system.Restart();
        }
        return false;
    });

    /// <summary>Ends the emission. The particles live their lives out.</summary>
    public void Stop() => AnyBelow(Node, static system => system.IsPlaying = false);

    /// <summary>Removes the particles. Those that a playing system holds come back.</summary>
    public void Clear() => AnyBelow(Node, static system =>
    {
        system.ParticleCount = 0;
        if (system.Style.Holds)
        {
            system.mNextBurst = 0;
        }
        return false;
    });

    protected override void OnEnable()
    {
        base.OnEnable();
        mCanvas = Node.GetInParent<CanvasParticles>();
        IsPaused = false;
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPlaying = false;
        ParticleCount = 0;
    }

    protected internal override void OnParentChanged() => mCanvas = Node.GetInParent<CanvasParticles>();

    protected override void OnAnimate()
    {
        var delta = (UnscaledTime ? Time.UnscaledDelta : Time.Delta) * (mCanvas?.TimeScale ?? 1);
        if (IsPaused || delta <= 0)
        {
            return;
        }

        MoveParticles(delta);
        if (IsPlaying)
        {
            RunEmitter(delta);
        }
    }

    private static bool AnyBelow(Node node, Func<ParticleSystem, bool> test)
    {
        if (node.Get<ParticleSystem>() is { } system && test(system))
        {
            return true;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (AnyBelow(node.Child(i), test))
            {
                return true;
            }
        }
        return false;
    }

    private void Restart()
    {
        IsPlaying = true;
        mClock = -style.StartDelay;
        mOwed = mNextBurst = 0;
        mLastOrigin = null;
        if (style.Holds)
        {
            ParticleCount = 0;
        }

        // What travels with the node shows in this very frame. A trail waits, since a pooled object may not be in place yet.
        if (!style.LeavesBehind)
        {
            RunEmitter(0);
        }
    }

    private void RunEmitter(float delta)
    {
        var from = Math.Max(mClock, 0);
        mClock += delta;
        if (mClock < 0)
        {
            return;
        }

        var repeats = style.Loops && !style.Holds && style.Duration > 0;
        if (mClock >= mNextBurst)
        {
            mNextBurst = repeats ? (MathF.Floor(mClock / style.Duration) + 1) * style.Duration : float.PositiveInfinity;
            Emit(EmissionEnabled ? style.Burst : 0);
        }

        var isEndless = style.Loops || style.Holds;
        var to = isEndless ? mClock : Math.Min(mClock, style.Duration);
        mOwed += EmissionEnabled ? EmissionRate * (to - from) : 0;
        var due = (int)mOwed;
        mOwed -= due;
        EmitAlongPath(due);
        IsPlaying = isEndless || mClock < style.Duration;
    }
}
