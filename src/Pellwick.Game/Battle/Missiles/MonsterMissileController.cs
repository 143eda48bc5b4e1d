namespace Pellwick.Game.Battle;

/// <summary>An enemy's missile. It flies at where its target stood, and hits it on coming close.</summary>
public sealed class MonsterMissileController : MissileBase
{
    private const float HIT_DISTANCE = 1;

    public void SetupData(
        BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo, List<CCInfo>? ccInfo, float moveSpeed)
    {
        Launch(shooter, target, damageInfo, ccInfo, moveSpeed);
        AimAt(target.Node.Position2D);
    }

    protected override void OnFrame()
    {
        var from = Node.Position2D;
        FlyStraight();
        if (mTarget.Exists() && DistanceToPath(mTarget.Node.Position2D, from) <= HIT_DISTANCE)
        {
            MissileManager.Instance.ReturnToPool(this);
            mTarget.HitDamage(mShooter, mDamageInfo.Damage, mDamageInfo.Type, mCCInfo);
        }
        else if (mStraightTime >= MAX_FLIGHT_SECONDS)
        {
            MissileManager.Instance.ReturnToPool(this);
        }
    }

    // Measured over the whole step, or a long frame at triple speed would carry the missile through its target.
    private float DistanceToPath(Vector2 point, Vector2 from)
    {
        var along = Math.Clamp(Vector2.Dot(point - from, Node.Up), 0, Vector2.Distance(from, Node.Position2D));
        return Vector2.Distance(point, from + Node.Up * along);
    }
}
