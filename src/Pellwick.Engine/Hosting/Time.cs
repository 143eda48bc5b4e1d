namespace Pellwick.Engine.Hosting;

/// <summary>The current run's clocks, in seconds.</summary>
public static class Time
{
    public const float PHYSICS_STEP = 0.02f;

    /// <summary>Game time of this frame; inside a physics step, of that step.</summary>
    public static float Delta => Runtime.Current.Clock.Delta;

    /// <summary>This frame's time whatever the scale, capped after a hitch.</summary>
    public static float UnscaledDelta => Runtime.Current.Clock.UnscaledDelta;

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)Runtime.Current.Clock.Now;

    /// <summary>The sum of <see cref="UnscaledDelta"/>.</summary>
    public static float Unscaled => (float)Runtime.Current.Clock.Unscaled;

    /// <summary>Real time since the start, hitches included. Always above 0, so 0 can stand for "never".</summary>
    public static float Real => (float)Runtime.Current.Clock.Real;

    public static int FrameCount => Runtime.Current.Clock.FrameCount;

    /// <summary>Takes effect from the next frame. Frames and tasks still run at 0; physics steps do not.</summary>
    public static float Scale
    {
        get => Runtime.Current.Clock.Scale;
        set => Runtime.Current.Clock.Scale = Math.Max(0, value);
    }

    /// <summary>The device's wall clock, which the player can change.</summary>
    public static DateTime UtcNow => Runtime.Current.Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Runtime.Current.Host.Clock.GetLocalNow().DateTime, DateTimeKind.Local);
}
