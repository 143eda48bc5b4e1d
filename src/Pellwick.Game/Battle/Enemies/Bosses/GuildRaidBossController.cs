/*
 * Drives the raid boss once PlayEntrance has set mCombatStarted; until then OnFrame does only the
 * base class's work. CoStartAttack steps through the combo, and a heavy attack lands through
 * FireHeavyAttack, called by the clip's event or by a timer, with mHeavyPending letting only the
 * first through. HitDamage takes no HP but adds to TrainingDamageTracker, which the core phases
 * read to see whether a charge is blocked. Those phases in turn change the boss's damage, its
 * attack speed and whether it may act.
 */
namespace Pellwick.Game.Battle;

/// <summary>
/// The guild raid's giant. It cannot be killed: what it takes goes to the raid's tally. It strikes twice and then heavily, over and over.
/// </summary>
public sealed partial class GuildRaidBossController : BossController
{
    private const float HIT_EFFECT_DOWN_EXTENTS_RATE = 0.2f;
    /// <summary>
    /// Combo indices 0 and 1 are the basic attacks, and 2 is the heavy one.
    /// </summary>
    private const int HEAVY_COMBO_INDEX = 2;
    private const string HEAVY_HIT_EVENT_NAME = THREE_HIT_EVENT;
    private const string HEAVY_ANIMATION_NAME = "three_attack";
    private const string NORMAL_SKIN_NAME = "normal";
    private const float FALLBACK_BASIC_INTERVAL = 2;
    private const float FALLBACK_HEAVY_INTERVAL = 3;
    private const float FALLBACK_HEAVY_DAMAGE_RATE = 1.4f;
    private const float FALLBACK_HEAVY_FEAR_DURATION = 2;
    private const float FALLBACK_HEAVY_SEAL_DURATION = 3;
    private const float FALLBACK_SEED_BURST_TIME = 30;
    private const int FALLBACK_SEED_BURST_COUNT = 10;

    private bool mCombatStarted;
    private float mCombatElapsed;
    private int mComboIndex;

    /// <summary>Counts the heavy attacks, which take turns at scaring a rabbit and sealing a farm.</summary>
    private int mHeavyEffectIndex;
    private bool mHeavyPending;
    /// <summary>
    /// Time left until the heavy attack lands even without its event.
    /// </summary>
    private float mHeavyCastRemain;
    private float mAttackAnimationRemain;
    private bool mSeedBurstDone;

    /// <summary>
    /// Lowered by a share of half the box's height: a box 10 high moves the effect down by 1.
    /// Damage texts keep the centre.
    /// </summary>
    public override Vector3 HitEffectPosition =>
        base.HitEffectPosition - Vector3.UnitY * (HIT_EFFECT_DOWN_EXTENTS_RATE * (mBoxCollider?.Bounds.Height ?? 0) / 2);

    public Vector3 DamageTextPosition => base.HitEffectPosition;

    public override float BaseAttackDelay
    {
        get
        {
            // CoStartAttack moves the index on before the delay is worked out, so 0 here means
            // that a heavy attack was just made, or that the combo starts afresh. With the
            // fallbacks, the wait is 3 seconds after a heavy attack and 2 after a basic one, and
            // in overdrive 3 / 1.25 = 2.4 after a heavy one.
            var interval = mComboIndex == 0
                ? Tuned(Settings.GuildRaidBossHeavyInterval, FALLBACK_HEAVY_INTERVAL)
                : Tuned(Settings.GuildRaidBossBasicInterval, FALLBACK_BASIC_INTERVAL);
            return interval / AttackSpeedRate;
        }
    }

    /// <summary>
    /// The timer is needed beside the state, so that the boss is free again when the clip's time is
    /// up.
    /// </summary>
    private bool IsAttacking =>
        mAttackAnimationRemain > 0 && BattleActiveType is BattleActiveType.Attack or BattleActiveType.AttackThreeHit;

    public override void SetupData(MonsterData data)
    {
        // Cleared before the base setup, so that any damage or delay worked out in there does not
        // see the last fight's combo or overdrive.
        mEntrancePrepared = mCombatStarted = mSeedBurstDone = false;
        mCombatElapsed = 0;
        mComboIndex = mHeavyEffectIndex = 0;
        CancelSwing();
        ResetCore();
        base.SetupData(data);
        ApplyBossSkin(NORMAL_SKIN_NAME);
    }

    /// <summary>The spot on its body that an attacker walks to and aims at.</summary>
    public Vector3 GetClosestCombatPoint(Vector3 attackerWorldPosition) =>
        mBoxCollider is { Enabled: true } box ? box.ClosestPoint(attackerWorldPosition.XY).WithZ(Node.Position.Z) : Node.Position;

    /// <summary>
    /// Basic attacks use variant 1 whatever the random number is. A rig without the heavy clip
    /// shows attack variant 2 instead, and one without the charge clip its usual skill clip.
    /// </summary>
    public override string GetAnimationNameWithActiveType(BattleActiveType type, int random) => type switch
    {
        BattleActiveType.Attack => base.GetAnimationNameWithActiveType(type, 1),
        BattleActiveType.AttackThreeHit when HasAnimation(HEAVY_ANIMATION_NAME) => HEAVY_ANIMATION_NAME,
        BattleActiveType.AttackThreeHit => base.GetAnimationNameWithActiveType(BattleActiveType.Attack, 2),
        BattleActiveType.Skill when HasAnimation(CORE_CHARGE_ANIMATION_NAME) => CORE_CHARGE_ANIMATION_NAME,
        _ => base.GetAnimationNameWithActiveType(type, random),
    };

    /// <summary>
    /// The groggy case comes first, so a rig without that clip is slowed in whatever state it is.
    /// </summary>
    public override float GetAnimationTimeScale(BattleActiveType type) =>
        IsGroggy && !HasAnimation(GROGGY_ANIMATION_NAME) ? GROGGY_ANIMATION_SCALE
        : type is BattleActiveType.Attack or BattleActiveType.AttackThreeHit ? AttackSpeedRate
        : 1;

    public override void InitDamage()
    {
        base.InitDamage();
        // The base sets the damage anew each time, so the rate does not pile up: 100 at a rate of
        // 1.2 becomes 120. A rate of 1 or less changes nothing.
        if (IsCoreOverdrive && Tuned(Settings.GuildRaidCoreOverdriveDamageRate, FALLBACK_CORE_OVERDRIVE_DAMAGE_RATE) is var rate and > 1)
        {
            mDamage = Scaled(mDamage, rate);
        }
    }

    public override Routine CoStartAttack()
    {
        if (LiveTarget is null)
        {
            BattleActiveType = BattleActiveType.Idle;
            yield break;
        }

        var isHeavy = mComboIndex >= HEAVY_COMBO_INDEX;
        var state = isHeavy ? BattleActiveType.AttackThreeHit : BattleActiveType.Attack;
        var animation = PlayOnce(state);
        // Read after the clip starts, because the length is divided by the rig's speed at this
        // moment.
        mAttackAnimationRemain = AnimationDuration(state);
        // The index goes 0, 1, 2 and back to 0, and InitAtkSpeed must follow it, since the delay
        // depends on the new index.
        mComboIndex = isHeavy ? 0 : mComboIndex + 1;
        InitAtkSpeed();
        if (isHeavy)
        {
            mHeavyPending = true;
            mHeavyCastRemain = mAttackAnimationRemain;
            // With no clip length there is no countdown to run out, so the blow lands now.
            if (mHeavyCastRemain <= 0)
            {
                FireHeavyAttack();
            }
        }

        yield return animation;
        LeaveState(state);
    }

    public override void Hit(RigClip entry, RigEvent e)
    {
        if (BattleActiveType != BattleActiveType.AttackThreeHit)
        {
            // Basic attacks land at the usual attack event.
            base.Hit(entry, e);
        }
        else if (mHeavyPending && e.Name is HEAVY_HIT_EVENT_NAME or ATTACK_EVENT)
        {
            FireHeavyAttack();
        }
    }

    public override void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0)
    {
        if (!AcceptHit(skillID))
        {
            return;
        }

        if (IsGroggy)
        {
            // The rate is a bonus on top of 1, so 0.2 turns 100 damage into 120. The text and the
            // tally both get the raised figure.
            damage = Scaled(damage, 1 + Tuned(Settings.GuildRaidCoreGroggyDamageRate, FALLBACK_CORE_GROGGY_DAMAGE_RATE));
        }

        BattleHudCanvas.InstanceOrNull?.ShowText(damage, DamageTextPosition, criticalType);
        TrainingDamageTracker.Add(damage);
        HitAnim();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!mCombatStarted || !IsAliveOnField || !IsBattleRunning)
        {
            return;
        }

        mCombatElapsed += Time.Delta;
        // The answer is not needed here; the countdown only feeds IsAttacking.
        RunsOut(ref mAttackAnimationRemain);

        // The heavy attack strikes at its event or at the end of its clip, whichever comes first.
        if (RunsOut(ref mHeavyCastRemain) && mHeavyPending)
        {
            FireHeavyAttack();
        }

        // Groggy is updated before the core, so a charge that is due can start in the very frame
        // in which groggy ends. It also means that a groggy phase begun by UpdateCore loses no
        // time in its first frame.
        UpdateGroggy();
        UpdateCore();
        UpdateSeedBurst();
        UpdateCoreOverdrive();
    }

    protected override void OnPhysicsStep()
    {
        // The base step is skipped while a phase holds the boss or an attack clip runs.
        if (!IsStunned && !IsAttacking)
        {
            base.OnPhysicsStep();
        }
    }

    /// <summary>
    /// The result is at least 1, even for a damage of 0.
    /// </summary>
    private static int Scaled(int damage, float rate) => Math.Max(1, Maths.RoundToInt(damage * rate));

    private void FireHeavyAttack()
    {
        // Cleared before anything else, so that the event and the timer cannot both land the same
        // blow. If the battle is over, the blow is dropped.
        mHeavyPending = false;
        mHeavyCastRemain = 0;
        if (!IsAliveOnField || !IsBattleRunning)
        {
            return;
        }

        if (LiveTarget is { } target)
        {
            Strike(target, Scaled(mDamage, Tuned(Settings.GuildRaidBossHeavyDamageRate, FALLBACK_HEAVY_DAMAGE_RATE)), HIT_LOOK);
        }

        // The target is looked up again, because the blow may have killed it. The side effect
        // comes even without a target.
        ApplyHeavySideEffect(LiveTarget);
    }

    private void ApplyHeavySideEffect(BattleControllerBase? target)
    {
        var fearTime = Tuned(Settings.GuildRaidBossHeavyFearDuration, FALLBACK_HEAVY_FEAR_DURATION);
        // The count is tested before it goes up, so the first heavy attack of a fight scares, the
        // second seals, and so on.
        if (int.IsOddInteger(mHeavyEffectIndex++))
        {
            var sealTime = Tuned(Settings.GuildRaidBossHeavySealDuration, FALLBACK_HEAVY_SEAL_DURATION);
            TowerManager.InstanceOrNull?.TrySealRandomFarm(this, sealTime, 0);
        }
        else if (target is RabbitController rabbit)
        {
            rabbit.Fear(this, fearTime);
        }
        else
        {
            // With no rabbit as the target, one is picked at random.
            RabbitManager.InstanceOrNull?.FearRandomRabbits(this, 1, fearTime);
        }
    }

    private void UpdateSeedBurst()
    {
        // Happens once in a fight. The clock starts when the entrance is over and runs on through
        // the core phases.
        if (!mSeedBurstDone && mCombatElapsed >= Tuned(Settings.GuildRaidSeedBurstTime, FALLBACK_SEED_BURST_TIME))
        {
            mSeedBurstDone = true;
            var count = (int)Tuned(Settings.GuildRaidSeedBurstCount, FALLBACK_SEED_BURST_COUNT);
            TowerManager.InstanceOrNull?.GrantSeedBurst(count, Node.Position);
        }
    }

    private void CancelSwing()
    {
        mHeavyPending = false;
        mHeavyCastRemain = mAttackAnimationRemain = 0;
    }

    private bool HasAnimation(string name) => mSkeleton?.Data?.FindClip(name) is not null;

    /// <summary>Plays a clip that belongs to no state. False when the rig lacks it.</summary>
    private bool PlayNamedAnimation(string name, bool loop)
    {
        // Leaves the running clip alone if the rig lacks this one, so that the caller can choose
        // another.
        if (!HasAnimation(name))
        {
            return false;
        }

        StopTask(ref mAnimationCoroutine);
        // At speed 1 the clip takes exactly its own length, which is what BeginCoreOverdrive
        // counts down.
        SetSkeletonTimeScale(1);
        mSkeleton!.Play(name, loop);
        return true;
    }

    private void ApplyBossSkin(string name)
    {
        // The pose is reset only if the skin was really set.
        if (mSkeleton?.SetSkin(name) == true)
        {
            mSkeleton.SetToSetupPose();
        }
    }
}
