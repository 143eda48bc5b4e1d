/*
 * Takes a monster from its hits to its return to the pool. HitDamage screens the hit with
 * AcceptHit, takes off HP in LoseHp, and then either ends in Die or passes the hit's statuses to
 * the CCController. OnDead pays out the kill, clears the crowd control and waits for the death
 * animation before pooling the monster. AcceptHit sets a latch against repeated hits by one skill,
 * which opens again only while UpdateSkillHitLatch is called frame by frame.
 */
namespace Pellwick.Game.Battle;

// Being hit, and dying.
public partial class MonsterController
{
    private const string DEATH_BOOM_EFFECT = "FireEffect02_2";
    private const float DEATH_BOOM_RANGE = 4;
    private const float HIT_FLASH_SPEED = 4;

    /// <summary>The flash strikes faster than it fades.</summary>
    private const float HIT_FLASH_RISE_SPEED = 12;

    /// <summary>A monster under steady fire would otherwise flash back to back and stay red.</summary>
    private const float HIT_FLASH_REST = 0.35f;
    private const int EXP_PER_KILL = 1;

    private static readonly Color sHitColor = Color.Red;

    private bool mIsHitPlay;

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (!AcceptHit(skillID))
        {
            return;
        }

        LoseHp(damage, criticalType, isReported: IsBattleScene);
        if (mCurrentHp < 1)
        {
            // Dead from here on, or its own explosion would kill it over again.
            BattleActiveType = BattleActiveType.Dead;
            // Asked before Die, since OnDead clears the records this reads. The hit's own statuses
            // are not set up yet, so an HpBurn that arrives with the killing blow sets off
            // nothing.
            if (mCCController.TryGetExplosionDamage(SkillCCType.HpBurn, out var explosion))
            {
                Explode(DEATH_BOOM_EFFECT, TowerManager.InstanceOrNull?.MainTower, explosion, DEATH_BOOM_RANGE);
            }

            Die(hitController);
            return;
        }

        for (var i = 0; i < ccInfo?.Count && !IsDead; i++)
        {
            if (ccInfo[i].Type != SkillCCType.Execution)
            {
                mCCController.Setup(new CCInfo(ccInfo[i]));
            }
            else if (ccInfo[i].Value > (float)mCurrentHp / mMaxHp)
            {
                // At 100 of 1000 HP a value of 0.15 kills and 0.1 does not. No skill ID is passed,
                // or the latch this hit may have set would turn the second one away.
                HitDamage(hitController, mCurrentHp, criticalType);
            }
        }
    }

    public virtual void HitAnim()
    {
        if (!mIsHitPlay && Node.ActiveInHierarchy)
        {
            StartTask(CoHitAnimation());
        }
    }

    public override Routine OnDead()
    {
        if (IsBattleScene)
        {
            PayOutKill();
        }

        BattleActiveType = BattleActiveType.Dead;
        SetSkeletonColor(Color.White);
        // Comes before the wait, so that no tick or mark lasts through the death animation.
        mCCController.Clear();
        yield return WaitForAnimation(BattleActiveType.Dead, loop: false);

        MonsterManager.Instance.ReturnToPool(this);
    }

    /// <summary>False for a unit that is gone, and for a skill that has hit it a moment ago.</summary>
    protected bool AcceptHit(int skillID)
    {
        // Only the last skill is remembered, so hits by 7, 9 and 7 in quick succession all land. A
        // hit turned away does not restart the wait, and ID 0 is not latched.
        if (!IsAliveOnField || (skillID != 0 && skillID == mSkillHitID))
        {
            return false;
        }

        if (skillID != 0)
        {
            mSkillHitID = skillID;
            mSkillHitWaitTime = 0;
        }

        return true;
    }

    protected void UpdateSkillHitLatch()
    {
        if (mSkillHitID > 0 && (mSkillHitWaitTime += Time.Delta) >= mSkillHitDelayTime)
        {
            mSkillHitID = 0;
            mSkillHitWaitTime = 0;
        }
    }

    /// <summary>The number shows the whole hit; the battle is told only of the HP that there was to lose.</summary>
    protected void LoseHp(int damage, CriticalType criticalType, bool isReported)
    {
        BattleHudCanvas.InstanceOrNull?.ShowText(damage, Node.Position, criticalType);
        // A hit of 80 on 30 HP shows 80, reports 30 and leaves 0.
        damage = Math.Min(damage, mCurrentHp);
        if (isReported)
        {
            BattleManager.InstanceOrNull?.UpdateDamage(damage);
        }

        mCurrentHp -= damage;
        HitAnim();
    }

    protected void Die(BattleControllerBase? killer)
    {
        BattleActiveType = BattleActiveType.Dead;
        killer.OrNull()?.UpdateKillCount();
        Dead();
    }

    private void PayOutKill()
    {
        var hasLanes = HasLaneField;
        var battle = BattleManager.Instance;
        battle.UpdateExp(EXP_PER_KILL);
        battle.UpdateKillCount();
        if (IsCarryingMoonlightKey)
        {
            battle.ReportMoonlightCarrierKilled(MoonlightCarrierLaneIndex);
        }

        // Without lanes the drop is not even tried.
        if (hasLanes && TowerManager.Instance.TryDropSeedFromKill())
        {
            ExpManager.Instance.CreateOrGetSeed(Node.Position);
        }
    }

    /// <summary>Hurts every monster around this one.</summary>
    private void Explode(string effect, BattleControllerBase? shooter, int damage, float range) =>
        EffectManager.Instance.PlayEffect(effect, shooter, this, new DamageInfo(damage, 0), null, range, true, null);

    private Routine CoHitAnimation()
    {
        mIsHitPlay = true;
        // The rise takes about 0.08 seconds, the fade 0.25 and the rest 0.35, so flashes start
        // some 0.68 seconds apart. Time is added before the colour is set, and the clamp lets each
        // half end on its full colour even if a frame overshoots.
        for (var t = 0f; t < 1;)
        {
            t += HIT_FLASH_RISE_SPEED * Time.Delta;
            SetSkeletonColor(Color.Lerp(Color.White, sHitColor, Maths.Clamp01(t)));
            yield return Wait.Frame;
        }

        for (var t = 0f; t < 1;)
        {
            t += HIT_FLASH_SPEED * Time.Delta;
            SetSkeletonColor(Color.Lerp(sHitColor, Color.White, Maths.Clamp01(t)));
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(HIT_FLASH_REST);
        mIsHitPlay = false;
    }
}
