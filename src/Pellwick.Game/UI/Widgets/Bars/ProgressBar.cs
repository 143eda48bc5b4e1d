/*
 * Shows a share from 0 to 1 on a front fill and an optional back fill. Values set at once pass
 * through SetFront, which clamps them, writes the front and picks the sprite, and the result then
 * goes to the back fill directly, by decay or by a task. The two animated setters share mAnimation
 * and stop the old task before starting another, so two tasks do not write the same fills.
 * Subclasses change where the fills are stored by overriding HasBack, Front and Back.
 */
namespace Pellwick.Game.UI;

/// <summary>A bar with a front fill and, optionally, a back fill that trails it to show what was just lost.</summary>
public class ProgressBar : Component
{
    /// <summary>
    /// A rate per second of game time. SetFillAmountTrailing uses it as a decay, closing about 11%
    /// of the gap in a 1/60 s frame; CoTrail uses it as an inverse duration, 1 / 7 or about 0.14 s
    /// in all.
    /// </summary>
    public const float TRAIL_SPEED = 7;

    private const float DEFAULT_LERP_SECONDS = 0.3f;

    private TaskHandle? mAnimation;

    public RectMaskFill? FillMask { get; init; }
    public RectMaskFill? BackFillMask { get; init; }

    /// <summary>With both sprites set, this image tells a full bar from a partial one.</summary>
    public Image? ChangeImage { get; init; }

    public Sprite? ProgressSprite { get; set; }
    public Sprite? CompleteSprite { get; set; }

    public float FillAmount => Front;

    protected virtual bool HasBack => BackFillMask is not null;

    protected virtual float Front
    {
        get => FillMask!.fillAmount;
        set => FillMask!.fillAmount = value;
    }

    protected virtual float Back
    {
        get => BackFillMask?.fillAmount ?? 0;
        set => BackFillMask?.fillAmount = value;
    }

    public void SetFillAmount(float normalizedAmount) => Back = SetFront(normalizedAmount);

    /// <summary>For calling every frame: a falling bar's back fill catches up smoothly, on game time.</summary>
    public void SetFillAmountTrailing(float normalizedAmount)
    {
        StopTask(ref mAnimation);
        var amount = SetFront(normalizedAmount);
        // A rising bar takes the back fill along at once. The exponential makes the catch-up
        // independent of frame rate: two frames of 0.05 s close as much of the gap as one of 0.1
        // s, about 50%.
        Back = amount >= Back ? amount : Maths.Lerp(Back, amount, 1 - MathF.Exp(-TRAIL_SPEED * Time.Delta));
    }

    public void SetFillAmountWithAnimation(float normalizedAmount)
    {
        // With no back fill there is nothing to trail, so the front itself is animated instead.
        if (!IsRunning || !HasBack)
        {
            SetFillAmountLerp(normalizedAmount, DEFAULT_LERP_SECONDS);
            return;
        }

        StopTask(mAnimation);
        mAnimation = StartTask(CoTrail(SetFront(normalizedAmount)));
    }

    /// <summary>Moves both fills on unscaled time.</summary>
    public void SetFillAmountLerp(float normalizedAmount, float duration)
    {
        if (!IsRunning)
        {
            SetFillAmount(normalizedAmount);
            return;
        }

        StopTask(mAnimation);
        mAnimation = StartTask(CoLerp(normalizedAmount, duration));
    }

    /// <summary>
    /// Returns the clamped amount so that callers give the back fill the same value as the front.
    /// </summary>
    private float SetFront(float amount)
    {
        amount = Maths.Clamp01(amount);
        Front = amount;
        if (ChangeImage is not null && ProgressSprite is not null && CompleteSprite is not null)
        {
            ChangeImage.Sprite = amount >= 1 ? CompleteSprite : ProgressSprite;
        }

        return amount;
    }

    private Routine CoTrail(float amount)
    {
        var start = Back;
        for (var t = 0f; t < 1; t += Time.Delta * TRAIL_SPEED)
        {
            Back = Maths.SmoothStep(start, amount, t);
            yield return Wait.Frame;
        }

        Back = amount;
    }

    private Routine CoLerp(float amount, float duration)
    {
        var start = Front;
        // Starts one frame in, so the first step already moves. A duration of 0 or less skips the
        // loop, and the division with it, and lands on the end value.
        for (var elapsed = Time.UnscaledDelta; elapsed < duration; elapsed += Time.UnscaledDelta)
        {
            Back = Front = Maths.Clamp01(Maths.Lerp(start, amount, elapsed / duration));
            yield return Wait.Frame;
        }

        // The loop writes Front directly, so the sprite is chosen only here, at the end.
        SetFillAmount(amount);
    }
}
