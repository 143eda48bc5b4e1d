/*
 * Animates the moon as a small state machine: Hidden, Descending, Shown, Ascending. DropToLane and
 * Raise start a routine through Move, which stops the previous one, so that two motions don't
 * fight over the height. The routines change State through Enter, which also switches the node on
 * or off, while OnLateFrame spins the visible moon and bobs it once it is Shown. Build has to run
 * first, because it assigns the node that the rest uses.
 */
namespace Pellwick.Game.Battle;

/// <summary>The moon that hangs over the lit lane of a moonlight battle. It moves on real time, pauses or not.</summary>
public sealed class BattleMoon : Component, IView
{
    public enum MoonState
    {
        Hidden,
        Descending,
        Shown,
        Ascending,
    }

    /// <summary>
    /// The hidden height is the sum of the two, -200 + 520 = 320, and the moon rests at -200.
    /// </summary>
    private const float MOON_BASE_Y = -200, MOON_HIDDEN_OFFSET_Y = 520;
    private const float MOON_BOB_AMPLITUDE = 4, MOON_BOB_HZ = 0.2f, MOON_SPIN_DEG_PER_SEC = 6;
    private const float MOON_DROP_SECONDS = 0.55f, MOON_RISE_SECONDS = 0.4f, MOON_DROP_OVERSHOOT = 1.2f;

    private RectNode mRect_Moon = null!;
    private TaskHandle? mMotion;
    private float mMoonBobSeconds;

    public MoonState State { get; private set; }

    private bool IsDown => State is MoonState.Descending or MoonState.Shown;

    private float Height
    {
        get => mRect_Moon.AnchoredPosition.Y;
        set => mRect_Moon.AnchoredPosition = mRect_Moon.AnchoredPosition.WithY(value);
    }

    public RectNode Build(Layout ui) => ui.Screen(
        ui.Stack(ui.Picture(Skin.Glow).Tint(Color.Hex(0xfff3b0, 0.7f)).Sized(330).Playing(Motions.Pulse), ui.Icon(HudArt.Get("moon"), 150))
            .Named("Moon").Sized(150).At(Align.Top).Do(moon => moon.Pivot = new Vector2(0.5f)).As(out mRect_Moon).Hidden());

    public void Reset()
    {
        // The motion is stopped before the node is placed, or its next frame would overwrite the
        // position.
        StopTask(ref mMotion);
        mMoonBobSeconds = mRect_Moon.LocalAngle = 0;
        mRect_Moon.AnchoredPosition = new Vector2(0, MOON_BASE_Y + MOON_HIDDEN_OFFSET_Y);
        Enter(MoonState.Hidden);
    }

    public void DropToLane(float worldX)
    {
        // Without a local point for the lane, the moon stays as it is.
        if (RectNode.FieldToLocal(new Vector2(worldX, 0)) is { } point)
        {
            Move(CoFlyTo(point.X));
        }
    }

    public void Raise()
    {
        if (IsDown)
        {
            Move(CoRise());
        }
    }

    protected override void OnLateFrame()
    {
        if (State == MoonState.Hidden)
        {
            return;
        }

        mRect_Moon.LocalAngle = Maths.Repeat(mRect_Moon.LocalAngle + MOON_SPIN_DEG_PER_SEC * Time.UnscaledDelta, 360);
        if (State == MoonState.Shown)
        {
            mMoonBobSeconds += Time.UnscaledDelta;
            // At 0.2 Hz one bob takes 5 seconds and swings between -204 and -196.
            Height = MOON_BASE_Y + MathF.Sin(mMoonBobSeconds * MathF.Tau * MOON_BOB_HZ) * MOON_BOB_AMPLITUDE;
        }
    }

    /// <summary>
    /// Runs from 0 at t = 0 (1 - 2.2 + 1.2) to 1 at t = 1, and peaks near 1.05 at about t = 0.64.
    /// Over a full drop of 520 the moon thus dips some 27 units below its rest before it settles.
    /// </summary>
    private static float EaseOutBack(float t) =>
        1 + (MOON_DROP_OVERSHOOT + 1) * MathF.Pow(t - 1, 3) + MOON_DROP_OVERSHOOT * MathF.Pow(t - 1, 2);

    private void Move(Routine motion)
    {
        StopTask(mMotion);
        mMotion = StartTask(motion);
    }

    private void Enter(MoonState state)
    {
        State = state;
        mRect_Moon.SetActive(state != MoonState.Hidden);
    }

    private Routine CoFlyTo(float x)
    {
        if (IsDown)
        {
            // A moon that is down rises out of the old lane first, so that it doesn't slide or
            // jump sideways in view.
            yield return Wait.For(CoRise());
        }

        mRect_Moon.AnchoredPosition = mRect_Moon.AnchoredPosition.WithX(x);
        Enter(MoonState.Descending);
        yield return Wait.For(CoGlide(MOON_BASE_Y, MOON_DROP_SECONDS, EaseOutBack));
        // The sine restarts at 0, so the bob begins exactly at the height where the glide ended.
        mMoonBobSeconds = 0;
        Enter(MoonState.Shown);
    }

    private Routine CoRise()
    {
        Enter(MoonState.Ascending);
        yield return Wait.For(CoGlide(MOON_BASE_Y + MOON_HIDDEN_OFFSET_Y, MOON_RISE_SECONDS, static t => t * t));
        Enter(MoonState.Hidden);
    }

    private Routine CoGlide(float target, float seconds, Func<float, float> ease)
    {
        // Starts from the present height, so a motion that cuts another short carries on from
        // where that one left the moon.
        var (start, elapsed) = (Height, 0f);
        while (elapsed < seconds)
        {
            elapsed += Time.UnscaledDelta;
            // Unclamped, because a clamped lerp would cut off the overshoot of EaseOutBack.
            Height = Maths.LerpUnclamped(start, target, ease(Maths.Clamp01(elapsed / seconds)));
            yield return Wait.Frame;
        }

        Height = target;
    }
}
