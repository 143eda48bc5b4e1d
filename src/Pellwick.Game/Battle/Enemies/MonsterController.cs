namespace Pellwick.Game.Battle;

/// <summary>An enemy: it walks to the nearest of the player's units in its lane and attacks it until one of the two is dead.</summary>
public partial class MonsterController : BattleControllerBase
{
    /// <summary>A farm is wide, so it is reached from this much farther off.</summary>
    private const float TOWER_RANGE_BONUS = 2;

    /// <summary>Farther than this from its target, a monster keeps to its lane.</summary>
    private const float HOMING_DISTANCE = 9;
    private const float ARTIFACT_CHASE_LIMIT = 8;
    private const float OPEN_FIELD_HALF_WIDTH = 5;
    private const float OPEN_FIELD_EDGE_WIDTH = 1;

    protected MonsterData mData = null!;
    protected BattleControllerBase? mTarget;
    private float mMoveDistance = 4;

    public MonsterData Data => mData;

    public bool HasLaneField => TowerManager.InstanceOrNull is { HasLanes: true };

    protected static bool IsBattleScene => GameInstanceManager.InstanceOrNull is { IsBattleScene: true };

    protected static BattleInfoBase? BattleInfo => GameInstanceManager.InstanceOrNull?.NextBattleInfo;

    protected bool IsAliveOnField => !IsDead && Node.ActiveInHierarchy;

    protected BattleControllerBase? LiveTarget => mTarget is { IsDestroyed: false, IsDead: false } ? mTarget : null;

    protected virtual bool TurnsWhileWalking => true;

    /// <summary>Starts a new life. The pool has placed, scaled and activated the unit.</summary>
    public virtual void SetupData(MonsterData data)
    {
        if (!HasLaneField && BattleInfo is { Type: not BattleType.Artifact } && TryPullOntoField(out var x))
        {
            Node.LocalPosition = new Vector3(x, Node.LocalPosition.Y, 0);
        }

        BeginLife(data);
        ClearMoonlightCarrier();
    }

    /// <summary>Leaves the field at once, without a death.</summary>
    public virtual void RemoveMonster()
    {
        BattleActiveType = BattleActiveType.Dead;
        Node.SetActive(false);
        mCCController.Clear();
        MonsterManager.Instance.ReturnToPool(this);
    }

    /// <summary>The strip of the field in which the unit looks for targets. A negative half-width is the whole field.</summary>
    public virtual bool TryGetLaneBand(out float bandCenterX, out float bandHalfWidth)
    {
        bandCenterX = Node.LocalPosition.X;
        bandHalfWidth = MonsterManager.NO_BAND;
        return TowerManager.InstanceOrNull is { } towers && towers.TryGetFarmBand(Node.LocalPosition.X, out bandCenterX, out bandHalfWidth);
    }

    public void UpdateMoveDistance() => mMoveDistance = BattleInfo is { Type: BattleType.Artifact } ? ARTIFACT_CHASE_LIMIT : float.MaxValue;

    public override Routine CoStartAttack()
    {
        if (mCCController.CheckOnCC(SkillCCType.LossSight))
        {
            yield break;
        }

        if (LiveTarget is null)
        {
            BattleActiveType = BattleActiveType.Idle;
            yield break;
        }

        // A crowd attacks several times a frame, so the clip gets no task of its own.
        BattleActiveType = BattleActiveType.Attack;
        var seconds = PlayClip(BattleActiveType.Attack, loop: false);
        var serial = AnimationSerial;
        yield return Wait.Seconds(seconds);
        if (serial == AnimationSerial)
        {
            PlayClip(BattleActiveType.Idle, loop: true);
            LeaveState(BattleActiveType.Attack);
        }
    }

    /// <summary>Every event of a monster's clips is a blow.</summary>
    public override void Hit(RigClip entry, RigEvent e)
    {
        if (LiveTarget is not { } target)
        {
            return;
        }

        if (target.ControllerType == ControllerType.Tower)
        {
            LoseMoonlightKey();
        }

        if (mCCController.CheckOnCC(SkillCCType.Confusion))
        {
            FaceTowards(target.Node.LocalPosition.X);
            target.HitDamage(this, mDamage, CriticalType.None);
        }
        else
        {
            Strike(target, mDamage, GradeType.Normal);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mSkeletonBaseScale = mSkeletonMesh?.Node.LocalScale ?? Vector2.One;
        ControllerType = ControllerType.Monster;
    }

    protected override void OnFrame()
    {
        UpdateSkillHitLatch();
        if (IsDead || mCCController.CheckOnCC())
        {
            return;
        }

        mAttackWaitTime += Time.Delta;
        AttackWhenDue();
        UpdateApplySkills();
    }

    protected override void OnPhysicsStep()
    {
        if (BattleActiveType is BattleActiveType.Attack or BattleActiveType.WaitAttack or BattleActiveType.AttackThreeHit)
        {
            if (LiveTarget is not null)
            {
                return;
            }

            mTarget = null;
            BattleActiveType = BattleActiveType.Idle;
        }

        if (!IsAliveOnField || mCCController.CheckOnCC())
        {
            return;
        }

        TryGetLaneBand(out var bandCenterX, out var bandHalfWidth);
        mTarget = RabbitManager.Instance.GetNearPosRabbit(Node.LocalPosition, bandCenterX, bandHalfWidth);
        if (mTarget is null || !IsWithin(mTarget, mMoveDistance))
        {
            SwitchTo(BattleActiveType.Idle);
        }
        else if (IsWithin(mTarget, mAttackRange + (mTarget.ControllerType == ControllerType.Tower ? TOWER_RANGE_BONUS : 0)))
        {
            OnTargetInRange();
        }
        else
        {
            Approach(mTarget);
        }
    }

    protected virtual void OnTargetInRange()
    {
        if (BattleActiveType is BattleActiveType.Idle or BattleActiveType.Move)
        {
            EnterLoop(BattleActiveType.WaitAttack);
        }
    }

    /// <summary>The part of the set-up that every kind of enemy shares. The attack timer runs on from the last life.</summary>
    protected void BeginLife(MonsterData data)
    {
        mLocalScale = Node.LocalScale;
        mData = data;
        mTargetCount = 1;
        mIsHitPlay = false;
        SetSkeletonColor(Color.White);
        EnterLoop(BattleActiveType.Idle);
        mCCController.Clear();
        mApplySkills.Clear();
        StatAllInit();
        UpdateMoveDistance();
    }

    protected void AttackWhenDue()
    {
        if (BattleActiveType == BattleActiveType.WaitAttack && mAttackWaitTime >= mAttackDelay)
        {
            StopTask(ref mCoroutine_Attack);
            mCoroutine_Attack = StartTask(CoStartAttack());
            mAttackWaitTime = 0;
        }
    }

    /// <summary>Turns to the target and hits all within the splash range of it, with the hit effect of a grade.</summary>
    protected void Strike(BattleControllerBase target, int damage, GradeType look)
    {
        FaceTowards(target.Node.LocalPosition.X);
        var effect = StringConstants.GRADE_HIT_EFFECT_NAMES[look];
        EffectManager.Instance.PlayEffect(effect, this, target, new DamageInfo(damage, 0), null, mSplashRange, true, null);
    }

    /// <summary>Enters a state and plays its clip once, then "idle".</summary>
    protected TaskHandle? PlayOnce(BattleActiveType state)
    {
        BattleActiveType = state;
        return WaitForAnimation(state, BattleActiveType.Idle, loop: true);
    }

    /// <summary>Goes idle, unless something else has taken the unit out of the state meanwhile.</summary>
    protected void LeaveState(BattleActiveType state)
    {
        if (BattleActiveType == state)
        {
            BattleActiveType = BattleActiveType.Idle;
        }
    }

    private void SwitchTo(BattleActiveType state)
    {
        if (BattleActiveType != state)
        {
            EnterLoop(state);
        }
    }

    private bool IsWithin(BattleControllerBase other, float range) =>
        MonsterManager.IsInSquare(other.Node.LocalPosition - Node.LocalPosition, range);

    private void Approach(BattleControllerBase target)
    {
        var destination = target.Node.LocalPosition;
        SwitchTo(BattleActiveType.Move);
        if (TurnsWhileWalking)
        {
            FaceTowards(destination.X);
        }

        if (target.ControllerType == ControllerType.Tower
            || (IsBattleScene && Vector3.Distance(Node.Position, target.Node.Position) > HOMING_DISTANCE))
        {
            destination = new Vector3(Node.LocalPosition.X, destination.Y, 0);
        }

        MoveTowards(destination, mMoveSpeed);
    }

    private void MoveTowards(Vector3 destination, float speed) =>
        Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, destination, speed * Time.Delta);

    /// <summary>For a unit that is off the side of a field without lanes, draws an x just inside that edge.</summary>
    private bool TryPullOntoField(out float x)
    {
        x = Node.LocalPosition.X;
        if (x is > -OPEN_FIELD_HALF_WIDTH and <= OPEN_FIELD_HALF_WIDTH)
        {
            return false;
        }

        x = MathF.CopySign(Rng.Range(OPEN_FIELD_HALF_WIDTH - OPEN_FIELD_EDGE_WIDTH, OPEN_FIELD_HALF_WIDTH), x);
        return true;
    }
}
