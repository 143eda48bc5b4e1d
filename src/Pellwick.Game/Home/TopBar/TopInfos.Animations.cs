/*
 * Animates the shortcut icons with looping routines built on CoPlay, which moves an icon through a
 * list of Step poses. StartShortcutAnimations starts the loops from OnEnable; they have no end of
 * their own, so OnDisable stops them and ResetShortcutPoses puts the icons back to rest. Each icon
 * belongs to just one loop, because two would overwrite each other's pose every frame.
 */
namespace Pellwick.Game.Home;

// The shortcuts' icons take turns to catch the eye. All of it runs on unscaled time.
partial class TopInfos
{
    /// <summary>
    /// How long CoRepeat waits before it looks again at a shortcut that was hidden.
    /// </summary>
    private const float HIDDEN_POLL_SECONDS = 0.5f;
    private const float FLOAT_PERIOD = 2.4f;
    private const float FLOAT_HEIGHT = 4;

    /// <summary>
    /// Each step names the pose it ends in, and values left out are those of rest. The last step
    /// gives only a time and so leads the icon back to rest.
    /// </summary>
    private static readonly Step[] sPulse = [new(0.08f, 0.9f, 1.12f), new(0.1f, 1.12f, 0.92f), new(0.08f, 0.97f, 1.04f), new(0.1f)];

    private static readonly Step[] sBounce =
    [
        new(0.07f, 1.08f, 0.88f, -1.5f), new(0.1f, 0.92f, 1.15f, 7), new(0.07f, 1.02f, 1.03f, 8),
        new(0.11f, 1.1f, 0.9f), new(0.08f, 0.97f, 1.05f, 1), new(0.12f),
    ];

    /// <summary>
    /// The angles change sign and shrink from 11 to 0 degrees, so the icon swings out like a
    /// pendulum.
    /// </summary>
    private static readonly Step[] sSwing = [Swing(0.1f, 11), Swing(0.14f, -10), Swing(0.13f, 7), Swing(0.12f, -4.5f), Swing(0.11f, 2), Swing(0.12f, 0)];

    /// <summary>
    /// Turn passes 90 and 270 degrees, where the cosine is 0 and the icon is a line; in between the
    /// width is negative and the picture mirrored. It ends at 360, which looks like 0.
    /// </summary>
    private static readonly Step[] sFlip =
        [new(0.26f, Turn: 190, Easing: InSine), new(0.24f, Turn: 352, Easing: OutSine), new(0.12f, Turn: 360, Easing: OutSine)];

    private static Step Swing(float seconds, float angle) => new(seconds, Angle: angle, Easing: OutSine);

    private static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    private static float OutSine(float t) => MathF.Sin(t * MathF.PI / 2);

    private static float InSine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>
    /// Blends from the last pose to the next by eased time. Halfway through the first step of
    /// sPulse, OutQuad gives 0.75, so the width is 1 - 0.1 * 0.75 = 0.925. A step of zero seconds
    /// skips the loop and only becomes the next starting pose.
    /// </summary>
    private static Routine CoPlay(Shortcut shortcut, Step[] steps)
    {
        var from = new Step(Seconds: 0);
        foreach (var to in steps)
        {
            for (var elapsed = 0f; elapsed < to.Seconds;)
            {
                elapsed += Time.UnscaledDelta;
                // A long frame can overshoot the step; the clamp makes its last pose exact.
                var share = Maths.Clamp01(elapsed / to.Seconds);
                var t = to.Easing?.Invoke(share) ?? OutQuad(share);

                // A flat picture that turns about its upright axis only grows narrow.
                var facing = MathF.Cos(float.DegreesToRadians(Maths.Lerp(from.Turn, to.Turn, t)));
                shortcut.Pose(
                    Maths.Lerp(from.ScaleX, to.ScaleX, t) * facing,
                    Maths.Lerp(from.ScaleY, to.ScaleY, t),
                    Maths.Lerp(from.Lift, to.Lift, t),
                    Maths.Lerp(from.Angle, to.Angle, t));
                yield return Wait.Frame;
            }

            from = to;
        }

        shortcut.Pose();
    }

    private static Routine CoRepeat(Shortcut shortcut, Step[] steps, float firstWait, float rest)
    {
        yield return Wait.RealSeconds(firstWait);
        while (true)
        {
            // Remembered before playing, because the shortcut may be hidden during the animation.
            // The pause then still matches what this round did.
            var plays = shortcut.IsShown;
            if (plays)
            {
                yield return Wait.For(CoPlay(shortcut, steps));
            }

            yield return Wait.RealSeconds(plays ? rest : HIDDEN_POLL_SECONDS);
        }
    }

    /// <summary>
    /// The differing first waits keep the icons from starting together.
    /// </summary>
    private void StartShortcutAnimations()
    {
        StartTask(CoPulseShortcuts());
        StartTask(CoFloatBlessing());
        StartTask(CoRepeat(mMonthlySupport, sBounce, firstWait: 0.9f, rest: 2.5f));
        StartTask(CoRepeat(mTimePackage, sSwing, firstWait: 1.2f, rest: 2.8f));
        StartTask(CoRepeat(mAdsRemove, sFlip, firstWait: 2.1f, rest: 3));
    }

    private void ResetShortcutPoses() => mShortcuts.ForEach(static shortcut => shortcut.Pose());

    /// <summary>
    /// Plays the icons one after another, with a gap after each. Hidden ones are passed over at
    /// once.
    /// </summary>
    private Routine CoPulseShortcuts()
    {
        const float FIRST_WAIT = 1.5f, GAP = 0.18f, REST = 3, IDLE_REST = 1;
        Shortcut[] order = [mPass, mBooster, mPay, mRetryPackage];
        yield return Wait.RealSeconds(FIRST_WAIT);
        while (true)
        {
            var hasPulsed = false;
            foreach (var shortcut in order)
            {
                if (shortcut.IsShown)
                {
                    hasPulsed = true;
                    yield return Wait.For(CoPlay(shortcut, sPulse));
                    yield return Wait.RealSeconds(GAP);
                }
            }

            // This wait is also what lets a round without any shown shortcut yield; without it the
            // loop would never give the frame back.
            yield return Wait.RealSeconds(hasPulsed ? REST : IDLE_REST);
        }
    }

    private Routine CoFloatBlessing()
    {
        var elapsed = 0f;
        while (true)
        {
            // The remainder keeps the phase within one period. At 0.6 of 2.4 seconds the sine is 1
            // and the lift 4, and at 1.8 seconds it is -4. A hidden icon is held at phase 0, so it
            // starts from rest when shown.
            elapsed = mBlessing.IsShown ? (elapsed + Time.UnscaledDelta) % FLOAT_PERIOD : 0;
            mBlessing.Pose(lift: FLOAT_HEIGHT * MathF.Sin(MathF.Tau * elapsed / FLOAT_PERIOD));
            yield return Wait.Frame;
        }
    }

    /// <summary>A pose, and how long the icon takes to reach it. Angles are degrees.</summary>
    private readonly record struct Step(
        float Seconds, float ScaleX = 1, float ScaleY = 1, float Lift = 0, float Angle = 0, float Turn = 0, Func<float, float>? Easing = null);
}
