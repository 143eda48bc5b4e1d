/*
 * Carries a rabbit's hit points from entry to exit. A hit passes death, invincibility, the evasion
 * skills and the shield in that order, and only what is left reaches mCurrentHp, where
 * TryStartPartsUnbeatable or a revive can still stave off death. Healing goes through GainHp,
 * which caps it, and an ordinary heal then charges the healer. OnDead plays the death out before
 * pooling, while RemoveRabbit pools at once. CoBorn and CoRunInFromOutside hold back normal
 * movement until the rabbit is ready.
 */
namespace Pellwick.Game.Battle;

// Taking hits, healing, entering the field and leaving it.
public partial class RabbitController
{
    private const int BASIC_HEAL_AMOUNT_MULTIPLIER = 4;
    private const float BASIC_HEAL_HP_COST_RATE = 0.3f;
    private const string HEAL_EVENT = "heal_01";
    private const string MISS_TEXT = "MISS";
    private const float MIN_RUN_IN_DISTANCE = 1;
    private const float MIN_RUN_IN_SPEED = 0.1f;

    private int mUnbeatableCount;
    private float mPartsUnbeatablePercent;
    private bool mIsArriving;

    public bool IsWounded => mCurrentHp < mMaxHp;

    /// <summary>Crowd control reaches a rabbit through its controller, never with a hit.</summary>
    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (IsDead)
        {
            return;
        }

        if (mUnbeatableData is { } unbeatable)
        {
            if (unbeatable.CounterAttackPercent > 0)
            {
                CounterAttack(hitController, unbeatable.CounterAttackPercent);
            }

            return;
        }

        if (TryEvade(hitController, ref damage))
        {
            BattleHudCanvas.InstanceOrNull?.ShowText(MISS_TEXT, Node.Position);
            return;
        }

        // Comes after TryEvade, which may have lowered the damage, and before the shield, so
        // absorbed hits show their number too.
        ShowDamage(damage, criticalType);
        if (HasShield)
        {
            HitShield(damage);
            return;
        }

        mCurrentHp -= damage;
        if (!TryStartPartsUnbeatable())
        {
            DieIfSpent();
        }
    }

    /// <summary>A healer's ordinary attack, which costs it a share of what the target really gains.</summary>
    public virtual void Heal(RigClip entry, RigEvent e)
    {
        // The target is tested again here because it can die or leave between the start of the
        // attack and this event.
        if (e.Name != HEAL_EVENT || mTargetMonster is not RabbitController target || !IsFighting(target))
        {
            return;
        }

        var before = target.CurrentHp;
        target.RecoverHp(mDamage * BASIC_HEAL_AMOUNT_MULTIPLIER);
        // Charges the gain after the cap: a heal of 200 on a target missing 100 costs 30. Math.Max
        // covers a target above its maximum, which the cap would lower.
        ConsumeBasicHealHp(Math.Max(0, target.CurrentHp - before));
        RabbitManager.Instance.NotifyBasicAttack(this);
    }

    /// <summary>Heals a number of hit points, with text and sound.</summary>
    public void RecoverHp(int value)
    {
        GainHp(value);
        BattleHudCanvas.InstanceOrNull?.ShowTextHeal(value, Node.Position);
        SoundManager.Instance.PlaySound(mAttackSound);
        PlayBuffEffect(SkillBuffType.Hp, this);
    }

    /// <summary>Heals a fraction of the maximum, quietly.</summary>
    public void RecoverHp(float percent)
    {
        // The argument's type picks the overload: RecoverHp(1) gives one hit point, RecoverHp(1f)
        // the whole maximum.
        GainHp(StatusHelper.CalculatePercent(mMaxHp, percent));
        PlayBuffEffect(SkillBuffType.Hp, this);
    }

    /// <summary>Neither shields nor invincibility spare the healer this cost, and it can die of it.</summary>
    public void ConsumeBasicHealHp(int amount)
    {
        var cost = StatusHelper.CalculatePercent(amount, BASIC_HEAL_HP_COST_RATE);
        if (cost >= 1 && !IsDead)
        {
            ShowDamage(cost, CriticalType.None);
            mCurrentHp -= cost;
            DieIfSpent();
        }
    }

    public Routine CoBorn()
    {
        BattleActiveType = BattleActiveType.Born;
        yield return WaitForAnimation(BattleActiveType.Born, loop: false);
        EnterLoop(BattleActiveType.Idle);
    }

    /// <summary>Runs up from below to where it stands now.</summary>
    public Routine CoRunInFromOutside(float dropDistance, float speed)
    {
        // The caller must place the rabbit on its goal first, since this spot is where the run
        // ends.
        var goal = Node.LocalPosition;
        mIsArriving = true;
        Node.LocalPosition = goal.WithY(goal.Y - MathF.Max(dropDistance, MIN_RUN_IN_DISTANCE));
        EnterLoop(BattleActiveType.Move);

        // The lower limits keep the run finite: with distance and speed 0 it starts 1 below and
        // needs about 9.5 seconds at 0.1.
        while (!IsDead && !IsWithin(START_POS_ARRIVE_DISTANCE, goal))
        {
            StepTowards(goal, MathF.Max(speed, MIN_RUN_IN_SPEED));
            yield return Wait.Frame;
        }

        mIsArriving = false;
        if (!IsDead)
        {
            Node.LocalPosition = goal;
            EnterLoop(BattleActiveType.Idle);
        }
    }

    public override Routine OnDead()
    {
        BeginDying();
        mCCController.Clear();
        InitApplySkills();
        ClearPassiveSkills();
        yield return WaitForAnimation(BattleActiveType.Dead, loop: false);

        ReleaseBattleHud();
        RabbitManager.Instance.ReturnToPool(this);
        if (CurrentBattleType is null)
        {
            RabbitManager.Instance.RespawnRabbit(this, mRabbitIndex);
        }
    }

    /// <summary>Takes the rabbit off the field at once, with no death to watch.</summary>
    public void RemoveRabbit()
    {
        BattleActiveType = BattleActiveType.Dead;
        if (mIsDragging)
        {
            // Ending the hold here releases the tiles, the info card and the slowed time, which
            // would otherwise outlast the rabbit.
            EndDrag();
        }

        SetActive(false);
        ReleaseBattleHud();
        RabbitManager.Instance.ReturnToPool(this);
    }

    protected void BeginDying()
    {
        MoveStopImmediately();
        BattleActiveType = BattleActiveType.Dead;
        SetSkeletonColor(Color.White);
        mBattleHud.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Added as long, since 2,000,000,000 plus 1,000,000,000 would overflow an int and come out
    /// negative.
    /// </summary>
    private void GainHp(int amount) => mCurrentHp = (int)Math.Min(mMaxHp, (long)mCurrentHp + amount);

    private void ShowDamage(int damage, CriticalType criticalType)
    {
        BattleHudCanvas.InstanceOrNull?.ShowText(damage, Node.Position, criticalType);
        mBattleHud.OrNull()?.HudHitAnim();
    }

    /// <summary>
    /// The blow is a share of this rabbit's maximum, not of the hit it took: 0.2 of 1000 sends back
    /// 200. Without an attacker nothing happens.
    /// </summary>
    private void CounterAttack(BattleControllerBase? attacker, float hpShare) =>
        attacker.OrNull()?.HitDamage(this, StatusHelper.CalculatePercent(mMaxHp, hpShare), CriticalType.None, null, 0);

    /// <summary>Rolls the skills that answer a hit. They may soften it and strike back even if a later one then evades it.</summary>
    private bool TryEvade(BattleControllerBase? attacker, ref int damage)
    {
        foreach (var skill in mSkillData)
        {
            // The use type is tested first so that only hit skills spend a roll.
            if (skill.ProtoData.SkillUseType != RabbitSkillUseType.Hit || !PlayHitPassiveSkills(skill))
            {
                continue;
            }

            if (skill.ProtoData.SkillType == RabbitSkillType.PASSIVE_EVASION)
            {
                return true;
            }

            if (skill.ProtoData.SkillType == RabbitSkillType.PASSIVE_HIT_DAMAGE_DECREASE_COUNTER_ATTACK)
            {
                // Written back through ref, so several such skills compound: two that halve turn
                // 100 into 25.
                damage = StatusHelper.CalculatePercent(damage, skill.ProtoData.CCStat, true);
                CounterAttack(attacker, skill.Value);
            }
        }

        return false;
    }

    private void HitShield(int damage)
    {
        mShield -= damage;
        if (mShield <= 0)
        {
            mShieldData = null;
            // mShield is zero or negative here, so adding it passes on the excess: shield 30
            // against 50 takes 20 hit points.
            mCurrentHp += mShield;
            DieIfSpent();
        }
    }

    /// <summary>Even a killing blow starts it: the rabbit then fights on without hit points until the first hit after it.</summary>
    private bool TryStartPartsUnbeatable()
    {
        // With a threshold of 0.3, 25 of 100 hit points start it and 40 do not; the cast keeps the
        // fraction.
        if (mUnbeatableCount <= 0 || mPartsUnbeatablePercent <= 0 || mPartsUnbeatablePercent < (float)mCurrentHp / mMaxHp)
        {
            return false;
        }

        mUnbeatableCount--;
        mUnbeatableData = new UnbeatableData(mPartsUnbeatablePercent, DataManager.GameSettings.PartsUnbeatableTime, 0);
        return true;
    }

    private void DieIfSpent()
    {
        // TryRevive spends a revive, so it must be asked only once the hit points are gone; when
        // it succeeds it has refilled them itself.
        if (mCurrentHp <= 0 && !TryRevive())
        {
            mCurrentHp = 0;
            Dead();
        }
    }
}
