/*
 * Runs one summoned helper from set-up to its return to the pool. SetupData stores the row, the
 * summoner and the given damage, hp and duration, then calls the Init overrides, which copy those
 * values into the inherited stat fields. OnFrame counts the duration down and drives attacks and
 * skills, while the physics and late-frame steps hold a following summon at its offset. Dead tells
 * the summoner, and OnDead plays the clip and hands the unit back. RemoveSummon cuts the links to
 * the summoner without either.
 */
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

/// <summary>
/// A helper that a rabbit's skill has called up. It fights like a rabbit, with the stats it was given, until its time is up.
/// </summary>
public sealed partial class SummonController : RabbitController
{
    private int mBaseDamage;
    private int mBaseHp;
    private RabbitController? mSummoner;
    private Vector3 mSummonerOffset;
    private float mDuration;

    public RabbitSkillSummonProto SummonProtoData { get; private set; } = null!;

    /// <summary>Dropped among the monsters, and free to roam there.</summary>
    public bool IsInfiltrator { get; private set; }

    /// <summary>Carried along at a fixed offset from its summoner.</summary>
    public bool FollowsSummoner { get; private set; }

    public RabbitController? Summoner => mSummoner;

    /// <summary>
    /// A summon with MoveSpeed 0 on a field without lanes is no follower, so unless it is an
    /// infiltrator it keeps its anchor.
    /// </summary>
    public override bool KeepsLaneAnchor => !IsInfiltrator && !FollowsSummoner;

    public override bool IsMovable => false;

    /// <summary>
    /// Falls back to the base delay while no SetupData has run yet and the row is still null.
    /// </summary>
    public override float BaseAttackDelayForCadence => SummonProtoData?.AttackDelay ?? base.BaseAttackDelayForCadence;

    public bool IsBehaviorBlocked => mIsPanicReturning || mCCController.CheckOnCC();

    public bool IsPanicMotion => mIsPanicReturning || mCCController.CheckOnCC(SkillCCType.Panic);

    /// <summary>Starts a new life where the pool has put the summon. <paramref name="rabbitProto"/> is the summoner's row.</summary>
    public void SetupData(
        RabbitSkillSummonProto data, RabbitProto rabbitProto, int damage, int hp, float duration, bool isInfiltrator,
        RabbitController? summoner)
    {
        IsInfiltrator = isInfiltrator;
        FollowsSummoner = !isInfiltrator && data.MoveSpeed <= 0 && summoner.Exists() && TowerManager.InstanceOrNull is { HasLanes: true };
        mSummoner = summoner;
        // Measured from where both nodes stand at this moment, so the unit must be placed before
        // SetupData is called.
        mSummonerOffset = FollowsSummoner ? Node.LocalPosition - summoner!.Node.LocalPosition : default;

        SummonProtoData = data;
        ProtoData = rabbitProto;
        (mBaseDamage, mBaseHp, mDuration) = (damage, hp, duration);
        StopAllTasks();
        mSkeleton?.Reset();
        ForgetLastLife();

        mTargetCount = data.TargetCount;
        // The Init methods read the row and the base values assigned above. InitDamage must also
        // come before InitSkill, which scales the skills from mDamage.
        InitDamage();
        InitHp(true);
        InitAtkSpeed();
        InitMoveSpeed();
        InitSplashRange();
        InitAttackRange();
        InitPenetration();
        EnterLoop(BattleActiveType.Idle);
        UpdateMoveDistance();

        ReleaseBattleHud();
        SetupBattleHud();
        IsRespawning = false;
        InitAgent();
        InitSkill();
    }

    /// <summary>A summon has no level, so a skill's value is its row's second fraction.</summary>
    public override void InitSkill()
    {
        mSkillData.Clear();
        foreach (var id in SummonProtoData.SkillID.Where(static id => id > 0))
        {
            var row = DataManager.RabbitSkills[id];
            var skill = new RabbitSkillData(row, ScaleBy(mDamage, row.CCStat), row.CCStat, row.Percent);
            mSkillData.Add(skill);
            // One qualifying skill is enough, and later ones cannot clear the flag. The three
            // types named here leave it as it is.
            mIsThreeHit |= row.SkillType.IsThreeHitSkill()
                && row.SkillType
                    is not (PASSIVE_DAMAGE_SPLASH_STUN_THREE_HIT or PASSIVE_TARGET_COUNT_THREE_HIT or PASSIVE_DAMAGE_STUN_THREE_HIT);
            if (row.SkillType is KILL_MONSTER_ATK_UP or KILL_MONSTER_RUSH)
            {
                mKillData = new RabbitKillData(skill, row, 0);
            }
        }
    }

    public override void InitDamage() => TotalDamage = mDamage = mBaseDamage;

    public override void InitHp(bool isInit) => SetBaseHp(mBaseHp, isInit);

    public override void InitAtkSpeed(float addValue = 0)
    {
        // The speed is 1 whatever addValue is, as the pace comes from the row's AttackDelay.
        mAttackSpeed = 1;
        RecomputeAttackCadence();
    }

    public override void InitMoveSpeed(float addValue = 0) => SetMoveSpeed(SummonProtoData.MoveSpeed);

    public override void InitSplashRange() => mSplashRange = SummonProtoData.SplashRange;

    public override void InitAttackRange() => mAttackRange = SummonProtoData.AttackRange;

    public override void InitPenetration() => mPenetrationCount = SummonProtoData.PenetrationCount;

    public void RelocateAnchor(Vector3 pos) => JumpToStartPos(pos);

    /// <summary>Its kills are its summoner's.</summary>
    public override void UpdateKillCount() => RabbitManager.Instance.GetRabbit(ProtoData.ID)?.UpdateKillCount();

    public override void Dead()
    {
        // A second call would start the summoner's cooldown again.
        if (IsDead)
        {
            return;
        }

        // Prefers the stored summoner and looks one up by row id only when that is gone. If the
        // one found is dead, no cooldown starts.
        if ((mSummoner.OrNull() ?? RabbitManager.Instance.GetRabbit(ProtoData.ID)) is { IsDead: false } summoner)
        {
            summoner.StartPermanentSummonRespawnCooldown(SummonProtoData.ID);
        }

        base.Dead();
    }

    public override Routine OnDead()
    {
        BeginDying();
        yield return WaitForAnimation(BattleActiveType.Dead, loop: false);
        RabbitSkillSummonManager.Instance.ReturnToPool(this);
    }

    public void RemoveSummon()
    {
        // Sets the state directly instead of calling Dead, so no cooldown starts and no death clip
        // is awaited.
        BattleActiveType = BattleActiveType.Dead;
        ReleaseBattleHud();
        mSummoner = null;
        IsInfiltrator = FollowsSummoner = false;
        mSummonerOffset = default;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ControllerType = ControllerType.Summon;
    }

    protected override void OnFrame()
    {
        // Returning here also stops the clock, so this time is not taken from mDuration.
        if (UpdateUnbeatable() || IsOccupied)
        {
            return;
        }

        if ((mDuration -= Time.Delta) <= 0)
        {
            // Keeps the countdown from reaching zero again in the frames while the death clip
            // plays.
            mDuration = float.MaxValue;
            Dead();
        }
        else if (!IsBehaviorBlocked)
        {
            // Crowd control holds back attacks and skills only; the duration has already been
            // reduced above.
            UpdateAttackTimer();
            UpdateApplySkills();
        }
    }

    protected override void OnPhysicsStep()
    {
        FollowSummoner();
        base.OnPhysicsStep();
    }

    protected override void OnLateFrame()
    {
        // Repeated after the physics step, so that a move the summoner has made since is followed
        // in the same frame.
        FollowSummoner();
        EnsureMotionAnimation();
    }

    private void FollowSummoner()
    {
        if (FollowsSummoner && !IsDead && !IsPanicMotion && IsFighting(mSummoner))
        {
            // The start position moves too, or the unit would return to a place its summoner has
            // left. With an offset of (1, 0, 0) and a summoner at (4, 2, 0), both become (5, 2,
            // 0).
            Node.LocalPosition = mStartPos = mSummoner.Node.LocalPosition + mSummonerOffset;
        }
    }

    /// <summary>Keeps the looping clip in step with the state, which several things change without playing one.</summary>
    private void EnsureMotionAnimation()
    {
        if (mSkeleton is null || IsCasting || BattleActiveType is BattleActiveType.Dead or BattleActiveType.Born or BattleActiveType.Skill
            || (mCCController.CheckOnCC() && !mCCController.CheckOnCC(SkillCCType.Panic)))
        {
            return;
        }

        var motion = IsPanicMotion || mIsMoveStartPos ? BattleActiveType.Move : BattleActiveType;
        if (motion is not (BattleActiveType.Idle or BattleActiveType.WaitAttack or BattleActiveType.Move))
        {
            return;
        }

        SetSkeletonTimeScale(1);
        var clip = GetAnimationNameWithActiveType(motion, 1);
        // Playing the clip only when it differs or does not loop keeps it from starting over in
        // each frame.
        if (!mSkeleton.IsLooping || mSkeleton.Clip?.Name != clip)
        {
            mSkeleton.Play(clip, loop: true);
        }
    }
}
