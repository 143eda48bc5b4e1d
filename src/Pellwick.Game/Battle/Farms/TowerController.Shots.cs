/*
 * Routes one shot to the manager that builds it, chosen by the skill's present attack type. Cards
 * can change that type or the variant during a battle, so the route is decided anew at each call.
 * FireShot handles all single shots itself and hands shotgun variants to FireSpread, which asks
 * for one missile per pellet.
 */
namespace Pellwick.Game.Battle;

// How a shot leaves the farm, whether the plot fires it or a cell of the skill bar.
public partial class TowerController
{
    private const float SPREAD_DEGREES = 90;
    private const float SPREAD_REACH = 10;

    public void FireShot(TowerSkillData skill, BattleControllerBase target, DamageInfo damageInfo, bool isSound = true)
    {
        switch (skill.SkillAttackType)
        {
            // Must stand before the plain missile case, which would otherwise take shotgun
            // variants too.
            case SkillAttackType.DAMAGE_MISSILE when skill.IsShotGunSpread:
                FireSpread(skill, target, damageInfo);
                break;
            case SkillAttackType.DAMAGE_MISSILE:
                MissileManager.Instance.CreateOrGetMissile(skill, this, target, damageInfo);
                break;
            case SkillAttackType.DAMAGE_LASER:
                LaserManager.Instance.CreateOrGetLaser(skill, this, target, damageInfo);
                break;
            case SkillAttackType.DAMAGE_RANDOM:
                SkillManager.Instance.CreateOrGetSkillRandom(skill, this, target, isShake: true, isSound);
                break;
            // A ground skill with no field to lay falls through to the default case.
            case SkillAttackType.DAMAGE_GROUND when skill.BattleEffectInfo is { } ground:
                EffectManager.Instance.PlayEffect(ground, this, skill.CCInfo, target.Node.Position, skill.Scale);
                break;
            default:
                SkillManager.Instance.CreateOrGetSkill(skill, this, target, isShake: true, isSound);
                break;
        }
    }

    private void FireSpread(TowerSkillData skill, BattleControllerBase target, DamageInfo damageInfo)
    {
        var targetPosition = target.Node.Position2D;
        var aim = Maths.AngleOf((targetPosition - Node.Position2D).Normalized);
        var pellets = Math.Max(skill.SkillCount, 1);
        for (var i = 0; i < pellets; i++)
        {
            // Five pellets stand 22.5 degrees apart, from aim - 45 to aim + 45. A lone pellet
            // flies straight, which also avoids dividing by zero.
            var angle = pellets == 1 ? aim : aim - SPREAD_DEGREES / 2 + i * SPREAD_DEGREES / (pellets - 1);
            // The reach is measured from the target, so the fan's end points lie around it, not
            // around the farm.
            MissileManager.Instance.CreateOrGetShotGunMissile(
                targetPosition + Maths.Direction(angle) * SPREAD_REACH, skill, this, target, damageInfo);
        }
    }
}
