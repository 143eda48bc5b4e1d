/*
 * Holds the rabbit's answers to crowd control. Slows change a stat at once, confusion and push
 * take a single frame, and panic drives the rabbit about. CoCC_Panic flees until the info's time
 * is up, then goes back through CoReturnToPositionAfterPanic in an artifact battle or
 * MoveToStartPos elsewhere. Both walks use the navigation agent if TrySendAgent succeeds and
 * otherwise step by hand each frame.
 */
namespace Pellwick.Game.Battle;

public partial class RabbitController
{
    private const float PANIC_FLEE_DISTANCE = 0.8f;
    private const float PANIC_MIN_GAP_SQUARED = 1e-4f;
    private const float MAX_PANIC_RETURN_TIME = 3;

    protected bool mIsPanicReturning;

    public override void CC_StopCoroutine(TaskHandle? handle) => StopTask(handle);

    public override void CC_SlowDownMoveSpeed(float value)
    {
        // The speed is derived again first, so a new slow replaces the last one: 0.25 on a speed
        // of 4 gives 3, however often it is applied.
        InitMoveSpeed();
        SetMoveSpeed(mMoveSpeed - mMoveSpeed * value);
    }

    public override void CC_SlowDownAttackSpeed(float value)
    {
        InitAtkSpeed();
        // A slower attack means a longer delay: 0.5 on a delay of 2 gives 3.
        mAttackDelay += mAttackDelay * value;
    }

    public override TaskHandle? CC_Confusion(CCInfo info) => StartTask(CoCC_Confusion(info));

    /// <summary>Confusion only keeps a rabbit from acting.</summary>
    public override Routine CoCC_Confusion(CCInfo info)
    {
        yield return Wait.Frame;
    }

    public override TaskHandle? CC_Push(CCInfo info) => StartTask(CoCC_Push(info));

    /// <summary>A push does not move a rabbit.</summary>
    public override Routine CoCC_Push(CCInfo info)
    {
        yield return Wait.Frame;
    }

    /// <summary>Makes the rabbit shrink back from an attacker and stop fighting for a while.</summary>
    public void Fear(BattleControllerBase? attacker, float duration)
    {
        if (duration > 0 && !IsDead)
        {
            mCCController.Setup(new CCInfo(SkillCCType.Panic, attacker, 0, duration, 0, CCInfo.CERTAIN, false));
        }
    }

    public override Routine CoCC_Panic(CCInfo info)
    {
        var origin = Node.LocalPosition;
        var away = origin - (info.Attacker.OrNull()?.Node.LocalPosition ?? origin);
        // With no attacker, or one on the same spot, there is no direction to normalize, so the
        // rabbit flees straight down.
        var direction = away.LengthSquared() > PANIC_MIN_GAP_SQUARED ? away.Normalized : -Vector3.UnitY;
        var fleePoint = origin + direction * PANIC_FLEE_DISTANCE;
        // The rabbit faces against its movement: fleeing to the right, it looks left.
        SetFacing(isLeft: direction.X > 0);
        EnterLoop(BattleActiveType.Move);

        var usesAgent = TrySendAgent(fleePoint);
        if (usesAgent)
        {
            mLastTargetPos = fleePoint;
        }

        while (info.RemainTime > 0 && !IsDead)
        {
            info.RemainTime -= Time.Delta;
            if (!usesAgent)
            {
                StepTowards(fleePoint, mMoveSpeed);
            }

            yield return Wait.Frame;
        }

        if (IsDead)
        {
            yield break;
        }

        MoveStopImmediately();
        if (IsArtifactBattle)
        {
            // Waiting here keeps the panic routine going until the walk back is over.
            yield return Wait.For(CoReturnToPositionAfterPanic(origin));
            yield break;
        }

        EnterLoop(BattleActiveType.Idle);
        MoveToStartPos();
    }

    /// <summary>A rabbit that has not made it in time stays where it is.</summary>
    public Routine CoReturnToPositionAfterPanic(Vector3 returnPos)
    {
        mIsPanicReturning = true;
        EnterLoop(BattleActiveType.Move);
        var usesAgent = TrySendAgent(returnPos);
        for (var elapsed = 0f; !IsDead && !IsWithin(START_POS_ARRIVE_DISTANCE, returnPos) && elapsed < MAX_PANIC_RETURN_TIME;)
        {
            elapsed += Time.Delta;
            if (!usesAgent)
            {
                StepTowards(returnPos, mMoveSpeed);
            }

            yield return Wait.Frame;
        }

        // Cleared before the death check, so a rabbit that dies on the way does not keep the flag.
        mIsPanicReturning = false;
        if (IsDead)
        {
            yield break;
        }

        MoveStopImmediately();
        if (IsWithin(START_POS_ARRIVE_DISTANCE, returnPos))
        {
            // Arrival is judged with a tolerance, so the last small gap is closed by hand.
            Node.LocalPosition = returnPos;
        }

        mLastTargetPos = default;
        EnterLoop(BattleActiveType.Idle);
    }

    private bool TrySendAgent(Vector3 destination)
    {
        if (!mAgent.IsOnSurface)
        {
            return false;
        }

        ReleaseAgent();
        return mAgent.SetDestination(destination);
    }
}
