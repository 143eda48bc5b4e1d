/*
 * Runs the monster's side of crowd control and settles the cards that feed on it. CCController
 * hands each stun, push, panic or confusion a record, and the routine here lasts while that record
 * has time left, so setting RemainTime to 0 ends it on its next frame. The speed overrides receive
 * a total slow, not a step on top of the last one. ApplyCCReactions works from the other end: it
 * spends a running status through TryConsume and turns it into an explosion or added damage.
 */
namespace Pellwick.Game.Battle;

// How a monster behaves under crowd control, and the reactions that cards draw from it.
public partial class MonsterController
{
    private const float REACTION_BOOM_RANGE = 2.5f;
    private const float REACTION_EFFECT_HEIGHT = 0.5f;
    private const float PUSH_SPEED = 10;
    private const float LANE_RETREAT = 1;
    private const int OPEN_FIELD_RETREAT = 100;
    private const float OPEN_FIELD_BOTTOM = -8;
    private const float REENTRY_MIN_Y = 15;
    private const float REENTRY_MAX_Y = 20;

    private static readonly IReadOnlyDictionary<SkillCCType, string> REACTION_EFFECT_NAMES = new Dictionary<SkillCCType, string>
    {
        [SkillCCType.SlowDown] = "IceEffect01_2",
        [SkillCCType.Freeze] = "IceEffect01_2",
        [SkillCCType.Electric] = "ElectricEffect01_2",
        [SkillCCType.Poison] = "PoisonEffect01_2",
        [SkillCCType.Stun] = "ElectricEffect02_2",
        [SkillCCType.Burn] = "FireEffect01_2",
    };

    private bool IsHeldStill => mCCController.CheckOnCC(SkillCCType.Stun)
        || mCCController.CheckOnCC(SkillCCType.Airborne) || mCCController.CheckOnCC(SkillCCType.Freeze);

    public override void CC_StopCoroutine(TaskHandle? handle) => StopTask(handle);

    public override void CC_SlowDownMoveSpeed(float value)
    {
        // RefreshSlowDown sends the sum of the running slows, or 0 when none is left, so the speed
        // has to be reset before the value is applied.
        InitMoveSpeed();
        mMoveSpeed = Raised(mMoveSpeed, -value);
    }

    public override void CC_SlowDownAttackSpeed(float value)
    {
        InitAtkSpeed();
        mAttackDelay = Raised(mAttackDelay, value);
    }

    public override TaskHandle? CC_Confusion(CCInfo info) => StartTask(CoCC_Confusion(info));

    public override TaskHandle? CC_Push(CCInfo info) => StartTask(CoCC_Push(info));

    public override Routine CoCC_Stun(CCInfo info)
    {
        StopInTracks();
        while (info.RemainTime > 0 && !IsDead)
        {
            info.RemainTime -= Time.Delta;
            yield return Wait.Frame;
        }

        // Another hold may outlast this one: when a stun of 1 second ends inside a freeze of 3,
        // the idle loop is left to the freeze's routine.
        if (!IsDead && !IsHeldStill)
        {
            EnterLoop(BattleActiveType.Idle);
        }
    }

    public override Routine CoCC_Panic(CCInfo info)
    {
        SetFacing(isLeft: !IsAttackerOnLeft(info));
        CC_SlowDownMoveSpeed(CCController.PANIC_SLOW_DOWN);
        // Fixed once for the whole panic. In a lane it lies 1 above the starting point, so a
        // longer panic takes the monster no further.
        var destination = RetreatPoint(info);
        if (!IsDead)
        {
            SwitchTo(BattleActiveType.Move);
        }

        while (info.RemainTime > 0 && !IsDead)
        {
            info.RemainTime -= Time.Delta;
            MoveTowards(destination, mMoveSpeed);
            yield return Wait.Frame;
        }

        // Other slows are lost here as well; CoTrackBehaviorCC brings them back by refreshing the
        // slow once the panic routine is over.
        InitMoveSpeed();
    }

    public override Routine CoCC_Push(CCInfo info)
    {
        StopInTracks();
        var destination = RetreatPoint(info);
        while (info.RemainTime > 0)
        {
            info.RemainTime -= Time.Delta;
            MoveTowards(destination, PUSH_SPEED);
            yield return Wait.Frame;
        }

        // On open ground a push can end below the field, at a Y under -8. The monster then comes
        // in again at a Y between 15 and 20, and the collider skips its sweep because this is a
        // jump, not a movement.
        if (!HasLaneField && Node.LocalPosition.Y < OPEN_FIELD_BOTTOM && TryPullOntoField(out var x))
        {
            Node.LocalPosition = new Vector3(x, Rng.Range(REENTRY_MIN_Y, REENTRY_MAX_Y), 0);
            mBoxCollider?.SkipSweep();
        }

        if (!IsDead)
        {
            EnterLoop(BattleActiveType.Idle);
        }
    }

    /// <summary>The monster turns on its own kind.</summary>
    public override Routine CoCC_Confusion(CCInfo info)
    {
        while (info.RemainTime > 0)
        {
            info.RemainTime -= Time.Delta;
            mAttackWaitTime += Time.Delta;
            if (!IsDead && !IsHeldStill && !mCCController.CheckOnCC(SkillCCType.Panic))
            {
                AttackWhenDue();
                if (BattleActiveType is not (BattleActiveType.WaitAttack or BattleActiveType.Attack))
                {
                    ChaseNearestMonster();
                }
            }

            yield return Wait.Frame;
        }

        if (!IsDead)
        {
            BattleActiveType = BattleActiveType.Idle;
        }
    }

    /// <summary>Each reaction card of the skill that hit uses up a status, for an explosion or for a harder hit.</summary>
    public override int ApplyCCReactions(TowerSkillData? skillData, BattleControllerBase? shooter, int damage)
    {
        if (skillData is null || !IsAliveOnField || BattleManager.InstanceOrNull is not { } battle)
        {
            return damage;
        }

        for (var i = 0; i < battle.CCReactions.Count; i++)
        {
            var card = battle.CCReactions[i];
            // The card's own checks come first because Consume spends the status. The second kind
            // is tried only when the first is not running, so a card uses up one kind at most, and
            // later cards find that kind gone.
            if (card.DraftApplyType != skillData.ProtoData.DraftApplyType
                || card.IncreaseStat is not [var first, var second, var explodes, var multiplier, ..]
                || (Consume(first) ?? Consume(second)) is not { } kind)
            {
                continue;
            }

            var effect = REACTION_EFFECT_NAMES.GetValueOrDefault(kind) ?? StringConstants.GRADE_HIT_EFFECT_NAMES[GradeType.Normal];
            // Reckoned from the damage as earlier cards have raised it: with two cards of 0.5 that
            // hit harder, 100 gains 50, then 75, and 225 is returned. An exploding card takes its
            // share the same way but leaves the hit unchanged.
            var extra = Math.Max(1, Maths.FloorToInt(multiplier * damage));
            if ((int)explodes == 1)
            {
                Explode(effect, shooter, extra, REACTION_BOOM_RANGE);
            }
            else
            {
                EffectManager.Instance.PlayEffect(effect, Node, Vector3.UnitY * REACTION_EFFECT_HEIGHT);
                damage += extra;
            }
        }

        return damage;
    }

    private SkillCCType? Consume(float cardValue) =>
        (SkillCCType)cardValue is var kind and not SkillCCType.None && mCCController.TryConsume(kind) ? kind : null;

    private void StopInTracks()
    {
        if (BattleActiveType is not (BattleActiveType.Idle or BattleActiveType.Dead))
        {
            BattleActiveType = BattleActiveType.Idle;
            WaitForAnimation(BattleActiveType.Idle, loop: false);
        }
    }

    /// <summary>
    /// A missing attacker, or one at the same X, counts as on the left, so the monster flees to the
    /// right.
    /// </summary>
    private bool IsAttackerOnLeft(CCInfo info) =>
        info.Attacker.OrNull() is not { } attacker || attacker.Node.LocalPosition.X <= Node.LocalPosition.X;

    /// <summary>A step back up the lane, or on open ground somewhere far from the attacker.</summary>
    private Vector3 RetreatPoint(CCInfo info)
    {
        // From (2, 5) with the attacker at X 0, open ground gives X 102 and a Y between -95 and
        // 105, so the flight strays up to 45 degrees either way.
        var away = HasLaneField
            ? new Vector2(0, LANE_RETREAT)
            : new Vector2(OPEN_FIELD_RETREAT * (IsAttackerOnLeft(info) ? 1 : -1), Rng.Range(-OPEN_FIELD_RETREAT, OPEN_FIELD_RETREAT));
        return (Node.LocalPosition.XY + away).WithZ(0);
    }

    private void ChaseNearestMonster()
    {
        // Picked anew on each call, so the target can change from one frame to the next.
        mTarget = MonsterManager.Instance.GetNearPosMonster(Node.LocalPosition, this);
        if (mTarget is null)
        {
            SwitchTo(BattleActiveType.Idle);
        }
        else if (IsWithin(mTarget, mAttackRange))
        {
            OnTargetInRange();
        }
        else
        {
            SwitchTo(BattleActiveType.Move);
            FaceTowards(mTarget.Node.LocalPosition.X);
            MoveTowards(mTarget.Node.LocalPosition, mMoveSpeed);
        }
    }
}
