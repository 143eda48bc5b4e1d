namespace Pellwick.Game.Battle;

/// <summary>What missiles and beams have in common.</summary>
internal static class ShotExtensions
{
    /// <summary>Without a direction the node stands upright.</summary>
    public static void PointUpAlong(this Node node, Vector2 direction) =>
        node.Angle = direction.Normalized == Vector2.Zero ? 0 : Maths.AngleOf(direction) - 90;

    public static MonsterController? AsMonster(this BoxCollider box) =>
        box.Node.Tag == MonsterManager.ENEMY_TAG ? box.Node.Get<MonsterController>() : null;

    /// <summary>
    /// The damage after the monster's reactions. Every shot of a volley shares one package, so it is never changed in place.
    /// </summary>
    public static DamageInfo AfterReactions(
        this DamageInfo shot, MonsterController monster, TowerSkillData? skill, BattleControllerBase shooter)
    {
        var damage = monster.ApplyCCReactions(skill, shooter, shot.Damage);
        return damage == shot.Damage ? shot : new DamageInfo(damage, damage, shot.Type);
    }
}
