/*
 * Keeps the farm's hit points and the look that follows from them. Direct hits enter by the
 * overriding HitDamage and hits on side farms by the overload with the out parameter; both reduce
 * the damage and hand it to LoseHp, which may spend a revival or report the death to TowerManager.
 * Cards and percentage healing end in Heal. Both ways ask TowerManager to refresh the skins after
 * the hit points have changed. InitPartsDerivedStats has to run before a battle's hits for the
 * worn parts to count.
 */
namespace Pellwick.Game.Battle;

// Hit points, what the worn parts do for them, and the skins that show them.
public partial class TowerController
{
    private const int PARTS_DAMAGE_REDUCTION_SCALE = 10000;
    private const string HEAL_EFFECT = "FX_Hp_SmartfarmUp";
    private const string SKIN_SOUND = "1";
    private const string SKIN_DAMAGED = "2";
    private const string SKIN_RUINED = "3";
    private const string GROUND_SKIN_SUFFIX = "_ground";

    private int mReviveCount;
    private int mPartsDamageReductionBasisPoints;
    /// <summary>
    /// The part of a point not yet cut, in ten-thousandths, carried from hit to hit.
    /// </summary>
    private int mPartsDamageReductionRemainder;

    /// <summary>The look that goes with the hit points left: one for each clear rating.</summary>
    public string DamageSkin
    {
        get
        {
            // Without the cast, integer division would give 0 for anything below full hit points.
            var ratio = (float)mCurrentHp / mMaxHp;
            var limits = DataManager.GameSettings.StageClearCondition;
            // The limit at index 1 is tested first, so it has to be the higher one. A ratio equal
            // to a limit still gets the better look.
            return ratio >= limits[1] ? SKIN_SOUND : ratio >= limits[0] ? SKIN_DAMAGED : SKIN_RUINED;
        }
    }

    public void InitPartsDerivedStats()
    {
        mReviveCount = (int)StatusHelper.GetPartsSpecialValue(PartsSpecialType.SmartFarmRevive);
        var reduction = Maths.Clamp01(StatusHelper.GetPartsSpecialValue(PartsSpecialType.SmartFarmDamageReduction));
        // A reduction of 0.15 becomes 1500.
        mPartsDamageReductionBasisPoints = Maths.RoundToInt(reduction * PARTS_DAMAGE_REDUCTION_SCALE);
        mPartsDamageReductionRemainder = 0;
    }

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (!IsDead)
        {
            var applied = ApplyPartsDamageReduction(damage);
            // Shows the whole reduced hit, even if fewer hit points are left: a hit of 10 on 3
            // points shows 10.
            ShowDamage(applied, criticalType);
            LoseHp(applied);
        }
    }

    /// <summary>Takes a hit that a side farm has passed on, and that the side farm shows.</summary>
    public void HitDamage(int damage, out int appliedDamage)
    {
        appliedDamage = 0;
        if (!IsDead)
        {
            appliedDamage = ApplyPartsDamageReduction(damage);
            LoseHp(appliedDamage);
        }
    }

    /// <summary>
    /// Fractions of a point are carried over, so that the reduction also tells on small hits. A hit always costs at least 1.
    /// </summary>
    public int ApplyPartsDamageReduction(int damage)
    {
        // Damage of 1 or less passes unchanged, so 0 stays 0 and the carried remainder is not
        // touched.
        if (damage <= 1 || mPartsDamageReductionBasisPoints <= 0)
        {
            return damage;
        }

        // At 1500, a first hit of 5 gives 7500: nothing is cut and 7500 is carried. The second
        // gives 15000: 1 is cut, the hit costs 4 and 5000 is carried. The long keeps large hits
        // from overflowing.
        var product = (long)damage * mPartsDamageReductionBasisPoints + mPartsDamageReductionRemainder;
        var (cut, remainder) = Math.DivRem(product, PARTS_DAMAGE_REDUCTION_SCALE);
        mPartsDamageReductionRemainder = (int)remainder;
        return damage - (int)Math.Min(damage - 1, cut);
    }

    /// <summary>Applies a picked card that heals the farm or raises its maximum.</summary>
    public virtual void UpdateHp(CardDraftProto card)
    {
        if (card.DraftType is not (DraftType.SmartfarmHpIncrease or DraftType.SmartFarmHpRecover))
        {
            TowerManager.Instance.UpdateSkin();
            return;
        }

        // Card levels count from 1, so the pick must already be entered in DraftLevel, or the
        // index would be -1. The gain is worked out from the maximum before it is raised.
        var gain = StatusHelper.CalculatePercent(mMaxHp, card.IncreaseStat[BattleManager.Instance.DraftLevel[card.ID] - 1]);
        if (card.DraftType == DraftType.SmartfarmHpIncrease)
        {
            // Raised before Heal, which caps at the maximum: a full farm of 1000 with a gain of
            // 100 ends at 1100 of 1100.
            mMaxHp += gain;
        }

        Heal(gain);
    }

    public virtual void RecoverHp(float percent) => Heal(StatusHelper.CalculatePercent(mMaxHp, percent));

    public virtual void UpdateSkin()
    {
        var skin = DamageSkin;
        // Passes the skin on only if it changed here, so hits that stay within one look spread
        // nothing.
        if (TrySetSkin(skin))
        {
            TowerManager.Instance.UpdateSkin(skin);
        }
    }

    /// <summary>False when the skin is missing or already worn.</summary>
    public bool TrySetSkin(string skinID)
    {
        if (mSkeleton?.Data is not { } rig)
        {
            return false;
        }

        // A rig without skin "2" is asked for "2_ground" instead.
        var name = rig.HasSkin(skinID) ? skinID : skinID + GROUND_SKIN_SUFFIX;
        if (mSkeleton.Skin == name || !mSkeleton.SetSkin(name))
        {
            return false;
        }

        // Reached only on a real change, so repeated refreshes leave the running pose alone.
        mSkeleton.SetToSetupPose();
        return true;
    }

    protected void ShowDamage(int damage, CriticalType criticalType) =>
        BattleHudCanvas.InstanceOrNull?.ShowText(damage, Node.Position, criticalType);

    protected void PlayHealEffect() => EffectManager.Instance.PlayEffect(HEAL_EFFECT, Node.Position);

    private void Heal(int amount)
    {
        mCurrentHp = Math.Min(mCurrentHp + amount, mMaxHp);
        TowerManager.Instance.UpdateSkin();
        PlayHealEffect();
    }

    private void LoseHp(int damage)
    {
        mCurrentHp = Math.Max(mCurrentHp - damage, 0);
        if (mCurrentHp == 0 && mReviveCount > 0)
        {
            mReviveCount--;
            // Comes before the skin refresh and the check for death below, so Dead is called only
            // if the hit points are still 0 after the revival.
            InitHp(true);
        }

        TowerManager.Instance.UpdateSkin();
        if (GameInstanceManager.Instance.OptionSave.Shake)
        {
            BattleShake.InstanceOrNull?.Shake(CameraShake.Middle);
        }

        if (mCurrentHp == 0)
        {
            TowerManager.Instance.Dead();
        }
    }
}
