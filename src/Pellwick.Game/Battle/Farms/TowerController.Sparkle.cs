/*
 * Shows the plot's firing rate as a steady twinkle and marks gains with bursts of particles.
 * CreateLevelFx stores both particle systems or neither, and without them the other methods skip
 * the particles quietly. RefreshLevelFx compares the present cadence step with the one last shown,
 * and ResetLevelFx forgets that step.
 */
namespace Pellwick.Game.Battle;

// The sparkle over the plot, which tells its firing rate and greets each seed.
public partial class TowerController
{
    private const string LEVEL_FX_RESOURCE = "FX_Farm_Twinkle";
    private const string LEVEL_FX_CHILD_TWINKLE = "Twinkle";
    private const string LEVEL_FX_CHILD_BURST = "Burst";
    private const string UNLOCK_FX_RESOURCE = "CarrotOpen";
    private const int LEVEL_FX_PLANT_BURST = 32;
    private const int LEVEL_FX_UNLOCK_BURST = 140;
    private const float LEVEL_FX_UNLOCK_SIZE = 2;

    private static readonly float[] LEVEL_FX_RATE_BY_STEP = [0, 44, 110];
    private static readonly int[] LEVEL_FX_BURST_BY_STEP = [0, 46, 92];
    private static readonly Color LEVEL_FX_UNLOCK_COLOR = new(1, 0.93f, 0.52f);

    private ParticleSystem? mFx_Twinkle;
    private ParticleSystem? mFx_Burst;
    /// <summary>
    /// -1 means that nothing has been shown since creation or the last reset.
    /// </summary>
    private int mShownCadenceStep = -1;

    private Color TierColor => BattleMainSkillController.GetAmmoTierColor(AmmoTier);

    public void PlaySkillUnlockFx()
    {
        EmitBurst(LEVEL_FX_UNLOCK_BURST, LEVEL_FX_UNLOCK_COLOR, LEVEL_FX_UNLOCK_SIZE);
        EffectManager.InstanceOrNull?.PlayEffect(UNLOCK_FX_RESOURCE, Node.Position);
    }

    private void CreateLevelFx(Node ammoRoot)
    {
        if (Assets.Load<Template>(BundleNames.Effect, LEVEL_FX_RESOURCE)?.Instantiate(ammoRoot) is not { } fx)
        {
            Log.Error($"[TowerController] 밭 레벨 파티클 '{LEVEL_FX_RESOURCE}' 로드 실패");
            return;
        }

        fx.Name = LEVEL_FX_RESOURCE;
        fx.LocalPosition = new Vector3(0, CARROT_Y, 0);
        // Both children must be found before either is stored, so a half-built template gives no
        // sparkle at all.
        if (fx.Find(LEVEL_FX_CHILD_TWINKLE)?.Get<ParticleSystem>() is { } twinkle
            && fx.Find(LEVEL_FX_CHILD_BURST)?.Get<ParticleSystem>() is { } burst)
        {
            (mFx_Twinkle, mFx_Burst) = (twinkle, burst);
        }
        else
        {
            Log.Error($"[TowerController] '{LEVEL_FX_RESOURCE}' 에 Twinkle/Burst 자식이 없다 — 레벨 연출 불가");
        }
    }

    private void ResetLevelFx()
    {
        mShownCadenceStep = -1;
        mFx_Twinkle?.Clear();
        mFx_Burst?.Clear();
    }

    private void RefreshLevelFx()
    {
        var step = CadenceStep;
        // Only a rise bursts: going from step 0 to 1 emits 46 particles, while a fall from 2 to 1,
        // or the first refresh after a reset, just sets the rate and colour.
        if (mShownCadenceStep >= 0 && mShownCadenceStep < step)
        {
            EmitBurst(AtStep(LEVEL_FX_BURST_BY_STEP, step), TierColor);
        }

        mShownCadenceStep = step;
        mFx_Twinkle?.EmissionRate = AtStep(LEVEL_FX_RATE_BY_STEP, step);
        mFx_Twinkle?.StartColor = TierColor;
    }

    private void EmitBurst(int count, Color color, float size = 1)
    {
        if (count > 0 && mFx_Burst is not null)
        {
            // Colour and size are set on each call before emitting, so the doubled size of an
            // unlock does not carry over to the next burst.
            mFx_Burst.StartColor = color;
            mFx_Burst.StartSizeMultiplier = size;
            mFx_Burst.Emit(count);
        }
    }
}
