/*
 * Keeps up the effects that a rabbit gives off over time. ApplyPassiveSkills picks a routine by
 * skill type and remembers it in mCoroutine_Passive, which ClearPassiveSkills stops. The damage,
 * slowing and attack speed auras share CoAura, which runs the frame loop and calls a tick action;
 * regeneration has a loop of its own. Healing on attack uses no clock and depends on
 * ApplyHpRecoverAuraOnAttack being called with the attacker.
 */
namespace Pellwick.Game.Battle;

// Skills that tick around the rabbit, or inside it, once a second.
public partial class RabbitController
{
    private const float AURA_WAIT_TIME = 1;

    /// <summary>
    /// Working list of ForEachEnemyInAura, used again on each tick, so its contents mean nothing
    /// between calls.
    /// </summary>
    private readonly List<BoxCollider> mAuraContacts = [];
    private TaskHandle? mCoroutine_Passive;
    private Node? mAuraEffect;

    /// <summary>Starts a skill's aura or regeneration. A rabbit keeps only one going.</summary>
    public void ApplyPassiveSkills(RabbitSkillData skillData)
    {
        if (mCoroutine_Passive is { IsRunning: true })
        {
            // The running routine wins: the new skill is dropped, not queued.
            return;
        }

        switch (skillData.ProtoData.SkillType)
        {
            case RabbitSkillType.SHIELD_DAMAGE_AURA:
                ReturnAuraEffect();
                mCoroutine_Passive = StartTask(CoWaitAuraDamage(skillData, isNotEffect: true));
                break;
            case RabbitSkillType.PASSIVE_MOVESPEED_DOWN_ATKSPEED_UP:
                ReturnAuraEffect();
                // Two routines run side by side here. Only the second is held in
                // mCoroutine_Passive; this one ends by itself once CoolTime has passed or the
                // rabbit dies.
                StartTask(CoWaitAuraMoveSpeedDown(skillData, skillData.Value, isNotEffect: true));
                mCoroutine_Passive = StartTask(CoWaitAuraAtkSpeedUp(skillData, skillData.ProtoData.CCStat, isNotEffect: true));
                break;
            case RabbitSkillType.HP_VITAL:
                mCoroutine_Passive = StartTask(CoWaitHpVital(skillData));
                break;
        }
    }

    public void ClearPassiveSkills()
    {
        StopTask(ref mCoroutine_Passive);
        // A stopped routine does not reach the ReturnAuraEffect at its own end, so the effect is
        // handed back here.
        ReturnAuraEffect();
    }

    public Routine CoWaitAuraDamage(RabbitSkillData skillData, bool isNotEffect) =>
        CoAura(skillData, skillData.ProtoData.Duration, isNotEffect,
            () => ForEachEnemyInAura(skillData, enemy => enemy.HitDamage(this, skillData.Damage, CriticalType.None, null, 0)));

    public Routine CoWaitAuraMoveSpeedDown(RabbitSkillData skillData, float value, bool isNotEffect) =>
        CoAura(skillData, skillData.ProtoData.CoolTime, isNotEffect, () => ForEachEnemyInAura(skillData,
            enemy => enemy.ApplySkill(new ApplySkill(SkillBuffType.Debuff_MoveSpeed, value, skillData.ProtoData.Duration, ProtoData.ID))));

    public Routine CoWaitAuraAtkSpeedUp(RabbitSkillData skillData, float value, bool isNotEffect) =>
        CoAura(skillData, skillData.ProtoData.CoolTime, isNotEffect, () =>
        {
            foreach (var friend in RabbitManager.Instance.GetTargetRabbit(Node.LocalPosition, skillData.ProtoData.SplashRange))
            {
                friend.ApplySkill(new ApplySkill(SkillBuffType.AtkSpeed, value, skillData.ProtoData.Duration, ProtoData.ID));
            }
        });

    public Routine CoWaitHpVital(RabbitSkillData skillData)
    {
        // Worked out once, so a later change of mMaxHp does not alter the amount healed per tick.
        var amount = StatusHelper.CalculatePercent(mMaxHp, skillData.Value);
        // The clock starts at the skill's CoolTime: from 0 the first heal comes after a second,
        // from 0.4 after 0.6 seconds.
        for (var tickTime = skillData.CoolTime; !IsDead;)
        {
            if ((tickTime += Time.Delta) >= AURA_WAIT_TIME)
            {
                tickTime = 0;
                GainHp(amount);
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>Heals a friend, or this rabbit itself, who has just attacked within its healing aura.</summary>
    public void ApplyHpRecoverAuraOnAttack(RabbitController? attacker)
    {
        // The pattern turns away a missing attacker as well as a dead one.
        if (attacker is not { IsDead: false } || IsDead)
        {
            return;
        }

        foreach (var skill in mSkillData)
        {
            if (skill.ProtoData.SkillType == RabbitSkillType.HP_RECOVER_AURA
                && MonsterManager.IsInSquare(attacker.Node.LocalPosition - Node.LocalPosition, skill.ProtoData.SplashRange))
            {
                attacker.RecoverHp(skill.Value);
            }
        }
    }

    private Routine CoAura(RabbitSkillData skill, float lifetime, bool isNotEffect, Action tick)
    {
        if (!isNotEffect)
        {
            mAuraEffect = EffectManager.Instance.GetEffect(skill.ProtoData.ResourceName, Node.LocalPosition);
        }

        var needsShield = skill.ProtoData.SkillType == RabbitSkillType.SHIELD_DAMAGE_AURA;
        // The tick clock starts full, so the first tick falls in the first frame: a lifetime of 3
        // ticks at about 0, 1 and 2 seconds. A shield aura also ends as soon as its shield is
        // gone.
        for (var (elapsed, tickTime) = (0f, AURA_WAIT_TIME); elapsed < lifetime && !IsDead && (HasShield || !needsShield);)
        {
            elapsed += Time.Delta;
            if ((tickTime += Time.Delta) >= AURA_WAIT_TIME)
            {
                tickTime = 0;
                tick();
            }

            mAuraEffect?.Position = Node.Position;
            yield return Wait.Frame;
        }

        ReturnAuraEffect();
    }

    private void ForEachEnemyInAura(RabbitSkillData skill, Action<BattleControllerBase> act)
    {
        // The range reaches out to each side, so it is doubled for the box: a SplashRange of 3
        // covers a square of 6 by 6.
        Contacts.Overlap(Rect.FromCenter(Node.Position2D, new Vector2(skill.ProtoData.SplashRange * 2)), mAuraContacts);
        foreach (var collider in mAuraContacts)
        {
            if (collider.Node.Tag == MonsterManager.ENEMY_TAG && collider.Node.Get<BattleControllerBase>() is { } enemy)
            {
                act(enemy);
            }
        }
    }

    private void ReturnAuraEffect()
    {
        // The effect or its manager may already be gone, for instance while the scene closes.
        // Clearing the field afterwards makes a second call do nothing.
        if (mAuraEffect.Exists())
        {
            EffectManager.InstanceOrNull?.ReturnToPool(mAuraEffect);
        }

        mAuraEffect = null;
    }
}
