/*
 * Carries a basic attack from the timer to the delivered hits. UpdateAttackTimer starts
 * CoStartAttack, which plays the clip; the clip's events reach Hit or ThreeHit, and both end in
 * CoStrike. CoStrike finds the targets, lets PrepareBlow run the attack skills over one Blow, and
 * then sends the hits out one after another as effects or missiles. Skills also change
 * mTargetCount, mSplashRange and mVampireData on the rabbit itself, so CoStrike has to reset the
 * target count before the skills run and read these fields after.
 */
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

// The attack clock, and the hits that the attack clips' events deliver.
public partial class RabbitController
{
    private const int THREE_HIT_COUNT = 3;
    private const float HIT_INTERVAL = 0.1f;
    private const float MISSILE_SPEED = 15;

    /// <summary>
    /// Counts attacks begun, not landed. It can pass THREE_HIT_COUNT, since in this class part only
    /// a third hit that found a target sets it back to 0.
    /// </summary>
    protected int mCurrentAttackCount;
    protected bool mIsThreeHit;

    /// <summary>
    /// With mIsThreeHit set and the count at 0, the first two calls play Attack and the third plays
    /// AttackThreeHit. The count goes up even when mIsThreeHit is off, because the increment comes
    /// before the flag is looked at.
    /// </summary>
    public override Routine CoStartAttack()
    {
        // The count starts over only when the third blow lands, so an interrupted one is tried again.
        var attack = ++mCurrentAttackCount >= THREE_HIT_COUNT && mIsThreeHit ? BattleActiveType.AttackThreeHit : BattleActiveType.Attack;
        BattleActiveType = attack;
        yield return WaitForAnimation(attack, BattleActiveType.Idle, loop: true);

        // Something else may have changed the state during the wait, and that newer state must not
        // be overwritten with Idle.
        if (BattleActiveType is BattleActiveType.Attack or BattleActiveType.AttackThreeHit)
        {
            BattleActiveType = BattleActiveType.Idle;
        }
    }

    public override void Hit(RigClip entry, RigEvent e)
    {
        // Clips may carry other events too, so only the one with the matching name starts a
        // strike.
        if (e.Name == ATTACK_EVENT)
        {
            StartTask(CoWaitHit());
        }
    }

    public virtual void ThreeHit(RigClip entry, RigEvent e)
    {
        if (e.Name == THREE_HIT_EVENT)
        {
            StartTask(CoWaitThreeHit());
        }
    }

    public Routine CoWaitHit() => CoStrike(isThirdHit: false);

    public Routine CoWaitThreeHit() => CoStrike(isThirdHit: true);

    protected void UpdateAttackTimer()
    {
        // The clock also runs on the way, so a rabbit strikes as soon as it arrives.
        mAttackWaitTime += Time.Delta;
        if (BattleActiveType == BattleActiveType.WaitAttack && mAttackWaitTime >= mAttackDelay)
        {
            // The handle is about to be replaced, so an attack routine still running from before
            // is stopped first; otherwise two would set the state in turn.
            StopTask(ref mCoroutine_Attack);
            mCoroutine_Attack = StartTask(CoStartAttack());
            // Set to zero instead of reduced by the delay, so surplus waiting is not saved up:
            // with a delay of 1 and 3 seconds on the clock, one attack follows, not three.
            mAttackWaitTime = 0;
        }
    }

    /// <summary>
    /// The monsters in range, nearest first, or else the one that the attack was begun for. Null when there is nobody to hit.
    /// </summary>
    protected List<MonsterController>? GetHitTargets(float bandCenterX, float bandHalfWidth)
    {
        var targets = MonsterManager.Instance.GetTargetMonster(Node.LocalPosition, mAttackRange, false, bandCenterX, bandHalfWidth);
        if (targets.Count > 0)
        {
            return targets;
        }

        // This fallback does not check the range again, so a target that stepped out of reach
        // during the clip is still hit as long as IsFighting accepts it.
        return mTargetMonster is MonsterController current && IsFighting(current) ? [current] : null;
    }

    protected void DeliverHit(string missileName, in Blow blow, MonsterController target, DamageInfo damage, bool isSound)
    {
        if (missileName == NO_ASSET)
        {
            // Without a missile the damage goes straight to the target along with the hit effect,
            // and mPenetrationCount plays no part.
            EffectManager.Instance.PlayEffect(blow.HitEffect, this, target, damage, blow.CrowdControl, mSplashRange, isSound, null);
        }
        else
        {
            MissileManager.Instance.CreateOrGetMissile(missileName, blow.HitEffect, this, target, damage, mPenetrationCount,
                blow.CrowdControl, mSplashRange, isSound, Vector2.One, MISSILE_SPEED);
        }
    }

    protected DamageInfo CreateSkillDamageInfo(RabbitSkillData skill)
    {
        // The normal and the critical amount are the same here, so a skill's damage does not grow
        // through the critical figure.
        var damage = GetCurrentSkillDamage(skill);
        return new DamageInfo(damage, damage);
    }

    /// <summary>The splash stays wide until something derives it again.</summary>
    protected void WidenSplash(ref Blow blow, RabbitSkillData skill)
    {
        // Starting from the derived range keeps repeated blows from piling up: a base of 1 and a
        // skill range of 2 give 3 each time, not 5 on the second blow.
        InitSplashRange();
        mSplashRange += skill.ProtoData.SplashRange;
        blow.HitEffect = skill.ProtoData.SplashName;
    }

    /// <summary>What an attack passive does to an ordinary hit, as far as rabbits and summons are alike.</summary>
    protected void ShapeHit(ref Blow blow, RabbitSkillData skill, MonsterController target)
    {
        switch (skill.ProtoData.SkillType)
        {
            case PASSIVE_PUSH or PASSIVE_STUN or PASSIVE_PUSH_AND_MOVE or PASSIVE_PANIC:
                blow.Damage = CreateSkillDamageInfo(skill);
                blow.CrowdControl = PlayAttackPassiveSkillForCC(skill, target);
                break;
            case PASSIVE_DAMAGE_SPLASH_THREE_HIT or PASSIVE_SPLASH_THREE_HIT or PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT:
                // An ordinary hit takes back the wide splash that the last third hit of this kind
                // left behind.
                InitSplashRange();
                break;
            default:
                // Damage is left as it is, so the blow keeps the plain damage or whatever an
                // earlier skill set.
                blow.CrowdControl = PlayAttackPassiveSkillForCC(skill, target);
                break;
        }
    }

    /// <summary>The third-hit passives that rabbits and summons share. Answers false for any other kind.</summary>
    protected bool TryShapeThirdHit(ref Blow blow, RabbitSkillData skill)
    {
        switch (skill.ProtoData.SkillType)
        {
            case PASSIVE_STUN_THREE_HIT or PASSIVE_PANIC_THREE_HIT or PASSIVE_DAMAGE_STUN_THREE_HIT:
                blow.Damage = CreateSkillDamageInfo(skill);
                blow.CrowdControl = PlayThreeAttackPassiveSkillForCC(skill);
                return true;
            case PASSIVE_DAMAGE_SPLASH_THREE_HIT:
                blow.Damage = CreateSkillDamageInfo(skill);
                WidenSplash(ref blow, skill);
                return true;
            // Only the area and the effect change for this kind; unlike the case above, it does
            // not touch the damage.
            case PASSIVE_SPLASH_THREE_HIT:
                WidenSplash(ref blow, skill);
                return true;
            case PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT:
                blow.CrowdControl = PlayThreeAttackPassiveSkillForCC(skill);
                WidenSplash(ref blow, skill);
                blow.Damage = CreateSkillDamageInfo(skill);
                return true;
            default:
                return false;
        }
    }

    private Routine CoStrike(bool isThirdHit)
    {
        // Must come before PrepareBlow, where a third-hit passive may add to mTargetCount. Without
        // the reset the extra hits would add up from strike to strike.
        InitTargetCount();
        TryGetLaneBand(out var centerX, out var halfWidth);
        // Leaving here means that no skill is rolled, no basic attack is reported and no life is
        // stolen for a blow that meets nobody.
        if (GetHitTargets(centerX, halfWidth) is not { } targets)
        {
            yield break;
        }

        FaceTowards(targets[0].Node.LocalPosition.X);
        RabbitManager.Instance.NotifyBasicAttack(this);
        if (isThirdHit)
        {
            mCurrentAttackCount = 0;
        }

        // Skills are applied once per strike, with the first target in mind, and all its hits
        // share the result. Only CreateAttackDamageInfo is worked out for each target.
        var blow = PrepareBlow(targets[0], isThirdHit);
        if (mVampireData is not null)
        {
            // PrepareBlow may have set mVampireData just now, so healing has to follow it. It
            // happens once per strike and is based on mDamage, however many hits are sent and
            // whatever the skills made of the damage.
            GainHp(StatusHelper.CalculatePercent(mDamage, mVampireData.VampirePercent));
        }

        // With fewer monsters than hits, they take their turns again.
        for (var i = 0; i < mTargetCount && !blow.IsReplacedBySkill; i++)
        {
            // With 2 monsters and 3 hits, the indexes are 0, 1 and 0.
            var target = targets[i % targets.Count];
            // Only the first hit may be heard, and an ordinary strike is silent while IsWindowOpen
            // holds; a third hit sounds regardless.
            var isSound = i == 0 && (isThirdHit || !IsWindowOpen);
            DeliverHit(ProtoData.MissileName, blow, target, CreateAttackDamageInfo(blow.Damage, target), isSound);
            yield return Wait.Seconds(HIT_INTERVAL);
        }
    }

    /// <summary>Lets the attack skills shape one blow. A later skill overrides the damage or crowd control of an earlier one.</summary>
    private Blow PrepareBlow(MonsterController target, bool isThirdHit)
    {
        var blow = new Blow(ProtoData.SplashName == NO_ASSET ? StringConstants.GRADE_HIT_EFFECT_NAMES[mGradeType] : ProtoData.SplashName);
        foreach (var skill in mSkillData)
        {
            if (skill.ProtoData.SkillUseType != RabbitSkillUseType.Attack)
            {
                continue;
            }

            if (skill.ProtoData.IsPassive)
            {
                // Blow is a struct, so it is passed by reference all the way down; a copy would
                // lose what the skill changed.
                ApplyAttackPassive(ref blow, skill, target, isThirdHit);
            }
            else if (!isThirdHit && skill.Roll())
            {
                // An active skill is rolled on ordinary hits only and is cast beside the blow,
                // which still goes out.
                PlaySkills(skill);
            }
        }

        return blow;
    }

    private void ApplyAttackPassive(ref Blow blow, RabbitSkillData skill, MonsterController target, bool isThirdHit)
    {
        // The order of the cases matters. Critical, vampire and shield passives work on every kind
        // of hit; the isThirdHit guard then sends the rest to ShapeThirdHit, so the cases below it
        // see ordinary hits only.
        switch (skill.ProtoData.SkillType)
        {
            case PASSIVE_CRITICAL:
                blow.Damage = PlayAttackPassiveSkillForDamageInfo(skill, mDamage);
                break;
            case PASSIVE_VAMPIRE:
                mVampireData = new VamPireData(skill.Value);
                break;
            case PASSIVE_SHILELD or PASSIVE_SHILELD_ATK:
                PlaySkills(skill);
                break;
            case var _ when isThirdHit:
                ShapeThirdHit(ref blow, skill);
                break;
            // The wide splash depends on at least one applied skill being on the rabbit at this
            // moment. With none, the next case puts the range back.
            case PASSIVE_SPLASH_WITH_BUFF when mApplySkills.Count > 0:
                WidenSplash(ref blow, skill);
                break;
            case PASSIVE_SPLASH_WITH_BUFF:
                InitSplashRange();
                break;
            default:
                ShapeHit(ref blow, skill, target);
                break;
        }
    }

    private void ShapeThirdHit(ref Blow blow, RabbitSkillData skill)
    {
        switch (skill.ProtoData.SkillType)
        {
            case PASSIVE_PUSH_THREE_HIT:
                blow.Damage = CreateSkillDamageInfo(skill);
                blow.CrowdControl = PlayThreeAttackPassiveSkillForCC(skill);
                break;
            case PASSIVE_DAMAGE_INCREASE_THREE_HIT:
                blow.Damage = CreateSkillDamageInfo(skill);
                break;
            case PASSIVE_TARGET_COUNT_THREE_HIT:
                // CoStrike reads mTargetCount after this as its loop limit: a count of 1 and an
                // InfoCount of 2 give 3 hits.
                mTargetCount += skill.InfoCount;
                blow.Damage = CreateSkillDamageInfo(skill);
                break;
            case PASSIVE_DAMAGE_RANDOM_THREE_HIT or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT:
                PlaySkills(skill);
                // PlaySkills takes over the third hit, so this flag makes CoStrike send none of
                // its own; otherwise the monsters would be struck by both.
                blow.IsReplacedBySkill = true;
                break;
            default:
                if (!TryShapeThirdHit(ref blow, skill))
                {
                    // A kind that neither switch knows is treated as pure crowd control and keeps
                    // the damage it had.
                    blow.CrowdControl = PlayThreeAttackPassiveSkillForCC(skill);
                }

                break;
        }
    }

    /// <summary>What the hits of one attack event have in common.</summary>
    protected record struct Blow(string HitEffect)
    {
        /// <summary>Null for the unit's plain damage.</summary>
        public DamageInfo? Damage { get; set; }

        public List<CCInfo>? CrowdControl { get; set; }

        public bool IsReplacedBySkill { get; set; }
    }
}
