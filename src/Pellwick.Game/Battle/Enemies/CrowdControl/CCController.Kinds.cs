/*
 * Turns a record that Setup has listed into the routine that lasts as long as the effect, picked
 * by kind in RoutineOf. Stuns and pushes wait for a routine on the unit, which counts the record
 * down, while the rest count it down here frame by frame. When its time is up, each takes the
 * record off the alive list and gives back its mark.
 */
namespace Pellwick.Game.Battle;

// What each kind shows and does while it lasts.
public sealed partial class CCController
{
    private const float BODY_MARK_HEIGHT = 0.5f;
    private const float STUN_MARK_HEIGHT = 1;
    private const float PANIC_MARK_HEIGHT = 1.3f;
    private const float PUSH_TIME = 0.1f;

    /// <summary>Summed frame times may fall just short of the whole second at which a tick is due.</summary>
    private const float TICK_TOLERANCE = 0.0001f;

    /// <summary>An execution has none: the monster's hit settles it on the spot.</summary>
    private Routine? RoutineOf(CCInfo info) => info.Type switch
    {
        SkillCCType.Stun or SkillCCType.Airborne or SkillCCType.Freeze => CoWaitStun(info),
        SkillCCType.Poison or SkillCCType.Bleeding or SkillCCType.Burn or SkillCCType.Electric or SkillCCType.Cold or SkillCCType.HpBurn
            => CoWaitDamageOverTime(info),
        SkillCCType.SlowDown => CoWaitSlowDown(info),
        SkillCCType.LossSight => CoWaitLossSight(info),
        SkillCCType.Panic => CoWaitBehavior(info, PANIC_MARK_HEIGHT),
        SkillCCType.Confusion => CoWaitBehavior(info, BODY_MARK_HEIGHT),
        SkillCCType.Push => CoWaitPush(info),
        _ => null,
    };

    private Routine CoWaitStun(CCInfo info)
    {
        ShowEffect(info, STUN_MARK_HEIGHT);
        // The handle is stored as the wait begins, so that Clear can stop the unit's half too.
        yield return mUnitRoutines[info] = mParent.CC_Stun(info);

        mUnitRoutines.Remove(info);
        FinishTrackedCC(info);
    }

    private Routine CoWaitPush(CCInfo info)
    {
        EffectManager.Instance.PlayEffect(StringConstants.CC_EFFECT_NAME[info.Type], Node, Vector3.Zero);
        // The time the record came with is dropped. This has to precede CC_Push, whose loop runs
        // on it: 0.1 seconds at the monster's push speed of 10 is about 1 unit.
        info.RemainTime = PUSH_TIME;
        yield return mUnitRoutines[info] = mParent.CC_Push(info);

        mUnitRoutines.Remove(info);
        FinishTrackedCC(info);
    }

    /// <summary>One tick at each whole second.</summary>
    private Routine CoWaitDamageOverTime(CCInfo info)
    {
        ShowEffect(info, BODY_MARK_HEIGHT);
        // Only HpBurn spreads its value over the time: 0.2 over 4 seconds burns 0.05 of the full
        // HP per tick. Under one second the tick count rounds down to 0, so nothing is dealt.
        var hpRatePerSecond = info.Value / Math.Max(info.RemainTime, 1);
        var tickCount = Maths.FloorToInt(info.RemainTime);
        var appliedTicks = 0;
        var elapsed = 0f;
        while (CountDown(info))
        {
            elapsed += Time.Delta;
            // A long frame pays for every second it passed: one of 2.5 seconds at the start lands
            // two ticks.
            while (appliedTicks < tickCount && elapsed + TICK_TOLERANCE >= appliedTicks + 1 && !mParent.IsDead)
            {
                var damage = info.Type == SkillCCType.HpBurn ? hpRatePerSecond * mParent.MaxHp : info.Value * info.Damage;
                mParent.HitDamage(info.Attacker.OrNull() ?? mParent, Maths.FloorToInt(Math.Max(damage, 1)), CriticalType.None);
                appliedTicks++;
            }

            yield return Wait.Frame;
        }

        FinishTrackedCC(info);
    }

    private Routine CoWaitSlowDown(CCInfo info)
    {
        ShowEffect(info, BODY_MARK_HEIGHT);
        RefreshSlowDown();
        while (CountDown(info))
        {
            yield return Wait.Frame;
        }

        FinishTrackedCC(info);
        // Runs after the record has left the list, so a slow cut short by the unit's death is out
        // of the sum.
        RefreshSlowDown();
    }

    private Routine CoWaitLossSight(CCInfo info)
    {
        ShowEffect(info, BODY_MARK_HEIGHT);
        while (CountDown(info))
        {
            yield return Wait.Frame;
        }

        FinishTrackedCC(info);
    }

    private Routine CoWaitBehavior(CCInfo info, float markHeight)
    {
        ShowEffect(info, markHeight);
        StartBehaviorCC(info.Type, info);
        while (CountDown(info))
        {
            yield return Wait.Frame;
        }

        FinishBehaviorCC(info.Type, info);
    }

    /// <summary>Takes this frame off the record, unless it was already over or the unit is dead.</summary>
    private bool CountDown(CCInfo info)
    {
        // Checked before subtracting, so the frame that crosses 0 still runs the caller's loop
        // body, and the tick of the last whole second can land.
        if (info.RemainTime <= 0 || mParent.IsDead)
        {
            return false;
        }

        info.RemainTime -= Time.Delta;
        return true;
    }

    private void ShowEffect(CCInfo info, float height) => info.Effect = EffectManager.Instance.PlayEffect(
        StringConstants.CC_EFFECT_NAME[info.Type], Node, Vector3.UnitY * height, action: null);

    private void ReturnEffect(CCInfo info)
    {
        // A teardown may have pooled the mark already, and another unit may wear it by now.
        if (info.Effect.OrNull() is { } effect && effect.Parent == Node)
        {
            EffectManager.InstanceOrNull?.ReturnToPool(effect);
        }

        info.Effect = null;
    }
}
