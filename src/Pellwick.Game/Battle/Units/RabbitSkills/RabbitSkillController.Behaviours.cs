/*
 * Runs a skill object that is not a missile from its set-up to its return to the pool. The area
 * and single-target set-ups start CoBehave, which picks one routine by the row's skill type, waits
 * for it and then retires the object. A routine therefore only has to end, by running out or by
 * yield break, and must not retire the object itself. Shooter, skill data, target and damage come
 * from Arm, which has to run first.
 */
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

// The life of every skill object that is not a missile.
public sealed partial class RabbitSkillController
{
    private const float WHIRLWIND_CC_TIME = 2;
    private const float BOOMERANG_REACH = 8;
    private const float MAX_LINGER_TIME = 10;
    private const float DEFAULT_LINGER_TIME = 1.5f;

    /// <summary>
    /// Null until the first single hit, then kept through later uses of the pooled object, so its
    /// particle children are searched once.
    /// </summary>
    private float? mLingerTime;

    /// <summary>
    /// False for a shooter that is null, destroyed or dead. CoBoomerang and CoFollow ask only
    /// whether the shooter exists, so its death alone does not end them.
    /// </summary>
    private bool IsShooterAlive => mShooter is { IsDestroyed: false, IsDead: false };

    private Routine CoBehave()
    {
        // Holds the first hit back until the delayed particles begin to show.
        if (mParticle_Attack is not null)
        {
            yield return Wait.Seconds(mParticle_Attack.StartDelay);
        }

        yield return Wait.For(Row.SkillType switch
        {
            SHILELD or SHIELD_DAMAGE_AURA or PASSIVE_SHILELD or PASSIVE_SHILELD_ATK => CoShield(),
            WHIRLWIND or WHIRLWIND_STUN_BLEEDING or RUSH_WHIRLWIND => CoWhirl(),
            DAMAGE_MOVE or DAMAGE_MOVE_BLEEDING => CoBoomerang(),
            UNBEATABLE_RANDOM => CoFollow(),
            _ => CoHitOnce(),
        });
        Retire();
    }

    /// <summary>Shows the shield until it is broken or replaced, and takes it down when its time is up.</summary>
    private Routine CoShield()
    {
        if (!IsShooterAlive)
        {
            yield break;
        }

        Node.SetParent(mShooter.Node);
        Node.LocalPosition = Vector3.Zero;
        // A shooter whose version differs from the one stored at set-up has another shield. The
        // loop then ends without SetupShield(null), so an old object cannot take down the newer
        // shield.
        for (var remaining = Row.Duration; IsShooterAlive && mShooter.ShieldVersion == mShieldVersion && mShooter.Shield > 0;)
        {
            if ((remaining -= Time.Delta) <= 0)
            {
                mShooter.SetupShield(null);
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private Routine CoWhirl()
    {
        // Starting at the full delay makes the first pass hit at once. With a delay of 0.5 the
        // hits come at about 0, 0.5 and 1 second.
        var elapsed = Row.Delay;
        for (var remaining = Row.Duration; remaining > 0 && IsShooterAlive && mShooter.IsWhirlWind;)
        {
            remaining -= Time.Delta;
            if ((elapsed += Time.Delta) >= Row.Delay)
            {
                elapsed = 0;
                HitWithWhirl();
            }

            Node.Position = mShooter.Node.Position;
            yield return Wait.Frame;
        }
    }

    private void HitWithWhirl()
    {
        foreach (var monster in GetMonstersAround())
        {
            // Each monster gets its own roll, and one success brings both effects.
            // GetSkillObjectCC has no entry for this type, so the pair is built here instead of by
            // RollCC.
            List<CCInfo>? crowdControl = Row.SkillType == WHIRLWIND_STUN_BLEEDING && mSkillData.Roll()
                ? [CreateCC(SkillCCType.Stun, WHIRLWIND_CC_TIME, 0), CreateCC(SkillCCType.Bleeding, WHIRLWIND_CC_TIME, Row.CCStat)]
                : null;
            Hurt(monster, crowdControl, Row.ID);
            SoundManager.Instance.PlaySound(mShooter.AttackSound);
        }
    }

    /// <summary>Flies up the lane, or on an open field the way the rabbit faces, and back to the rabbit, hitting all the while.</summary>
    private Routine CoBoomerang()
    {
        var start = Node.Position2D.WithY((mShooter.MissilePosTransform ?? mShooter.Node).Position.Y);
        // A positive x scale is the left-facing one, as in SetFacing, hence the minus sign.
        var heading = TowerManager.InstanceOrNull is { HasLanes: true } ? Vector2.UnitY
            : mShooter.Node.LocalScale.X > 0 ? -Vector2.UnitX : Vector2.UnitX;
        var turningPoint = start + heading * BOOMERANG_REACH;

        var (elapsed, isReturning, isBack) = (0f, false, false);
        while (!isBack && mShooter.Exists())
        {
            // Counts from 0, so unlike the whirl the first hit comes only after a full delay.
            if ((elapsed += Time.Delta) >= Row.Delay)
            {
                elapsed = 0;
                Hit();
            }

            // The way back follows the rabbit's present position, so the flight lasts longer if
            // the rabbit moves away.
            var goal = isReturning ? mShooter.Node.Position2D : turningPoint;
            var position = Maths.MoveTowards(Node.Position2D, goal, MOVE_SPEED * Time.Delta);
            Node.Position2D = position;
            // Must be worked out before isReturning changes. In the other order, reaching the
            // turning point would already count as being back and the return flight would be lost.
            isBack = isReturning && position == goal;
            isReturning |= position == goal;
            yield return Wait.Frame;
        }
    }

    private Routine CoFollow()
    {
        for (var remaining = Row.Duration; mShooter.Exists() && (remaining -= Time.Delta) > 0;)
        {
            Node.Position = mShooter.Node.LocalPosition;
            yield return Wait.Frame;
        }
    }

    private Routine CoHitOnce()
    {
        Hit();
        yield return Wait.Seconds(mLingerTime ??= MeasureLingerTime());
    }

    private float MeasureLingerTime()
    {
        // DefaultIfEmpty gives Max a 0 to work on when there are no particles, where it would
        // otherwise throw.
        var longest = Node.GetAllInChildren<ParticleSystem>(includeInactive: true)
            .Select(static particles => particles.StartDelay + particles.Duration + particles.StartLifetime).DefaultIfEmpty().Max();
        // A delay of 0.2, duration of 1 and lifetime of 0.8 linger for 2 seconds; a sum of 12 is
        // cut to 10, and a sum of 0 becomes 1.5.
        return longest > 0 ? MathF.Min(longest, MAX_LINGER_TIME) : DEFAULT_LINGER_TIME;
    }
}
