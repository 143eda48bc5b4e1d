namespace Pellwick.Engine.Hosting;

internal sealed class FrameClock
{
    // A loading hitch must not expire a time-out or fire a burst of physics steps.
    private const float LONGEST_FRAME = 0.25f;

    // Rounding must not push a step that is exactly due into the next frame.
    private const double STEP_TOLERANCE = 1e-6;

    private double mPhysicsDebt;
    private float mFrameDelta;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double Unscaled { get; private set; }
    public double Real { get; private set; } = 0.001;
    public int FrameCount { get; private set; }

    public void Advance(float realSeconds)
    {
        FrameCount++;
        Real += realSeconds;
        UnscaledDelta = Math.Min(realSeconds, LONGEST_FRAME);
        Unscaled += UnscaledDelta;
        Delta = mFrameDelta = UnscaledDelta * Scale;
        Now += Delta;
        mPhysicsDebt += Delta;
    }

    public bool BeginPhysicsStep()
    {
        var due = mPhysicsDebt + STEP_TOLERANCE >= Time.PHYSICS_STEP;
        if (due)
        {
            mPhysicsDebt -= Time.PHYSICS_STEP;
        }

        Delta = due ? Time.PHYSICS_STEP : mFrameDelta;
        return due;
    }
}
