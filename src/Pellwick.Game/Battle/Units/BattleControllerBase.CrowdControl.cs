/*
 * Stun and panic run here as frame-by-frame tasks, while confusion, push and the two slows are
 * left to subclasses. CC_Stun and CC_Panic start the matching CoCC_ routine and hand back its task
 * handle. Both routines count RemainTime down on the CCInfo they were given, so that object is the
 * clock, and both end early once the unit is dead.
 */
namespace Pellwick.Game.Battle;

// How the unit feels what its crowd-control controller puts on it.
public abstract partial class BattleControllerBase
{
    private const int PANIC_RUN_DISTANCE = 100;
    private const float PANIC_SLOW_DOWN = 0.3f;

    public abstract void CC_StopCoroutine(TaskHandle? handle);

    /// <param name="value">The sum of all running slows, which replaces the last one given.</param>
    public abstract void CC_SlowDownMoveSpeed(float value);

    /// <inheritdoc cref="CC_SlowDownMoveSpeed"/>
    public abstract void CC_SlowDownAttackSpeed(float value);

    public abstract TaskHandle? CC_Confusion(CCInfo info);

    public abstract Routine CoCC_Confusion(CCInfo info);

    public abstract TaskHandle? CC_Push(CCInfo info);

    public abstract Routine CoCC_Push(CCInfo info);

    public virtual TaskHandle? CC_Stun(CCInfo info) => StartTask(CoCC_Stun(info));

    public virtual Routine CoCC_Stun(CCInfo info)
    {
        // A dead unit is skipped because writing Idle over Dead would bring it back without a new
        // set-up.
        if (BattleActiveType is not (BattleActiveType.Idle or BattleActiveType.Dead))
        {
            BattleActiveType = BattleActiveType.Idle;
            WaitForAnimation(BattleActiveType.Idle, loop: false);
        }

        while (info.RemainTime > 0 && !IsDead)
        {
            info.RemainTime -= Time.Delta;
            yield return Wait.Frame;
        }

        // The state may have changed during the wait, for instance to Dead, so only a unit that is
        // still idle gets the looping clip.
        if (BattleActiveType == BattleActiveType.Idle)
        {
            WaitForAnimation(BattleActiveType.Idle, loop: true);
        }
    }

    public virtual TaskHandle? CC_Panic(CCInfo info) => StartTask(CoCC_Panic(info));

    public virtual Routine CoCC_Panic(CCInfo info)
    {
        var from = Node.LocalPosition;
        // Runs away from the attacker: attacker x 5 and own x 2 give 3, so it runs left. With no
        // attacker left the difference is 0 and it runs right.
        var runsRight = (info.Attacker.OrNull()?.Node.LocalPosition.X ?? from.X) - from.X <= 0;
        SetFacing(isLeft: !runsRight);
        var run = new Vector2(runsRight ? PANIC_RUN_DISTANCE : -PANIC_RUN_DISTANCE, Rng.Range(-PANIC_RUN_DISTANCE, PANIC_RUN_DISTANCE));
        var destination = (from.XY + run).WithZ(0);

        CC_SlowDownMoveSpeed(PANIC_SLOW_DOWN);
        if (BattleActiveType is not (BattleActiveType.Move or BattleActiveType.Dead))
        {
            EnterLoop(BattleActiveType.Move);
        }

        while (info.RemainTime > 0 && !IsDead)
        {
            info.RemainTime -= Time.Delta;
            // The speed is read again each frame, so a change during the run takes effect at once.
            Node.Position = Maths.MoveTowards(Node.Position, destination, Time.Delta * mMoveSpeed);
            yield return Wait.Frame;
        }

        InitMoveSpeed(0);
    }
}
