/*
 * Carries one pooled object through a cast, as a missile or as a behaviour on an area or a single
 * monster. RabbitSkillManager obtains the object and calls one of the SetupData overloads, which
 * all go through Arm. A missile is then moved by OnFrame and hits in OnContactBegin, while the
 * other two kinds start CoBehave. Both routes end in Retire, which puts the object back in the
 * pool, so values left over from the last cast have to be overwritten at set-up.
 */
namespace Pellwick.Game.Battle;

/// <summary>The part of a rabbit skill that is seen on the field and hits monsters, with the damage that the rabbit has prepared.</summary>
public sealed partial class RabbitSkillController : CanvasBehaviour, IContactHandler
{
    private const string DELAY_CHILD = "delay";
    private const float MOVE_SPEED = 15;
    private const float MISSILE_LIFETIME = 10;

    /// <summary>Missiles aim this far above a monster's feet.</summary>
    private const float AIM_HEIGHT = 0.3f;

    /// <summary>
    /// The nodes this missile has already hit, emptied at each launch so that a reused object can
    /// hit the same monsters again.
    /// </summary>
    private readonly List<Node> mHitList = [];
    private RabbitController mShooter = null!;
    private BattleControllerBase? mTarget;
    private RabbitSkillData mSkillData = null!;
    private DamageInfo mDamageInfo = null!;
    private float mStraightTime;
    /// <summary>
    /// Hits the missile has left before it retires.
    /// </summary>
    private int mPeneCount;
    private bool mIsMissile;
    private bool mIsSound;
    private ParticleSystem? mParticle_Attack;
    /// <summary>
    /// The shooter's shield that this object stands for; CoShield ends when the shooter's version
    /// no longer matches.
    /// </summary>
    private int mShieldVersion;
    private bool mIsLeft;

    /// <summary>The splash that a missile sets off.</summary>
    public string mHitEffect { get; set; } = "";

    /// <summary>The sound of each of a missile's hits.</summary>
    public AudioClip? mAudioClip { get; set; }

    private RabbitSkillProto Row => mSkillData.ProtoData;

    /// <summary>Sets off as a missile.</summary>
    public void SetupData(
        Vector2 destiPos, RabbitSkillData skillData, RabbitController shooter, BattleControllerBase? target,
        DamageInfo damageInfo, bool isSound)
    {
        Arm(shooter, skillData, target, isSound, damageInfo);
        // Has to follow Arm, which sets this to false.
        mIsMissile = true;
        mStraightTime = 0;
        mPeneCount = skillData.InfoCount;
        mHitList.Clear();
        // The turn from straight up to the aim, because OnFrame flies along the node's up
        // direction. From (0, 0) to feet at (0, 4) the turn is 0; to feet at (3, -0.3) the aim is
        // (3, 0), a quarter turn from up.
        Node.Angle = Maths.AngleOf(destiPos + Vector2.UnitY * AIM_HEIGHT - Node.Position2D) - Maths.AngleOf(Vector2.UnitY);
    }

    /// <summary>Acts on the area around it.</summary>
    public void SetupData(
        RabbitController shooter, RabbitSkillData skillData, bool isSound, DamageInfo damageInfo, int shieldVersion, bool isLeft)
    {
        Arm(shooter, skillData, null, isSound, damageInfo);
        // A negative version, such as ANY_SHIELD, means the shield the shooter has now.
        mShieldVersion = shieldVersion < 0 ? shooter.ShieldVersion : shieldVersion;
        mIsLeft = isLeft;
        // Started last, since the routine reads the fields set above.
        StartTask(CoBehave());
    }

    /// <summary>Acts on one monster.</summary>
    public void SetupData(
        RabbitController shooter, RabbitSkillData skillData, BattleControllerBase target, bool isSound, DamageInfo damageInfo)
    {
        Arm(shooter, skillData, target, isSound, damageInfo);
        mShieldVersion = shooter.ShieldVersion;
        StartTask(CoBehave());
    }

    /// <summary>One hit on the target, or on every monster in the area.</summary>
    public void Hit()
    {
        if (mTarget is not null)
        {
            // A target that died before the hit landed gets neither damage nor sound.
            if (mTarget.IsDead)
            {
                return;
            }

            Hurt(mTarget, RollCC(), 0);
        }
        else
        {
            var monsters = Row.SkillType == RabbitSkillType.DAMAGE_RANGE_HALF
                ? mShooter.GetDirectionalSkillTargets(mSkillData, mIsLeft)
                : GetMonstersAround();
            if (monsters.Count == 0)
            {
                return;
            }

            foreach (var monster in monsters)
            {
                Hurt(monster, RollCC(), 0);
            }
        }

        // Played once per call, however many monsters were hit.
        if (mIsSound)
        {
            SoundManager.Instance.PlaySound(SoundManager.Clip(Row.SoundName));
        }
    }

    /// <summary>
    /// Goes on only for a running missile that touches a living enemy it has not hit yet. Other
    /// contacts use up no pierce and make no sound.
    /// </summary>
    public void OnContactBegin(BoxCollider other)
    {
        // A monster that is already dying does not use up a pierce.
        if (!mIsMissile || !IsRunning || other.Node.Tag != MonsterManager.ENEMY_TAG || mHitList.Contains(other.Node)
            || other.Node.Get<MonsterController>() is not { IsDead: false } monster)
        {
            return;
        }

        mHitList.Add(other.Node);
        SoundManager.Instance.PlaySound(mAudioClip);
        if (Row.SplashRange <= 0)
        {
            Hurt(monster, RollCC(), 0);
        }
        else
        {
            // With a splash range the damage and crowd control go to the effect, and nothing is
            // dealt directly here.
            EffectManager.Instance.PlayEffect(mHitEffect, mShooter, monster, mDamageInfo, RollCC(), Row.SplashRange, true, null);
        }

        // A count of 3 retires the missile on its third monster; a count of 1 or less retires it
        // on the first.
        if (--mPeneCount <= 0)
        {
            Retire();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays null when there is no such child, and CoBehave then starts without a wait.
        mParticle_Attack = Node.Find(DELAY_CHILD)?.Get<ParticleSystem>();
    }

    protected override void OnFrame()
    {
        if (!mIsMissile)
        {
            return;
        }

        Node.Position2D += Node.Up * (MOVE_SPEED * Time.Delta);
        // Ends a missile that runs out of monsters: 10 seconds at speed 15 is 150 units of flight.
        if ((mStraightTime += Time.Delta) >= MISSILE_LIFETIME)
        {
            Retire();
        }
    }

    private void Arm(RabbitController shooter, RabbitSkillData skillData, BattleControllerBase? target, bool isSound, DamageInfo damageInfo)
    {
        (mShooter, mSkillData, mTarget, mIsSound, mDamageInfo) = (shooter, skillData, target, isSound, damageInfo);
        // A reused object may have been a missile last time, and OnFrame would go on moving it.
        mIsMissile = false;
    }

    private List<MonsterController> GetMonstersAround() => MonsterManager.Instance.GetTargetMonster(Node.Position, Row.SplashRange);

    /// <summary>
    /// The chance is drawn only for a type that has crowd control. Each call draws anew, so in one
    /// area hit some monsters may be affected and others not.
    /// </summary>
    private List<CCInfo>? RollCC() =>
        Row.SkillType.GetSkillObjectCC() is { } kind && mSkillData.Roll() ? [CreateCC(kind, Row.Duration, Row.CCStat)] : null;

    /// <summary>
    /// Makes a new object for each monster, because the stun and panic routines count RemainTime
    /// down on it. Monsters sharing one would use up each other's time.
    /// </summary>
    private CCInfo CreateCC(SkillCCType kind, float time, float value) =>
        new(kind, mShooter, mDamageInfo.Damage, time, value, CCInfo.CERTAIN, false);

    /// <summary>
    /// Checks for death again because the monsters were listed before the first hit, and an earlier
    /// hit in the same sweep may have killed this one.
    /// </summary>
    private void Hurt(BattleControllerBase monster, List<CCInfo>? crowdControl, int skillID)
    {
        if (!monster.IsDead)
        {
            monster.HitDamage(mShooter, mDamageInfo.Damage, mDamageInfo.Type, crowdControl, skillID);
        }
    }

    private void Retire() => RabbitSkillManager.Instance.ReturnToPool(this);
}
