/*
 * Moves a rabbit between its slot and its targets. OnPhysicsStep runs as a ladder in which the
 * first rung that applies ends the step: an attack in progress, a state that forbids walking, a
 * rush, the way home, then a search and Engage. mStartPos is the anchor, and mIsMoveStartPos stays
 * set until the slot is reached, so a walk home outranks new targets. UpdateMoveDistance has to
 * set the reach for the battle type beforehand. With the agent enabled it does the walking,
 * otherwise the node is stepped directly; MoveStopImmediately halts the agent and ReleaseAgent
 * must free it again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pellwick.Game.Battle;

// Finding a target, walking up to it and going back to the slot.
public partial class RabbitController
{
    /// <summary>How far up the lane a rabbit fights.</summary>
    public const float LANE_ENGAGEMENT_LINE_Y = 1;

    /// <summary>
    /// The gap between this and the arrival distance prevents dithering: a rabbit 1 unit off is not
    /// sent home for that alone, but one already returning goes on to 0.05.
    /// </summary>
    private const float START_POS_RETURN_DISTANCE = 1.5f;
    private const float START_POS_ARRIVE_DISTANCE = 0.05f;
    private const float IDLE_FIELD_DISTANCE = 3;
    private const float MAX_MOVE_TO_START_TIME = 6;
    private const float SAME_POINT_DISTANCE_SQUARED = 1e-10f;
    private const float RUSH_SPEED = 20;
    private const float RUSH_STOP_DISTANCE = 2;

    /// <summary>An agent stops this far inside its range, or rounding can leave it walking on the spot just outside.</summary>
    private const float APPROACH_MARGIN = 0.01f;

    /// <summary>A monster, or for a healer a friend.</summary>
    protected BattleControllerBase? mTargetMonster;
    protected Vector3 mStartPos;
    protected bool mIsMoveStartPos;
    private bool mIsStop;
    private bool mIsRush;
    private float mTargetDistance;
    private float mMoveDistance;
    private float mMoveToStartTime;
    /// <summary>
    /// Spares the agent a new path while the slot stays the same; Approach writes the target's
    /// point here, so the next walk home asks afresh.
    /// </summary>
    private Vector3 mLastTargetPos;

    /// <summary>The slot, in the parent's space.</summary>
    public Vector3 StartPos => mStartPos;

    /// <summary>Whether the unit keeps behind the engagement line and goes back to its slot between fights.</summary>
    public virtual bool KeepsLaneAnchor => true;

    /// <summary>Casting, dead, being born, rushing or held: the attack, buff and skill clocks all stand still.</summary>
    protected bool IsOccupied => IsCasting || BattleActiveType is BattleActiveType.Dead or BattleActiveType.Born || mIsRush || mIsStop;

    protected bool IsCasting => BattleActiveType is BattleActiveType.Skill_01 or BattleActiveType.Skill_02;

    public void SetStartPos(Vector3 pos)
    {
        Node.LocalPosition = mStartPos = pos;
        // A slot can be given before ProtoData is set; the range is then left alone.
        if (ProtoData is not null)
        {
            InitAttackRange();
        }
    }

    public void UpdateMoveDistance()
    {
        // Without a battle both reaches are 3. In lanes the search is unlimited but fighting stops
        // at the engagement line, and an artifact battle outside the battle scene leaves the old
        // values.
        if (CurrentBattleType is null)
        {
            mTargetDistance = mMoveDistance = IDLE_FIELD_DISTANCE;
        }
        else if (!IsArtifactBattle)
        {
            (mTargetDistance, mMoveDistance) = (float.MaxValue, LANE_ENGAGEMENT_LINE_Y);
        }
        else if (GameInstanceManager.Instance.IsBattleScene)
        {
            mTargetDistance = mMoveDistance = float.MaxValue;
        }
    }

    /// <summary>The lane of the slot. Without one the half width is -1, which the target queries take as "anywhere".</summary>
    public bool TryGetLaneBand(out float bandCenterX, out float bandHalfWidth)
    {
        (bandCenterX, bandHalfWidth) = (0, MonsterManager.NO_BAND);
        return TowerManager.InstanceOrNull is { } towers && towers.TryGetFarmBand(mStartPos.X, out bandCenterX, out bandHalfWidth);
    }

    public virtual Vector3 GetTargetCombatPosition(BattleControllerBase target) =>
        target is GuildRaidBossController boss ? boss.GetClosestCombatPoint(Node.Position) : target.Node.Position;

    public bool IsAwayFromStartPos() => !IsWithin(START_POS_RETURN_DISTANCE, mStartPos);

    public bool IsAtStartPos() => IsWithin(START_POS_ARRIVE_DISTANCE, mStartPos);

    public void MoveToStartPos() => mIsMoveStartPos = true;

    public void MoveStopImmediately()
    {
        // Leaves the agent stopped, so a later walk needs ReleaseAgent; outside the battle scene
        // or with the agent off it does nothing.
        if (mAgent.Enabled && GameInstanceManager.Instance.IsBattleScene)
        {
            mAgent.IsStopped = true;
            mAgent.Velocity = Vector2.Zero;
            mAgent.ResetPath();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (BattleActiveType is BattleActiveType.Attack or BattleActiveType.WaitAttack or BattleActiveType.AttackThreeHit)
        {
            if (IsFighting(mTargetMonster))
            {
                return;
            }

            // Falls through as idle, so a replacement target can be sought in this same step.
            mTargetMonster = null;
            BattleActiveType = BattleActiveType.Idle;
        }

        if (BattleActiveType is BattleActiveType.Dead or BattleActiveType.Born
            || mIsStop || mIsWhirlWind || mIsArriving || mIsPanicReturning || mCCController.CheckOnCC() || CurrentBattleType is null)
        {
            return;
        }

        if (mIsRush)
        {
            StepRush();
            return;
        }

        // A back-row rabbit goes home from a drift over 1.5 even with a target near, unless it is
        // casting; for other rows the later steps decide. The |= keeps an order already given.
        mIsMoveStartPos |= !IsCasting && IsAwayFromStartPos() && IsLaneBackRowSlot;
        if (mIsMoveStartPos)
        {
            StepTowardsStartPos();
            return;
        }

        // Reached only when not returning, so each walk home gets its full 6 seconds.
        mMoveToStartTime = 0;
        if (KeepsLaneAnchor && Node.LocalPosition.Y >= mMoveDistance && !IsArtifactBattle)
        {
            mIsMoveStartPos = true;
            return;
        }

        mTargetMonster = FindTarget();
        if (mTargetMonster is not null)
        {
            Engage(mTargetMonster);
            return;
        }

        // StandBy is true only on the change to idle, so the agent is halted once and not on each
        // step.
        if (StandBy())
        {
            MoveStopImmediately();
        }

        mIsMoveStartPos = KeepsLaneAnchor && IsAwayFromStartPos();
    }

    /// <summary>Puts the unit on a new slot at a stroke, wherever it was going.</summary>
    protected void JumpToStartPos(Vector3 pos)
    {
        MoveStopImmediately();
        Node.LocalPosition = mStartPos = pos;
        mIsMoveStartPos = false;
        mMoveToStartTime = 0;
        // Forgotten so that the next walk home asks the agent for a path to the new slot.
        mLastTargetPos = default;
    }

    /// <summary>On the field and alive. A pooled unit need not have died.</summary>
    protected static bool IsFighting([NotNullWhen(true)] BattleControllerBase? unit) =>
        unit is { IsDead: false, Node.ActiveInHierarchy: true };

    private void ReleaseAgent() => mAgent.IsStopped = false;

    /// <summary>
    /// Compares squares and ignores Z: 1.5 is tested as 2.25.
    /// </summary>
    private bool IsWithin(float distance, Vector3 point) => Vector2.DistanceSquared(Node.LocalPosition.XY, point.XY) <= distance * distance;

    private void StepTowards(Vector3 point, float speed) =>
        Node.LocalPosition = Maths.MoveTowards(Node.LocalPosition, point, Time.Delta * speed);

    /// <summary>Goes idle, unless it is already or is casting. Answers whether it did.</summary>
    private bool StandBy()
    {
        if (BattleActiveType == BattleActiveType.Idle || IsCasting)
        {
            return false;
        }

        EnterLoop(BattleActiveType.Idle);
        return true;
    }

    private void StartWalking()
    {
        if (BattleActiveType != BattleActiveType.Move)
        {
            EnterLoop(BattleActiveType.Move);
            ReleaseAgent();
        }
    }

    /// <summary>Dashes at a monster. The physics step carries the rabbit there, and ends the rush on arrival.</summary>
    private void BeginRush(BattleControllerBase? target)
    {
        // A target that is no monster becomes null, and StepRush then ends the rush at its first
        // step.
        mTargetMonster = target as MonsterController;
        mIsRush = true;
        MoveStopImmediately();
        SetMoveSpeed(RUSH_SPEED);
        ReleaseAgent();
    }

    private void StepRush()
    {
        if (!IsFighting(mTargetMonster))
        {
            mIsRush = false;
            return;
        }

        var goal = mTargetMonster.Node.Position;
        FaceTowards(mTargetMonster.Node.LocalPosition.X);
        if (mAgent.Enabled)
        {
            mAgent.SetDestination(goal);
        }
        else
        {
            Node.Position = Maths.MoveTowards(Node.Position, goal, Time.Delta * mMoveSpeed);
        }

        mIsRush = Vector3.Distance(Node.Position, goal) > RUSH_STOP_DISTANCE;
    }

    private void StepTowardsStartPos()
    {
        StartWalking();
        FaceTowards(mStartPos.X);
        if (mAgent.Enabled)
        {
            SteerAgentToStartPos();
        }
        else
        {
            StepTowards(mStartPos, mMoveSpeed);
        }

        if (IsAtStartPos())
        {
            MoveStopImmediately();
            Node.LocalPosition = mStartPos;
            mIsMoveStartPos = false;
            mMoveToStartTime = 0;
        }
    }

    private void SteerAgentToStartPos()
    {
        mMoveToStartTime += Time.Delta;
        // An agent that takes too long is put on the slot; the caller then finds it arrived in the
        // same step and clears mIsMoveStartPos.
        if (mMoveToStartTime >= MAX_MOVE_TO_START_TIME)
        {
            EnterLoop(BattleActiveType.Idle);
            MoveStopImmediately();
            Node.LocalPosition = mStartPos;
            mMoveToStartTime = 0;
        }

        if (Vector3.DistanceSquared(mStartPos, mLastTargetPos) >= SAME_POINT_DISTANCE_SQUARED)
        {
            mAgent.SetDestination(mStartPos);
            mLastTargetPos = mStartPos;
        }
    }

    private BattleControllerBase? FindTarget() => ProtoData.RabbitAttackType switch
    {
        RabbitAttackType.Attack => FindMonster(),
        RabbitAttackType.Heal => RabbitManager.Instance.GetNearPosRabbitForHeal(Node.LocalPosition, ProtoData.ID),
        _ => null,
    };

    private BattleControllerBase? FindMonster()
    {
        // The answer can be ignored, because without a lane the half width lifts the limit by
        // itself.
        TryGetLaneBand(out var centerX, out var halfWidth);
        var monsters = MonsterManager.Instance;
        var target = monsters.GetTargetPosMonster(Node.LocalPosition, mTargetDistance, centerX, halfWidth);
        // A second try measures from the farm instead of the rabbit, in the same lane band, for
        // stage and DNA battles only.
        if (target is null && CurrentBattleType is BattleType.Stage or BattleType.DNA && TowerManager.InstanceOrNull?.MainTower is { } farm)
        {
            target = monsters.GetTargetPosMonster(farm.Node.LocalPosition, mTargetDistance, centerX, halfWidth);
            if (target is not null)
            {
                ReleaseAgent();
            }
        }

        return target;
    }

    private void Engage(BattleControllerBase target)
    {
        // A monster beyond the line is let go: with it at 1.4 the rabbit waits or walks home, at
        // exactly 1 it may still engage.
        if (KeepsLaneAnchor && target.Node.LocalPosition.Y > mMoveDistance)
        {
            mTargetMonster = null;
            mIsMoveStartPos = IsAwayFromStartPos();
            if (!mIsMoveStartPos)
            {
                StandBy();
            }

            return;
        }

        var worldPoint = GetTargetCombatPosition(target).XY;
        // The gap is measured in the parent's space, like the node's local position; without a
        // parent local and world are the same.
        var point = Node.Parent?.ToLocal(worldPoint) ?? worldPoint;
        var gap = Vector2.Abs(point - Node.LocalPosition.XY);
        // Each axis is tested alone, so the reach is a square: with range 2 a gap of 1.9 by 1.9
        // counts, though it is 2.69 away.
        if (gap.X <= mAttackRange && gap.Y <= mAttackRange)
        {
            // A cast is not cut short: only a walking or idle rabbit takes up the attack, and
            // WaitAttack then ends the following steps early while the target lasts.
            if (BattleActiveType is BattleActiveType.Move or BattleActiveType.Idle)
            {
                EnterLoop(BattleActiveType.WaitAttack);
                MoveStopImmediately();
            }
        }
        else if (IsLaneBackRowSlot)
        {
            // The back row waits for targets to come into range and does not walk to them.
            StandBy();
        }
        else if (!IsCasting)
        {
            StartWalking();
            FaceTowards(target.Node.LocalPosition.X);
            Approach(point, worldPoint);
        }
    }

    private void Approach(Vector2 point, Vector2 worldPoint)
    {
        if (!mAgent.Enabled)
        {
            StepTowards(point.WithZ(Node.LocalPosition.Z), mMoveSpeed);
            return;
        }

        var way = worldPoint - Node.Position2D;
        if (way.Length() > mAttackRange)
        {
            // From 5 away with range 2 the goal lies 3.01 along the way, which leaves the rabbit
            // 1.99 from the target.
            mAgent.SetDestination((worldPoint - way.Normalized * (mAttackRange - APPROACH_MARGIN)).WithZ(0));
        }

        mLastTargetPos = worldPoint.WithZ(0);
    }
}
