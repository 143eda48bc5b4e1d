namespace Pellwick.Game.Battle;

/// <summary>Straight flight, which the missiles of both sides share. A missile is drawn pointing up.</summary>
public abstract class MissileBase : CanvasBehaviour
{
    protected const float MAX_FLIGHT_SECONDS = 6;
    private const float AIM_DROP = 0.3f;
    private const float SCALE_OUTSIDE_BATTLE = 0.4f;

    protected BattleControllerBase mShooter = null!;
    protected BattleControllerBase mTarget = null!;
    protected DamageInfo mDamageInfo = null!;
    protected List<CCInfo>? mCCInfo;
    protected float mMoveSpeed;
    protected float mStraightTime;

    /// <summary>The hit sound.</summary>
    public AudioClip? mAudioClip { get; init; }

    public string MissileName => Node.Name;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!GameInstanceManager.Instance.IsBattleScene)
        {
            Shrink(Node);
        }
    }

    protected void Launch(
        BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo, List<CCInfo>? ccInfo, float moveSpeed)
    {
        (mShooter, mTarget, mDamageInfo, mCCInfo, mMoveSpeed) = (shooter, target, damageInfo, ccInfo, moveSpeed);
        mStraightTime = 0;
    }

    /// <summary>A unit's position is at its feet, so the missile heads a little above the point.</summary>
    protected void AimAt(Vector2 point) => Node.PointUpAlong(point - (Node.Position2D - Vector2.UnitY * AIM_DROP));

    protected void FlyStraight()
    {
        mStraightTime += Time.Delta;
        Node.Position2D += Node.Up * (mMoveSpeed * Time.Delta);
    }

    private static void Shrink(Node node)
    {
        node.LocalScale = new Vector2(SCALE_OUTSIDE_BATTLE);
        foreach (var child in node.Children)
        {
            Shrink(child);
        }
    }
}
