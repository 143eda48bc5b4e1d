/*
 * Seals the plot by a stun in mCCController, which alone decides IsSealed, while a separate task
 * handles the look. That task records the colours of farm and crop, fades both to grey, holds them
 * and fades them back. ClearSealTint stops it and restores the recorded colours, but does not lift
 * the stun.
 */
namespace Pellwick.Game.Battle;

// A boss's seal, which stops the plot from firing and greys it.
public partial class TowerController
{
    private const float FARM_SEAL_TINT_IN_SECONDS = 0.18f;
    private const float FARM_SEAL_TINT_OUT_SECONDS = 0.2f;

    private static readonly Color FARM_SEAL_TINT = new(0.48f, 0.52f, 0.58f);

    private (Color Farm, Color Carrot)? mSealColorOrigins;
    private TaskHandle? mSealTintTask;

    public bool IsSealed => mCCController.CheckOnCC();

    public void Seal(BattleControllerBase? attacker, float duration)
    {
        if (duration <= 0 || IsDead)
        {
            return;
        }

        // Restores the true colours before the new task records them; otherwise a second seal
        // would take the grey for the original.
        ClearSealTint();
        mCCController.Setup(new CCInfo(SkillCCType.Stun, attacker, 0, duration, 0, 100, false));
        mSealTintTask = StartTask(CoSealTint(duration));
    }

    private Routine CoSealTint(float duration)
    {
        mSealColorOrigins = (mSkeleton?.Tint ?? Color.White, mCarrotSkeleton?.Tint ?? Color.White);
        var tintIn = MathF.Min(duration, FARM_SEAL_TINT_IN_SECONDS);
        yield return Wait.For(CoFadeSealTint(0, 1, tintIn));

        if (duration > tintIn)
        {
            // A seal of 3 seconds fades in for 0.18, holds for 2.82 and fades out during the 0.2
            // after its end.
            yield return Wait.Seconds(duration - tintIn);
        }

        yield return Wait.For(CoFadeSealTint(1, 0, FARM_SEAL_TINT_OUT_SECONDS));
        RestoreSealColors();
    }

    private Routine CoFadeSealTint(float from, float to, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            ApplySealTint(Maths.Lerp(from, to, elapsed / seconds));
            yield return Wait.Frame;
        }
    }

    private void ApplySealTint(float amount)
    {
        // Without recorded colours nothing happens, so clearing a plot that is not tinted changes
        // nothing.
        if (mSealColorOrigins is var (farm, carrot))
        {
            mSkeleton?.Tint = Color.Lerp(farm, farm * FARM_SEAL_TINT, amount);
            mCarrotSkeleton?.Tint = Color.Lerp(carrot, carrot * FARM_SEAL_TINT, amount);
        }
    }

    private void RestoreSealColors()
    {
        // Needs the recorded colours, so it must run before they are dropped.
        ApplySealTint(0);
        mSealColorOrigins = null;
    }

    private void ClearSealTint()
    {
        StopTask(ref mSealTintTask);
        RestoreSealColors();
    }
}
