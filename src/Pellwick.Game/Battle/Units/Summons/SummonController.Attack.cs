/*
 * Turns animation events into blows. Both events lead to Strike, which finds targets, lets the
 * passive attack skills shape one shared blow, then deals it out mTargetCount times.
 */
namespace Pellwick.Game.Battle;

// A summon's hits all land at once, in any lane, and know nothing of critical hits or life steal.
public sealed partial class SummonController
{
    public override void Hit(RigClip entry, RigEvent e)
    {
        if (e.Name == ATTACK_EVENT)
        {
            Strike(isThirdHit: false);
        }
    }

    public override void ThreeHit(RigClip entry, RigEvent e)
    {
        if (e.Name == THREE_HIT_EVENT)
        {
            Strike(isThirdHit: true);
        }
    }

    private void Strike(bool isThirdHit)
    {
        // Without targets nothing happens: no aura is notified, and a third hit leaves the attack
        // count as it was.
        if (GetHitTargets(0, MonsterManager.NO_BAND) is not { } targets)
        {
            return;
        }

        RabbitManager.Instance.NotifyBasicAttack(this);
        FaceTowards(targets[0].Node.LocalPosition.X);
        if (isThirdHit)
        {
            mCurrentAttackCount = 0;
        }

        var blow = new Blow(StringConstants.GRADE_HIT_EFFECT_NAMES[GradeType.Legend]);
        // The blow is passed by reference, so each skill builds on what earlier ones in mSkillData
        // left.
        foreach (var skill in mSkillData)
        {
            if (skill.ProtoData is not { SkillUseType: RabbitSkillUseType.Attack, IsPassive: true })
            {
                continue;
            }

            if (isThirdHit)
            {
                TryShapeThirdHit(ref blow, skill);
            }
            else
            {
                ShapeHit(ref blow, skill, targets[0]);
            }
        }

        // Read after the loop, since a skill may have set its own damage.
        var damage = blow.Damage ?? new DamageInfo(mDamage, mCriticalDamage);
        for (var i = 0; i < mTargetCount; i++)
        {
            // Wraps round when targets are few: five hits on two targets go 0, 1, 0, 1, 0. Only
            // the first makes a sound.
            DeliverHit(SummonProtoData.MissileName, blow, targets[i % targets.Count], damage, isSound: i == 0);
        }
    }
}
