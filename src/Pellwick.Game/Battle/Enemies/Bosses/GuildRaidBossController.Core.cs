/*
 * Moves the boss through charge, groggy and overdrive. Each phase is a countdown, and it is on
 * while its field is above 0. The main part's OnFrame calls UpdateGroggy, UpdateCore and
 * UpdateCoreOverdrive, and EndCoreCharge chooses between the two outcomes. Damage is measured
 * through the shared TrainingDamageTracker, as the rise of its total since the charge began.
 */
namespace Pellwick.Game.Battle;

// At set times the boss charges its core. Enough damage meanwhile leaves it groggy; too little sends it into overdrive.
public sealed partial class GuildRaidBossController
{
    private const string CORE_CHARGE_ANIMATION_NAME = "core_charge";
    private const string GROGGY_ANIMATION_NAME = "groggy";
    private const string CORE_OVERDRIVE_ENTER_ANIMATION_NAME = "rage_enter";
    private const string CORE_OVERDRIVE_SKIN_NAME = "rage";
    private const float FALLBACK_CORE_CHARGE_TIME = 3;
    private const float FALLBACK_CORE_BLOCK_RATE = 0.06f;
    private const float FALLBACK_CORE_GROGGY_TIME = 5;
    private const float FALLBACK_CORE_GROGGY_DAMAGE_RATE = 0.2f;
    private const float FALLBACK_CORE_OVERDRIVE_TIME = 5;
    private const float FALLBACK_CORE_OVERDRIVE_DAMAGE_RATE = 1.2f;
    private const float FALLBACK_CORE_OVERDRIVE_ATK_SPEED_RATE = 1.25f;

    /// <summary>A rig without the groggy clip idles at this speed instead.</summary>
    private const float GROGGY_ANIMATION_SCALE = 0.25f;

    /// <summary>
    /// The next entry of the settings' core times. It only moves forward during a fight, so the
    /// times need to be in rising order.
    /// </summary>
    private int mNextCoreIndex;
    private float mCoreChargeRemain;
    private BigInteger mCoreDamageBaseline;
    private BigInteger mCoreBlockRequire;
    private float mGroggyRemain;
    private float mCoreOverdriveRemain;
    private float mCoreOverdriveEnterRemain;

    public bool IsCoreCharging => mCoreChargeRemain > 0;

    public bool IsGroggy => mGroggyRemain > 0;

    public bool IsCoreOverdrive => mCoreOverdriveRemain > 0;

    /// <summary>
    /// Overdrive itself is not in here: once its entry clip is over, the boss fights on.
    /// </summary>
    public bool IsStunned => IsCoreCharging || IsGroggy || mCoreOverdriveEnterRemain > 0;

    /// <summary>Counts the charges that have ended, so that the interface can tell a new result.</summary>
    public int CoreResultSequence { get; private set; }

    public bool LastCoreWasBlocked { get; private set; }

    private float AttackSpeedRate =>
        IsCoreOverdrive ? Tuned(Settings.GuildRaidCoreOverdriveAtkSpeedRate, FALLBACK_CORE_OVERDRIVE_ATK_SPEED_RATE) : 1;

    /// <summary>
    /// A share of the standard boss's HP: a rate of 0.06 and 1,000,000 HP ask for about 60,000
    /// damage. It is at least 1, since a need of 0 would block the charge in its first frame.
    /// </summary>
    private static BigInteger ResolveCoreBlockRequire()
    {
        if (BattleInfo is GuildRaidBattleInfo { StandardBossHp: > 0 } raid)
        {
            return (BigInteger)Math.Max(1, Tuned(Settings.GuildRaidCoreBlockHpRate, FALLBACK_CORE_BLOCK_RATE) * raid.StandardBossHp);
        }

        Log.Warning("[GuildRaid] 표준 보스 HP 를 못 구해 코어 차단 요구 피해를 1 로 둔다.");
        return 1;
    }

    private void ResetCore()
    {
        mNextCoreIndex = CoreResultSequence = 0;
        mCoreChargeRemain = mGroggyRemain = mCoreOverdriveRemain = mCoreOverdriveEnterRemain = 0;
        mCoreDamageBaseline = mCoreBlockRequire = 0;
        LastCoreWasBlocked = false;
    }

    private void UpdateCore()
    {
        var times = Settings.GuildRaidCoreTimes;
        if (IsCoreCharging)
        {
            // The timer runs before the damage is tested, and isBlocked alone decides the outcome,
            // so enough damage in the very last frame still blocks.
            var isTimeUp = RunsOut(ref mCoreChargeRemain);
            var isBlocked = TrainingDamageTracker.TotalDamage - mCoreDamageBaseline >= mCoreBlockRequire;
            if (isBlocked || isTimeUp)
            {
                EndCoreCharge(isBlocked);
            }
        }
        else if (!IsGroggy && !IsCoreOverdrive && mNextCoreIndex < times.Length && mCombatElapsed >= times[mNextCoreIndex])
        {
            // Moved on at the start, so that each time charges once. A time that passes during
            // another phase is not lost: its charge starts when that phase is over.
            mNextCoreIndex++;
            BeginCoreCharge();
        }
    }

    private void BeginCoreCharge()
    {
        mCoreChargeRemain = Tuned(Settings.GuildRaidCoreChargeTime, FALLBACK_CORE_CHARGE_TIME);
        // Only damage from here on counts: with a total of 500 and a need of 60, the charge is
        // blocked at 560.
        mCoreDamageBaseline = TrainingDamageTracker.TotalDamage;
        mCoreBlockRequire = ResolveCoreBlockRequire();
        // A heavy blow that is still pending is dropped here, or it would land during the charge.
        StopAttackCycle();
        EnterLoop(BattleActiveType.Skill);
    }

    private void EndCoreCharge(bool blocked)
    {
        // A block can end the charge early, and IsCoreCharging must be false before the next phase
        // starts.
        mCoreChargeRemain = 0;
        LastCoreWasBlocked = blocked;
        CoreResultSequence++;
        StopAttackCycle();
        if (blocked)
        {
            BeginGroggy();
        }
        else
        {
            BeginCoreOverdrive();
        }
    }

    private void BeginGroggy()
    {
        mGroggyRemain = Tuned(Settings.GuildRaidCoreGroggyTime, FALLBACK_CORE_GROGGY_TIME);
        mComboIndex = 0;
        // The delay depends on the combo index, so it is worked out after the index is set.
        InitAtkSpeed();
        BattleActiveType = BattleActiveType.Idle;
        if (!PlayNamedAnimation(GROGGY_ANIMATION_NAME, loop: true))
        {
            // GetAnimationTimeScale slows this idle clip down when the rig has no groggy clip.
            WaitForAnimation(BattleActiveType.Idle, loop: true);
        }
    }

    private void UpdateGroggy()
    {
        if (RunsOut(ref mGroggyRemain))
        {
            ReturnToCombatStance(attackImmediately: false);
        }
    }

    private void BeginCoreOverdrive()
    {
        // Set before ChangeForm, which works out damage and attack speed from IsCoreOverdrive.
        mCoreOverdriveRemain = Tuned(Settings.GuildRaidCoreOverdriveTime, FALLBACK_CORE_OVERDRIVE_TIME);
        // The first attack in overdrive is a heavy one.
        mComboIndex = HEAVY_COMBO_INDEX;
        ChangeForm(CORE_OVERDRIVE_SKIN_NAME);

        mCoreOverdriveEnterRemain = NamedAnimationDuration(CORE_OVERDRIVE_ENTER_ANIMATION_NAME);
        if (mCoreOverdriveEnterRemain > 0)
        {
            PlayNamedAnimation(CORE_OVERDRIVE_ENTER_ANIMATION_NAME, loop: false);
            BattleActiveType = BattleActiveType.Skill;
        }
        else
        {
            ReturnToCombatStance(attackImmediately: true);
        }
    }

    /// <summary>The overdrive's own time starts when its entry clip is over.</summary>
    private void UpdateCoreOverdrive()
    {
        // The overdrive's time is already set but stands still during the entry, so a clip of 1.5
        // seconds and a time of 5 keep the stronger damage for 6.5 seconds.
        if (mCoreOverdriveEnterRemain > 0)
        {
            if (RunsOut(ref mCoreOverdriveEnterRemain))
            {
                ReturnToCombatStance(attackImmediately: true);
            }
        }
        else if (RunsOut(ref mCoreOverdriveRemain))
        {
            // The timer is at 0 by now, so ChangeForm works out the normal damage and speed.
            ChangeForm(NORMAL_SKIN_NAME);
            SetSkeletonTimeScale(1);
        }
    }

    private void ChangeForm(string skin)
    {
        ApplyBossSkin(skin);
        InitDamage();
        InitAtkSpeed();
    }

    private void StopAttackCycle()
    {
        // Stopping the task alone is not enough: OnFrame would still fire a pending heavy attack
        // when its cast time ran out, so the swing is cancelled too.
        StopTask(ref mCoroutine_Attack);
        CancelSwing();
        mAttackWaitTime = 0;
    }

    private void ReturnToCombatStance(bool attackImmediately)
    {
        if (!IsDead)
        {
            InitAtkSpeed();
            // A wait that already equals the full delay makes the next attack due at once, while 0
            // starts the wait afresh.
            mAttackWaitTime = attackImmediately ? mAttackDelay : 0;
            EnterLoop(BattleActiveType.Idle);
        }
    }
}
