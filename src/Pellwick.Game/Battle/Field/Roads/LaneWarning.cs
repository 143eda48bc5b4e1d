/*
 * Animates one road's warning from two clocks: the time left, which ends it, and the phase, which
 * drives the movement. The constructor creates the parts under the band, Start sets the clocks and
 * shows the parts, and Update recolours and moves them each frame until time runs out and Clear
 * hides them. One fade factor, worked out in Update, dims flood, chevrons and sign together at the
 * end.
 */
namespace Pellwick.Game.Battle;

/// <summary>The warning of one road: a red flood, chevrons running towards the farm, and a sign that pops up.</summary>
internal sealed class LaneWarning
{
    private const int SORTING_ORDER_ALERT_FLOOD = -79;
    private const int SORTING_ORDER_ALERT_CHEVRON = -78;
    private const int SORTING_ORDER_ALERT_ICON = -77;
    private const float ALERT_MIN_ALPHA = 0.1f;
    private const float ALERT_MAX_ALPHA = 0.45f;
    private const float ALERT_PULSE_HZ = 2.2f;
    private const float ALERT_FADE_OUT_SECONDS = 0.4f;
    private const float ALERT_ICON_ABOVE_FARM = 7;
    private const float ALERT_ICON_SIZE = 2.8f;
    private const float ALERT_ICON_POP_SECONDS = 0.22f;
    private const float ALERT_ICON_HOLD_SECONDS = 0.9f;
    private const float ALERT_ICON_FADE_SECONDS = 0.45f;
    private const float ALERT_ICON_OVERSHOOT = 1.70158f;
    private const float ALERT_ICON_FADE_GROWTH = 0.15f;
    private const int ALERT_CHEVRON_COUNT = 3;
    private const float ALERT_CHEVRON_LOW = 9.5f;
    private const float ALERT_CHEVRON_HIGH = 17.5f;
    private const float ALERT_CHEVRON_SPEED = 6;
    private const float ALERT_CHEVRON_WIDTH = 2.6f;
    private const float ALERT_CHEVRON_HEIGHT = 1.2f;
    private const float ALERT_CHEVRON_ALPHA = 0.85f;
    private const float ALERT_CHEVRON_FADE_IN_SHARE = 0.2f;
    private const float ALERT_CHEVRON_FADE_OUT_SHARE = 0.25f;

    private static readonly Color ALERT_COLOR = new(1, 0.13f, 0.1f);
    private static readonly Color ALERT_CHEVRON_COLOR = new(1, 0.84f, 0.28f);

    private readonly SpriteRenderer mFlood;
    private readonly SpriteRenderer mIcon;
    private readonly SpriteRenderer[] mChevrons = new SpriteRenderer[ALERT_CHEVRON_COUNT];

    // The road's lower end, seen from the middle of the band.
    private readonly float mBottomY;
    private float mRemainSeconds;
    private float mPhaseSeconds;

    public LaneWarning(Node band, RoadLayout road)
    {
        mBottomY = road.BottomY - road.MiddleY;
        // The flood covers the road's width, which is narrower than the lane that the moonlight
        // fills.
        mFlood = AlertArt.CreateAlertPart(band, "Alert_Flood", AlertArt.Solid, SORTING_ORDER_ALERT_FLOOD, new(road.RoadWidth, road.Height));
        mIcon = AlertArt.CreateAlertPart(
            band, "Alert_Icon", AlertArt.WarningIcon, SORTING_ORDER_ALERT_ICON, new(ALERT_ICON_SIZE),
            new(0, mBottomY + ALERT_ICON_ABOVE_FARM, 0));
        for (var i = 0; i < mChevrons.Length; i++)
        {
            mChevrons[i] = AlertArt.CreateAlertPart(
                band, $"Alert_Chevron_{i + 1}", AlertArt.Chevron, SORTING_ORDER_ALERT_CHEVRON,
                new(ALERT_CHEVRON_WIDTH, ALERT_CHEVRON_HEIGHT));
        }
    }

    /// <summary>Restarts the animation, and never shortens the time left.</summary>
    public void Start(float duration)
    {
        (mPhaseSeconds, mRemainSeconds) = (0, Math.Max(mRemainSeconds, duration));
        SetAlertActive(true);
    }

    public void Clear()
    {
        mPhaseSeconds = mRemainSeconds = 0;
        SetAlertActive(false);
    }

    public void Update()
    {
        if (mRemainSeconds <= 0)
        {
            return;
        }

        mRemainSeconds -= Time.Delta;
        // Clear hides the parts in the frame in which time runs out; the check above would skip
        // every later frame and leave them showing.
        if (mRemainSeconds <= 0)
        {
            Clear();
            return;
        }

        mPhaseSeconds += Time.UnscaledDelta;
        // This stays at 1 until the last 0.4 seconds and then falls to 0; with 0.1 seconds left it
        // is 0.25.
        var fade = Maths.Clamp01(mRemainSeconds / ALERT_FADE_OUT_SECONDS);
        mFlood.Color =
            ALERT_COLOR.WithAlpha(Maths.Lerp(ALERT_MIN_ALPHA, ALERT_MAX_ALPHA, AlertArt.Pulse(ALERT_PULSE_HZ, mPhaseSeconds)) * fade);
        UpdateChevrons(fade);
        UpdateIcon(fade);
    }

    private void SetAlertActive(bool active)
    {
        mFlood.SetActive(active);
        mIcon.SetActive(active);
        foreach (var chevron in mChevrons)
        {
            chevron.SetActive(active);
        }
    }

    private void UpdateChevrons(float fade)
    {
        // The run is 8 units long at 6 units a second, so a lap takes about 1.33 seconds.
        var laps = mPhaseSeconds * ALERT_CHEVRON_SPEED / (ALERT_CHEVRON_HIGH - ALERT_CHEVRON_LOW);
        for (var i = 0; i < mChevrons.Length; i++)
        {
            // The chevrons are a third of a lap apart. At 0.5 laps they stand at 0.5, 0.83 and
            // 0.17 of the way, and the remainder sends each back to the start.
            var slid = (laps + (float)i / ALERT_CHEVRON_COUNT) % 1;
            // Fading at both ends hides the jump back: a chevron is at half strength 10% into the
            // run and at 40% strength when 10% is left.
            var shown = Maths.Clamp01(Math.Min(slid / ALERT_CHEVRON_FADE_IN_SHARE, (1 - slid) / ALERT_CHEVRON_FADE_OUT_SHARE));
            // The slide goes from the high end to the low end, so the chevrons move down the road.
            mChevrons[i].Node.LocalPosition = new Vector3(0, mBottomY + Maths.Lerp(ALERT_CHEVRON_HIGH, ALERT_CHEVRON_LOW, slid), 0);
            mChevrons[i].Color = ALERT_CHEVRON_COLOR.WithAlpha(ALERT_CHEVRON_ALPHA * shown * fade);
        }
    }

    private void UpdateIcon(float fade)
    {
        float scale, alpha;
        if (mPhaseSeconds < ALERT_ICON_POP_SECONDS)
        {
            // t runs from -1 to 0. The cubic below starts at scale 0, swells to about 1.1 and
            // settles at 1, so the hold begins without a jump.
            var t = mPhaseSeconds / ALERT_ICON_POP_SECONDS - 1;
            scale = 1 + (ALERT_ICON_OVERSHOOT + 1) * t * t * t + ALERT_ICON_OVERSHOOT * t * t;
            // Opacity is full halfway through the pop; the clamp below cuts off the excess.
            alpha = 2 * (t + 1);
        }
        else
        {
            // This is 0 until 1.12 seconds into the phase and reaches 1 at 1.57. Beyond that alpha
            // is negative and clamped to 0, so in a long warning the sign is gone while flood and
            // chevrons go on.
            var gone = Math.Max(0, mPhaseSeconds - ALERT_ICON_POP_SECONDS - ALERT_ICON_HOLD_SECONDS) / ALERT_ICON_FADE_SECONDS;
            scale = 1 + ALERT_ICON_FADE_GROWTH * gone;
            alpha = 1 - gone;
        }

        mIcon.Node.LocalScale = new Vector2(ALERT_ICON_SIZE * scale);
        mIcon.Color = Color.White.WithAlpha(Maths.Clamp01(alpha) * fade);
    }
}
