/*
 * Draws one lane's moonlight with a dark shade, a bright beam and a particle effect borrowed from
 * the effect pool. Preview, Shine and their End calls just set timers; Update, which
 * LaneRoadDecorator runs each frame with the night amount shared by the lanes, turns the timers
 * into alphas and emission. Clear must run before the band is destroyed, because the borrowed
 * motes hang under the band and have to go back to the pool first.
 */
namespace Pellwick.Game.Battle;

/// <summary>One lane's night: a shade that the moon's beam lifts, first in two faint pulses and then for good, with rising motes.</summary>
internal sealed class LaneMoonlight(Node band, RoadLayout road)
{
    private const int SORTING_ORDER_MOON_FLOOD = -99;
    private const int SORTING_ORDER_MOON_MOTE = 60;
    /// <summary>
    /// Beam and shade share one sorting order and one size, so this offset is what separates them
    /// in depth.
    /// </summary>
    private const float MOON_BEAM_Z_OFFSET = -0.01f;
    private const float MOON_MIN_ALPHA = 0.3f;
    private const float MOON_MAX_ALPHA = 0.5f;
    private const float MOON_PULSE_HZ = 0.5f;
    private const float MOON_FADE_IN_SECONDS = 0.5f;
    private const float MOON_FADE_OUT_SECONDS = 1.2f;
    private const float MOON_SHADE_ALPHA = 0.42f;
    private const float MOON_PREVIEW_PEAK_ALPHA = 0.28f;
    private const int MOON_PREVIEW_PULSE_COUNT = 2;
    private const string MOON_MOTE_EFFECT = "FX_Moon_Motes";
    private const float MOON_MOTE_SPREAD_RATIO = 0.5f;
    private const float MOON_MOTE_LOW_ABOVE_BOTTOM = 1;
    private const float MOON_MOTE_HIGH_ABOVE_BOTTOM = 32;
    private const float FAINTEST_ALPHA = 0.004f;

    private static readonly Color MOON_COLOR = new(0.62f, 0.78f, 1);
    private static readonly Color MOON_SHADE_COLOR = new(0.05f, 0.08f, 0.22f);

    private readonly SpriteRenderer mShade =
        AlertArt.CreateAlertPart(band, "Moon_Shade", AlertArt.Solid, SORTING_ORDER_MOON_FLOOD, new(road.LaneWidth, road.Height));

    private readonly SpriteRenderer mBeam = AlertArt.CreateAlertPart(
        band, "Moon_Beam", AlertArt.MoonBeam, SORTING_ORDER_MOON_FLOOD, new(road.LaneWidth, road.Height), new(0, 0, MOON_BEAM_Z_OFFSET));

    private float mRemainSeconds;
    private float mPhaseSeconds;
    /// <summary>
    /// How far the light has come up, from 0 to 1. It outlives mRemainSeconds, which is why a beam
    /// fades instead of vanishing.
    /// </summary>
    private float mLit;
    private float mPreviewRemainSeconds;
    private float mPreviewSeconds;
    private ParticleSystem? mMoteFx;

    public void Preview(float duration) => mPreviewRemainSeconds = mPreviewSeconds = duration;

    public void EndPreview() => mPreviewRemainSeconds = 0;

    public void Shine(float duration)
    {
        mPreviewRemainSeconds = mPhaseSeconds = 0;
        // A shorter second call can't cut a running light: with 3 seconds left, a call for 2 keeps
        // 3.
        mRemainSeconds = Math.Max(mRemainSeconds, duration);
    }

    /// <summary>The light fades out.</summary>
    public void EndShine() => mRemainSeconds = 0;

    public void Clear()
    {
        mRemainSeconds = mPhaseSeconds = mLit = mPreviewRemainSeconds = mPreviewSeconds = 0;
        mBeam.SetActive(false);
        mShade.SetActive(false);
        ReleaseMoteFx();
    }

    public void Update(float nightAmount)
    {
        if (nightAmount <= 0 && mLit <= 0 && mRemainSeconds <= 0 && mPreviewRemainSeconds <= 0)
        {
            return;
        }

        mRemainSeconds = Math.Max(0, mRemainSeconds - Time.Delta);
        mPreviewRemainSeconds = Math.Max(0, mPreviewRemainSeconds - Time.Delta);
        mPhaseSeconds += Time.UnscaledDelta;
        // The sign of the divisor picks the direction: 0.5 real seconds from dark to full while
        // time remains, 1.2 seconds back down after that.
        mLit = Maths.Clamp01(mLit + Time.UnscaledDelta / (mRemainSeconds > 0 ? MOON_FADE_IN_SECONDS : -MOON_FADE_OUT_SECONDS));

        // The sine runs over two half-waves and squaring makes both positive, so the peaks come at
        // 25% and 75% of the preview and the light is zero at its start, middle and end. The
        // division is reached just while preview time remains, when mPreviewSeconds is set.
        var wave = mPreviewRemainSeconds > 0 ? float.SinPi(MOON_PREVIEW_PULSE_COUNT * (1 - mPreviewRemainSeconds / mPreviewSeconds)) : 0;
        var preview = wave * wave;
        var shimmer = Maths.Lerp(MOON_MIN_ALPHA, MOON_MAX_ALPHA, AlertArt.Pulse(MOON_PULSE_HZ, mPhaseSeconds));
        ApplyMoonAlpha(mBeam, MOON_COLOR, Math.Max(mLit * shimmer, MOON_PREVIEW_PEAK_ALPHA * preview));
        // The shade gives way as the light rises: in full night it is 0.42 when unlit, 0.21 at
        // half light and 0 at full light.
        ApplyMoonAlpha(mShade, MOON_SHADE_COLOR, nightAmount * MOON_SHADE_ALPHA * (1 - Math.Max(preview, mLit)));
        // Motes are borrowed on the first lit frame and then kept, with their emission switched
        // off in the dark, until Clear returns them. A failed borrow is tried again on the next
        // lit frame.
        if (mLit > 0 && !mMoteFx.Exists())
        {
            mMoteFx = TryBorrowMoteFx();
        }

        mMoteFx?.EmissionEnabled = mLit > 0;
    }

    private static void ApplyMoonAlpha(SpriteRenderer part, Color color, float alpha)
    {
        part.SetActive(alpha > FAINTEST_ALPHA);
        part.Color = color.WithAlpha(alpha);
    }

    private ParticleSystem? TryBorrowMoteFx()
    {
        if (EffectManager.InstanceOrNull?.GetEffect(MOON_MOTE_EFFECT, Vector3.Zero) is not { } effect)
        {
            return null;
        }

        if (effect.Get<ParticleSystem>() is not { } motes)
        {
            Log.Error($"[LaneRoadDecorator] '{MOON_MOTE_EFFECT}' 루트에 ParticleSystem 이 없다.");
            EffectManager.Instance.ReturnToPool(effect);
            return null;
        }

        effect.SetParent(band);
        (effect.LocalPosition, effect.LocalAngle, effect.LocalScale) = (Vector3.Zero, 0, Vector2.One);
        // The motes rise from a box near the road's lower end, placed relative to the band's
        // middle. For a road from -10 to 30, the box runs from -9 to 22, so it is 31 high and
        // centred at 6.5 - 10 = -3.5. A short road caps the box at its top.
        var low = road.BottomY + MOON_MOTE_LOW_ABOVE_BOTTOM;
        var high = Math.Min(road.TopY, road.BottomY + MOON_MOTE_HIGH_ABOVE_BOTTOM);
        motes.ShapePosition = new Vector2(0, (low + high) / 2 - road.MiddleY);
        motes.ShapeSize = new Vector2(road.LaneWidth * MOON_MOTE_SPREAD_RATIO, high - low);
        motes.SortingOrder = SORTING_ORDER_MOON_MOTE;
        motes.Clear();
        motes.Play();
        return motes;
    }

    private void ReleaseMoteFx()
    {
        if (mMoteFx.Exists())
        {
            // Update may have switched emission off, and the next borrower from the pool should
            // not inherit that.
            mMoteFx.EmissionEnabled = true;
            EffectManager.InstanceOrNull?.ReturnToPool(mMoteFx.Node);
        }

        mMoteFx = null;
    }
}
