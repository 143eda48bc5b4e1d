/*
 * Plays the unlock as one task, CoUnlock, in three stretches of 0.5, 0.36 and 1.2 seconds. CoOver
 * turns time into a progress value, and Pose writes scale, colour and shake from it. Each stretch
 * starts where the last one ended, so the cell does not jump between them. Stopping midway goes
 * through StopUnlockAnimation, which restores the resting pose and gives the burst effect back.
 */
namespace Pellwick.Game.Battle;

// The show of a new skill: the cell swells and trembles, bursts, and settles. It runs on real time.
public sealed partial class BattleSkillSlot
{
    private const float UNLOCK_CHARGE_SECONDS = 0.5f;
    private const float UNLOCK_CHARGE_SCALE = 2;
    private const float UNLOCK_SHAKE_PIXELS = 20;
    private const float UNLOCK_SHAKE_HZ_FROM = 12;
    private const float UNLOCK_SHAKE_HZ_TO = 24;
    private const float UNLOCK_BURST_SECONDS = 0.36f;
    private const float UNLOCK_BURST_SCALE = 3;
    private const float UNLOCK_ICON_OVERSHOOT = 1.4f;
    private const float UNLOCK_ICON_SPEED = 1.4f;
    private const float UNLOCK_PULSE_SECONDS = 1.2f;
    private const float UNLOCK_PULSE_AMPLITUDE = 0.1f;
    private const float UNLOCK_PULSE_CYCLES = 2;
    private const string UNLOCK_BURST_FX = "Text_Effect_40";
    private const float UNLOCK_FX_SCALE = 95;

    private static readonly Color UNLOCK_FLASH_COLOR = new(1, 0.93f, 0.52f);

    private TaskHandle? mUnlockTask;
    private Node? mUnlockFx;

    public void PlayUnlockAnimation()
    {
        // Ends a show still running, so that two tasks never pose the same cell.
        StopUnlockAnimation();
        // Brings the cell in front of its neighbours, which it overlaps as it swells.
        Node.SetAsLastSibling();
        mUnlockTask = StartTask(CoUnlock());
    }

    public void StopUnlockAnimation()
    {
        StopTask(ref mUnlockTask);
        // The defaults of Pose reset icon, flash and shake along with the cell's scale.
        Pose(cellScale: 1);
        ReturnUnlockFx();
    }

    private static Routine CoOver(float seconds, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            // Time is added before the call, so the last call gets exactly 1 and each stretch
            // reaches its end pose even on slow frames.
            elapsed += Time.UnscaledDelta;
            show(Maths.Clamp01(elapsed / seconds));
            yield return Wait.Frame;
        }
    }

    /// <summary>Rises to a peak, which it reaches at <paramref name="peakTime"/>, and falls to 1.</summary>
    private static float Overshoot(float from, float peak, float peakTime, float t) =>
        t < peakTime ? Maths.Lerp(from, peak, t / peakTime) : Maths.Lerp(peak, 1, Maths.InverseLerp(peakTime, 1, t));

    private Routine CoUnlock()
    {
        var phase = 0f;
        yield return Wait.For(CoOver(UNLOCK_CHARGE_SECONDS, t =>
        {
            // The phase is summed up frame by frame because the frequency climbs; multiplying time
            // by a changing frequency would make the shake jump. At t = 0.5 it runs at 18 Hz, 0.3
            // of a turn in a sixtieth of a second.
            phase += Time.UnscaledDelta * MathF.Tau * Maths.Lerp(UNLOCK_SHAKE_HZ_FROM, UNLOCK_SHAKE_HZ_TO, t);
            Pose(Maths.Lerp(1, UNLOCK_CHARGE_SCALE, t * t), iconScale: 0, flash: t, shake: t * UNLOCK_SHAKE_PIXELS * MathF.Sin(phase));
        }));

        PlayUnlockBurstFx();
        if (Shooter.OrNull() is { LaneIndex: >= 0 } farm)
        {
            farm.PlaySkillUnlockFx();
        }

        // The icon runs 1.4 times as fast as the cell: it peaks at about 0.43 of the burst and is
        // back at full size at about 0.71.
        yield return Wait.For(CoOver(UNLOCK_BURST_SECONDS, t => Pose(
            Overshoot(UNLOCK_CHARGE_SCALE, UNLOCK_BURST_SCALE, 0.15f, t), Overshoot(0, UNLOCK_ICON_OVERSHOOT, 0.6f, t * UNLOCK_ICON_SPEED),
            flash: 1 - t)));
        // Two waves that die away: the first crest, near t = 0.125, is about 1.09, and at t = 1
        // the scale is exactly 1, so no reset is needed.
        yield return Wait.For(CoOver(UNLOCK_PULSE_SECONDS, t =>
            Pose(1 + (1 - t) * UNLOCK_PULSE_AMPLITUDE * MathF.Sin(t * UNLOCK_PULSE_CYCLES * MathF.Tau))));
        ReturnUnlockFx();
        mUnlockTask = null;
    }

    private void Pose(float cellScale, float iconScale = 1, float flash = 0, float shake = 0)
    {
        Node.LocalScale = new Vector2(cellScale);
        mImage_Icon.Node.LocalScale = new Vector2(iconScale);
        mImage_BG.Color = Color.Lerp(Color.White, UNLOCK_FLASH_COLOR, flash);
        // Shifts only the face, and the icon with it; the cell's own position, which the burst
        // effect copies, stays put.
        mImage_BG.RectNode.Shift = new Vector2(shake, 0);
    }

    private void PlayUnlockBurstFx()
    {
        mUnlockFx = EffectManager.InstanceOrNull?.GetEffect(UNLOCK_BURST_FX, Vector3.Zero);
        if (mUnlockFx is not null)
        {
            mUnlockFx.SetParent(Node.Parent);
            mUnlockFx.LocalPosition = Node.LocalPosition;
            mUnlockFx.SiblingIndex = Node.SiblingIndex;
            if (mUnlockFx.Get<CanvasParticles>() is { } particles)
            {
                (particles.Scale, particles.TimeScale) = (UNLOCK_FX_SCALE, 1);
            }
        }
    }

    // The effect may have ended by itself, and be playing for somebody else by now.
    private void ReturnUnlockFx()
    {
        if (mUnlockFx.OrNull() is { ActiveSelf: true } effect && effect.Parent == Node.Parent)
        {
            EffectManager.InstanceOrNull?.ReturnToPool(effect);
        }

        mUnlockFx = null;
    }
}
