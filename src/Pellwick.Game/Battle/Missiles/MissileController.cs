/*
 * Flies one pooled missile from launch to return. A SetupData overload stores the shot through
 * Launch, resets the last flight's state through Arm, then sets a course or a hop target. OnFrame
 * moves the missile, while OnContactBegin strikes, divides, spends a pierce and lastly bounces or
 * hops. mHitList links these steps: a monster on it is not struck again in this flight, and is
 * passed over when the next target is sought.
 */
namespace Pellwick.Game.Battle;

/// <summary>
/// A missile of the player's side. It hits the monsters that it touches, and may pierce, splash, split, bounce or hop on.
/// </summary>
public sealed class MissileController : MissileBase, IContactHandler
{
    private const float FIELD_TOP = 30;
    private const float HOP_SPEED = 15;
    private const float HOP_RANGE = 5;
    private const float DIVISION_SCALE = 0.5f;

    /// <summary>
    /// Holds the nodes touched in this flight, dead monsters included.
    /// </summary>
    private readonly List<Node> mHitList = [];
    private TowerSkillData? mSkillData;
    /// <summary>
    /// Set only for a hop, as the monster it flies to; mTarget is then the one it leaves.
    /// </summary>
    private BattleControllerBase? mMoveTarget;
    private HashSet<Node>? mSplashHitSet;
    private string mHitEffect = "";
    private float mRange;
    private int mPeneCount;
    private int mMoveCount;
    private int mDivisionCount;
    private float mBattleEffectTime;
    private bool mIsWithSound;

    private bool IsMoveMissile => mMoveTarget is not null;

    /// <summary>As the missile of a rabbit or a summon.</summary>
    public void SetupData(
        string hitEffectName, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo,
        int peneCount, List<CCInfo>? ccInfo, float splashRange, bool isWithSound, float moveSpeed)
    {
        Launch(shooter, target, damageInfo, ccInfo, moveSpeed);
        // With no skill, the move and division counts become 0 and no trail is left.
        Arm(null, hitEffectName, splashRange, peneCount, isWithSound);
        AimAt(target.Node.Position2D);
    }

    /// <summary>As the missile or pellet of a farm skill.</summary>
    public void SetupData(
        Vector2 destiPos, TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo)
    {
        Launch(shooter, target, damageInfo, skillData.CCInfo, skillData.ProtoData.MoveSpeed);
        Arm(skillData);
        AimAt(destiPos);
    }

    /// <summary>As a hop away from the target. With nobody near enough to hop to, it goes straight back to the pool.</summary>
    public void SetupData(TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, int moveCount)
    {
        foreach (var neighbour in MonsterManager.Instance.GetTargetMonster(Node.Position, HOP_RANGE, false, 0, -1))
        {
            if (neighbour != target)
            {
                // Worked out from the skill's damage and not from the last hit, so it does not
                // shrink from hop to hop: 0.5 of 25 gives 12 each time.
                var damage = Maths.FloorToInt(skillData.MoveDamagePercent * skillData.Damage);
                Launch(shooter, target, new DamageInfo(damage, damage), skillData.CCInfo, HOP_SPEED);
                Arm(skillData);
                // Must follow Arm, which clears the hop target and sets the count back to the
                // skill's full one.
                mMoveTarget = neighbour;
                mMoveCount = moveCount;
                return;
            }
        }

        MissileManager.Instance.ReturnToPool(this);
    }

    public void OnContactBegin(BoxCollider other)
    {
        // A hop starts on the monster it leaves, so that one is ignored; others in its way are
        // hit.
        if (other.AsMonster() is not { } monster || mHitList.Contains(other.Node) || !other.Node.ActiveSelf || !Node.ActiveSelf
            || (IsMoveMissile && monster == mTarget))
        {
            return;
        }

        // Comes before Divide and MoveOn, whose searches must already pass this monster over. A
        // dead one is listed too, but costs no pierce.
        mHitList.Add(other.Node);
        if (monster.IsDead)
        {
            return;
        }

        Strike(monster);
        Divide(monster);
        // A count of 3 allows three hits; 0 and 1 both allow one.
        if (--mPeneCount <= 0)
        {
            MissileManager.Instance.ReturnToPool(this);
        }

        MoveOn(monster);
    }

    public void OnContactEnd(BoxCollider other)
    {
    }

    protected override void OnFrame()
    {
        // A hop has no time limit and leaves no trail.
        if (mMoveTarget is not null)
        {
            FlyTo(mMoveTarget);
            return;
        }

        FlyStraight();
        // The time limit ends flights that go sideways or down and so never reach the top.
        if (mStraightTime >= MAX_FLIGHT_SECONDS || Node.Position2D.Y >= FIELD_TOP)
        {
            MissileManager.Instance.ReturnToPool(this);
        }

        LeaveTrail();
    }

    private void Arm(TowerSkillData skill) => Arm(skill, skill.SplashEffectName, skill.SplashRange, skill.PeneCount, isWithSound: true);

    private void Arm(TowerSkillData? skill, string hitEffect, float splashRange, int peneCount, bool isWithSound)
    {
        (mSkillData, mHitEffect, mRange, mPeneCount, mIsWithSound) = (skill, hitEffect, splashRange, peneCount, isWithSound);
        mMoveCount = skill?.MoveCount ?? 0;
        mDivisionCount = skill?.DivisionCount ?? 0;
        mMoveTarget = null;
        mBattleEffectTime = 0;
        mHitList.Clear();

        // A splash of the last flight may still be loading, and holds on to the old set.
        mSplashHitSet = null;
    }

    private void FlyTo(BattleControllerBase monster)
    {
        Node.Position2D = Maths.MoveTowards(Node.Position2D, monster.Node.LocalPosition.XY, mMoveSpeed * Time.Delta);
        // Contact with a dead monster spends no pierce, so without this the hop would stay on the
        // corpse.
        if (monster.IsDead)
        {
            MissileManager.Instance.ReturnToPool(this);
        }
    }

    private void LeaveTrail()
    {
        if (mSkillData?.BattleEffectInfo is { } trail && (mBattleEffectTime += Time.Delta) >= trail.CreateTime)
        {
            EffectManager.Instance.PlayEffect(trail, mShooter, mSkillData.CCInfo, Node.Position, mSkillData.Scale);
            mBattleEffectTime = 0;
        }
    }

    private void Strike(MonsterController monster)
    {
        if (mIsWithSound)
        {
            SoundManager.Instance.PlaySound(mAudioClip);
        }

        var hit = mDamageInfo.AfterReactions(monster, mSkillData, mShooter);
        if (mRange <= 0)
        {
            monster.HitDamage(mShooter, hit.Damage, hit.Type, mCCInfo);
        }
        else
        {
            // All splashes of one flight share this set, which is made at the first.
            EffectManager.Instance.PlayEffect(mHitEffect, mShooter, monster, hit, mCCInfo, mRange, true, mSplashHitSet ??= []);
        }
    }

    // The pieces start inside the monster that was hit, and would all be spent on it if they did not pass it by.
    private void Divide(MonsterController hitMonster)
    {
        for (var i = 0; i < mDivisionCount && mSkillData is not null && NearestUntouched() is { } next; i++)
        {
            var child = new TowerSkillData(mSkillData) { Scale = new Vector2(DIVISION_SCALE) };
            // The monster is added after the piece is set up, because Arm empties the list.
            MissileManager.Instance.CreateOrGetMissile(child, mShooter, next, mDamageInfo, Node.Position)?.mHitList.Add(hitMonster.Node);
        }
    }

    // Comes last: a hop that is spent may be taken from the pool again, as its own successor.
    private void MoveOn(MonsterController hitMonster)
    {
        // A move count of 2 gives two hops: the first carries 1, the second 0, and its hit ends
        // the chain.
        var skill = mMoveCount > 0 ? mSkillData : null;
        if (skill is { IsBouncing: true })
        {
            if (NearestUntouched() is not { } next)
            {
                return;
            }

            AimAt(next.Node.Position2D);
            mMoveCount--;
        }

        // Set before the hop is made, since the hop may be this same object and Arm turns its
        // sound on again.
        mIsWithSound = false;
        if (skill is { IsHopping: true })
        {
            MissileManager.Instance.CreateOrGetMoveMissile(skill, MissileManager.HOP_MISSILE_NAME, mShooter, hitMonster, --mMoveCount);
        }
    }

    private MonsterController? NearestUntouched() => MonsterManager.Instance.GetTargetPosMonster(Node.Position, mHitList);
}
