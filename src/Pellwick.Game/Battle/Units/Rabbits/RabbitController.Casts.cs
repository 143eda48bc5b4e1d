/*
 * Carries out a skill whose cast has reached its moment. CoSkill needs mPlaySkillData and
 * mSkillTargets to be set beforehand; it binds them with one damage roll into a Cast and asks
 * GetLastingWork for a routine. A kind that has one is waited for, and any other goes to
 * CastAtOnce. The rabbit returns to Idle only after that, so a routine's length is also how long
 * the cast holds it. A skill type found in neither switch has no effect.
 */
using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

// What each kind of skill does once it has been cast.
public partial class RabbitController
{
    private const float FAN_SPREAD_DEGREES = 90;
    private const float FAN_AIM_DISTANCE = 10;
    private const float SKELETON_SLOW_DOWN_RECOVERY = 1.5f;

    private static RabbitSkillManager SkillObjects => RabbitSkillManager.Instance;

    public Routine CoSkill()
    {
        if (mPlaySkillData is { } skill && mSkillTargets is { Count: > 0 } targets)
        {
            // Damage is rolled once here, so all repeats and missiles of a cast are based on the
            // same roll. The Cast also keeps the skill and target list at hand if the fields are
            // set anew while the routine runs.
            var cast = new Cast(skill, targets, RollCastDamage(skill));
            if (GetLastingWork(cast) is { } work)
            {
                yield return Wait.For(work);
            }
            else
            {
                CastAtOnce(cast);
            }
        }

        // A rabbit that died during the cast must keep its state, not be put back to Idle.
        if (!IsDead)
        {
            BattleActiveType = BattleActiveType.Idle;
        }
    }

    private DamageInfo RollCastDamage(RabbitSkillData skill)
    {
        var damage = GetCurrentSkillDamage(skill);
        DamageInfo? critical = null;
        foreach (var other in mSkillData)
        {
            if (other.ProtoData is { SkillUseType: RabbitSkillUseType.Attack, IsPassive: true, SkillType: PASSIVE_CRITICAL })
            {
                // With several critical passives, the last one in the list decides.
                critical = PlayAttackPassiveSkillForDamageInfo(other, damage);
            }
        }

        return critical ?? new DamageInfo(damage, damage);
    }

    /// <summary>Null for a kind that is over in the frame it lands.</summary>
    private Routine? GetLastingWork(Cast cast) => cast.Row.SkillType switch
    {
        DAMAGE or DAMAGE_STUN or DAMAGE_LAST_DOUBLE_DAMAGE or DAMAGE_MISSILE or DAMAGE_MISSILE_PUSH or DAMAGE_MISSILE_PANIC
            or DAMAGE_RANGE or DAMAGE_RANGE_SLOWDOWN or DAMAGE_RANGE_SLOWDOWN_SKELETON
            or PASSIVE_DAMAGE_RANDOM_THREE_HIT or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT => CoRepeat(cast),
        UNBEATABLE_COUNTERATTACK => CoCounterStance(cast.Skill),
        WHIRLWIND or WHIRLWIND_STUN_BLEEDING => CoWhirlwind(cast.Skill, cast.Damage),
        HIDE_RUSH_STUN => CoWaitHideRush(cast.Skill, cast.Damage, cast.Targets[0]),
        RUSH_PUSH or KILL_MONSTER_RUSH or RUSH_BLEEDING or RUSH_WHIRLWIND => CoRushAndStrike(cast),
        REVIVE => CoReviveFriend(cast.Skill),
        _ => null,
    };

    private Routine CoRepeat(Cast cast)
    {
        // Death is checked before each repeat, so a rabbit killed halfway emits nothing more.
        for (var i = 0; i < cast.Row.SkillCount && !IsDead; i++)
        {
            EmitRepeat(cast, i);
            // The delay follows the last repeat too: 3 repeats with a delay of 0.5 hold the rabbit
            // for about 1.5 seconds.
            yield return Wait.Seconds(cast.Row.Delay);
        }

        if (cast.Row.SkillType == DAMAGE_RANGE_SLOWDOWN_SKELETON)
        {
            // CoSkill waits for this routine, so the pause keeps the rabbit from going Idle right
            // after the last repeat.
            yield return Wait.Seconds(SKELETON_SLOW_DOWN_RECOVERY);
        }
    }

    private void EmitRepeat(Cast cast, int repeat)
    {
        var (skill, targets, damage) = cast;
        // Repeats go round the targets: with 2 of them, repeats 0, 1 and 2 take targets 0, 1 and
        // 0.
        var (first, inTurn) = (targets[0], targets[repeat % targets.Count]);
        var isSound = repeat == 0;
        switch (cast.Row.SkillType)
        {
            case DAMAGE_LAST_DOUBLE_DAMAGE:
                // Only the last repeat counts double: a SkillCount of 3 gives factors 1, 1 and 2.
                // Both amounts are scaled and the critical type is kept.
                var factor = repeat == cast.Row.SkillCount - 1 ? 2 : 1;
                var shot = new DamageInfo(damage.Damage * factor, damage.CriticalDamage * factor, damage.Type);
                SkillObjects.CreateOrGetMissile(first.Node.Position, skill, this, first, shot, isSound);
                break;
            case DAMAGE_MISSILE or DAMAGE_MISSILE_PUSH or DAMAGE_MISSILE_PANIC:
                // The missiles fly to each target's position in turn, while the target handed over
                // stays the first one.
                SkillObjects.CreateOrGetMissile(inTurn.Node.Position, skill, this, first, damage, isSound);
                break;
            case DAMAGE or DAMAGE_STUN:
                SkillObjects.CreateOrGetSkill(this, inTurn, skill, isSound, damage);
                break;
            case PASSIVE_DAMAGE_RANDOM_THREE_HIT or PASSIVE_DAMAGE_RANDOM_STUN_THREE_HIT:
                SkillObjects.CreateOrGetSkillRandom(this, first, skill, isSound, damage);
                break;
            default:
                // The range kinds end up here and name no single target.
                SkillObjects.CreateOrGetSkill(this, skill, isSound, damage);
                break;
        }
    }

    private void CastAtOnce(Cast cast)
    {
        var (skill, targets, damage) = cast;
        switch (cast.Row.SkillType)
        {
            case ATK_UP:
                Buff(this, SkillBuffType.Atk, skill);
                break;
            case MOVESPEED_UP:
                Buff(this, SkillBuffType.MoveSpeed, skill);
                break;
            case MOVESPEED_DOWN:
                BuffAll(targets, SkillBuffType.Debuff_MoveSpeed, skill);
                break;
            case ALL_ATK_UP:
                BuffAll(GetSupportRabbitTargets(woundedOnly: false), SkillBuffType.Atk, skill);
                break;
            // With no living friend the guard fails and no other case fits, so the cast passes
            // without effect.
            case ATK_UP_RANDOM when PickLivingFriend() is { } friend:
                Buff(friend, SkillBuffType.Atk, skill);
                break;
            case UNBEATABLE_RANDOM when PickLivingFriend() is { } friend:
                // The counter share of 0 makes this plain protection, not a counter stance.
                friend.mUnbeatableData = new UnbeatableData(skill.Value, cast.Row.Duration, 0);
                SkillObjects.CreateOrGetSkill(friend, skill, true, damage);
                break;
            case MOVE_ATK_SPEED_VAMPIRE_SKIN:
                Buff(this, SkillBuffType.AtkSpeed, skill);
                // Applied directly instead of through Buff, so a buff effect is played for the
                // attack speed alone.
                ApplySkill(new ApplySkill(SkillBuffType.MoveSpeed, skill.Value, cast.Row.Duration, ProtoData.ID));
                StartTask(CoWaitChangeSkin(skill));
                break;
            case SHILELD or PASSIVE_SHILELD or PASSIVE_SHILELD_ATK or SHIELD_DAMAGE_AURA:
                RaiseShield(skill, damage);
                break;
            case FAN_SHAPE:
                FireFan(cast);
                break;
            case DAMAGE_RANGE_HALF:
                SkillObjects.CreateOrGetSkill(this, skill, true, Node.LocalScale.X >= 0, damage);
                break;
            case DAMAGE_MOVE or DAMAGE_MOVE_BLEEDING:
                SkillObjects.CreateOrGetSkill(this, skill, true, damage);
                break;
            case POISON_GROUND:
                PoisonGround(skill, targets[0].Node.Position);
                break;
            case RANDOM_CONFUSION:
                // Confuse removes entries as it draws, so it gets a copy and the cast's own target
                // list stays whole.
                Confuse(skill, [.. targets]);
                break;
            case HP_RECOVER_RANDOM or ALL_HP_RECOVER or HEAL_FOR_SUMMON:
                HealFriends(skill);
                break;
            case SUMMON_STAT_HP or SUMMON_STAT_PERCENT or SUMMON_RANDOM_STAT_PERCENT:
                Summon(skill);
                break;
        }
    }

    private static RabbitController? PickLivingFriend() =>
        GetSupportRabbitTargets(woundedOnly: false) is { Count: > 0 } friends ? Rng.Pick(friends) : null;

    /// <summary>
    /// Takes the item out of the caller's list, so repeated draws from it do not return the same
    /// entry. The list must not be empty.
    /// </summary>
    private static T TakeRandom<T>(List<T> items)
    {
        var index = Rng.Range(0, items.Count);
        var item = items[index];
        items.RemoveAt(index);
        return item;
    }

    /// <summary>When the wounded are gone by the time the cast lands, the skill is ready again at once.</summary>
    private static void HealFriends(RabbitSkillData skill)
    {
        var type = skill.ProtoData.SkillType;
        var wounded = type != HEAL_FOR_SUMMON ? GetSupportRabbitTargets(woundedOnly: true)
            : GetWoundedSummon(skill.InfoCount) is { } summon ? [summon] : [];
        if (wounded.Count == 0)
        {
            skill.CoolTime = 0;
        }
        else if (type == HP_RECOVER_RANDOM)
        {
            // The limit keeps TakeRandom from drawing on an empty list: a SkillCount of 3 with 2
            // wounded heals 2.
            for (var left = Math.Min(skill.ProtoData.SkillCount, wounded.Count); left > 0; left--)
            {
                TakeRandom(wounded).RecoverHp(skill.Value);
            }
        }
        else
        {
            foreach (var friend in wounded)
            {
                friend.RecoverHp(skill.Value);
            }
        }
    }

    private void Buff(BattleControllerBase unit, SkillBuffType type, RabbitSkillData skill)
    {
        // The ID is that of the casting rabbit, even when the buff or debuff goes to another unit.
        unit.ApplySkill(new ApplySkill(type, skill.Value, skill.ProtoData.Duration, ProtoData.ID));
        PlayBuffEffect(type, unit);
    }

    private void BuffAll(IReadOnlyList<BattleControllerBase> units, SkillBuffType type, RabbitSkillData skill)
    {
        for (var i = 0; i < units.Count; i++)
        {
            Buff(units[i], type, skill);
        }
    }

    private void RaiseShield(RabbitSkillData skill, DamageInfo damage)
    {
        var type = skill.ProtoData.SkillType;
        if (type == PASSIVE_SHILELD_ATK)
        {
            SetupShieldAtk(skill);
        }
        else
        {
            SetupShield(skill);
        }

        // The shield has to be set up first, because the skill object is given the mShieldVersion
        // in force at this point.
        SkillObjects.CreateOrGetSkill(this, skill, true, damage, mShieldVersion);
        if (type == SHIELD_DAMAGE_AURA)
        {
            // The aura's damage is a share of the shield just raised. It must be stored before
            // ApplyPassiveSkills starts the routine, whose ticks read skill.Damage and which ends
            // at once without a shield.
            skill.Damage = StatusHelper.CalculatePercent(mShield, skill.ProtoData.CCStat);
            ApplyPassiveSkills(skill);
        }
    }

    private void FireFan(Cast cast)
    {
        var target = cast.Targets[0];
        var center = target.Node.Position2D;
        var aim = Maths.AngleOf(center - Node.Position2D);
        var count = cast.Row.SkillCount;
        for (var i = 0; i < count; i++)
        {
            // Spreads the missiles evenly over the fan: 4 of them turn by -45, -15, 15 and 45
            // degrees. A single one flies straight, which also avoids dividing by zero.
            var turn = count > 1 ? i * FAN_SPREAD_DEGREES / (count - 1) - FAN_SPREAD_DEGREES / 2 : 0;
            // The distance is measured from the target, not from the rabbit, so the missiles aim
            // at points around the target.
            var destination = center + Maths.Direction(aim + turn) * FAN_AIM_DISTANCE;
            SkillObjects.CreateOrGetMissile(destination.WithZ(0), cast.Skill, this, target, cast.Damage, i == 0);
        }
    }

    private void PoisonGround(RabbitSkillData skill, Vector3 position)
    {
        // However small the share, the cloud deals at least 1 damage.
        var damage = Math.Max(1, StatusHelper.CalculatePercent(mDamage, skill.Value));
        var cloud = new BattleEffectInfo(GroundEffectSkillType.PoisonCloud, damage, 0, skill.ProtoData.Duration,
            skill.ProtoData.SplashRange, 0);
        EffectManager.Instance.PlayEffect(cloud, this, null, position, Vector2.One);
    }

    /// <summary>A monster that resists is not tried again.</summary>
    private void Confuse(RabbitSkillData skill, List<BattleControllerBase> monsters)
    {
        for (var left = Math.Min(skill.ProtoData.SkillCount, monsters.Count); left > 0; left--)
        {
            var monster = TakeRandom(monsters);
            // The comparison is strict, so a Percent of 0 never confuses, even on a roll of 0.
            if (skill.Percent > Rng.Range(0f, RabbitSkillKinds.CERTAIN))
            {
                // The hit carries 0 damage and serves only to deliver the crowd control.
                monster.HitDamage(this, 0, CriticalType.None, CreateCC(SkillCCType.Confusion, skill, mDamage), 0);
            }
        }
    }

    private Routine CoCounterStance(RabbitSkillData skill)
    {
        mUnbeatableData = new UnbeatableData(skill.Value, skill.ProtoData.Duration, skill.Value);
        // The loop only watches the field and counts no time itself. The cast ends when
        // mUnbeatableData is set to null elsewhere, and until then the rabbit does not return to
        // Idle.
        while (mUnbeatableData is not null)
        {
            yield return Wait.Frame;
        }
    }

    private static Routine CoReviveFriend(RabbitSkillData skill)
    {
        if (GetDeadRabbitIDsForRevive() is not { Count: > 0 } fallen)
        {
            // With nobody to revive, the cooldown is given back.
            skill.CoolTime = 0;
            yield break;
        }

        // One that is still falling over has to leave the field first.
        var id = Rng.Pick(fallen);
        var rabbits = RabbitManager.Instance;
        while (rabbits.GetRabbit(id) is { IsDead: true })
        {
            yield return Wait.Frame;
        }

        // The wait may have taken many frames, so the rabbit is looked up again; if it is back on
        // the field by now, nothing more happens.
        if (rabbits.GetRabbit(id) is null && UserManager.UserData.RabbitData.TryGetValue(id, out var data))
        {
            yield return rabbits.CreateOrGetRabbit(data, RabbitManager.NO_INDEX);
            // Creation may not have produced a rabbit, so the result is fetched by ID and checked
            // before its hit points are set to the skill's share of the maximum.
            if (rabbits.GetRabbit(id) is { } revived)
            {
                revived.mCurrentHp = StatusHelper.CalculatePercent(revived.mMaxHp, skill.Value);
            }
        }
    }

    private readonly record struct Cast(RabbitSkillData Skill, IReadOnlyList<BattleControllerBase> Targets, DamageInfo Damage)
    {
        public RabbitSkillProto Row => Skill.ProtoData;
    }
}
