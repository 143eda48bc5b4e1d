/*
 * Runs a one-second loop in which the character strikes and the icons hop together. OnFrame adds
 * up the time, starts the attack when it is due and passes the height from EvaluateBounce to Lift,
 * which moves the icons. Enabling starts the loop afresh, and disabling sets the icons back down.
 */
namespace Pellwick.Game.Store;

/// <summary>Once a cycle the character strikes, and the gift's icons hop.</summary>
public sealed class PopupPayRewardBenefitMotion(RigGraphic character, IReadOnlyList<RectNode> targets, IReadOnlyList<float> bounceHeights)
    : Component
{
    private const float CYCLE_SECONDS = 1;
    /// <summary>
    /// Fractions of a cycle. The icons rise from 0.4 to 0.5667 and fall until 0.7667; at 0.6667,
    /// halfway down, the height is 0.5.
    /// </summary>
    private const float BOUNCE_START = 0.4f, BOUNCE_PEAK = 0.5667f, BOUNCE_END = 0.7667f;
    private const string ATTACK = "attack1", IDLE = "idle";

    private float mElapsed, mNextAttackTime;

    /// <summary>The height, from 0 to 1, at a fraction of the cycle.</summary>
    public static float EvaluateBounce(float phase) => phase switch
    {
        < BOUNCE_START or >= BOUNCE_END => 0,
        < BOUNCE_PEAK => SmoothStep((phase - BOUNCE_START) / (BOUNCE_PEAK - BOUNCE_START)),
        _ => 1 - SmoothStep((phase - BOUNCE_PEAK) / (BOUNCE_END - BOUNCE_PEAK)),
    };

    protected override void OnEnable()
    {
        (mElapsed, mNextAttackTime) = (0, BOUNCE_START * CYCLE_SECONDS);
        Lift(0);
        character.Player.Play(IDLE, loop: true);
    }

    protected override void OnFrame()
    {
        mElapsed += Time.UnscaledDelta;
        if (mNextAttackTime <= mElapsed)
        {
            character.Player.Play(ATTACK, loop: false);
            character.Player.Queue(IDLE, loop: true);
            // Skips strikes missed during a long frame. If one was due at 0.4 and the time is now
            // 3.7, the next is at 4.4, not three in a row.
            mNextAttackTime += CYCLE_SECONDS * (MathF.Floor((mElapsed - mNextAttackTime) / CYCLE_SECONDS) + 1);
        }

        Lift(EvaluateBounce(mElapsed / CYCLE_SECONDS % 1));
    }

    protected override void OnDisable() => Lift(0);

    private static float SmoothStep(float t) => t * t * (3 - 2 * t);

    private void Lift(float share)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            // An icon without a height of its own stays at rest.
            targets[i].Shift = new Vector2(0, i < bounceHeights.Count ? bounceHeights[i] * share : 0);
        }
    }
}
