namespace Pellwick.Game.Battle;

/// <summary>
/// Anything that fights on the field: rabbits, summons, farms, monsters and bosses. Units are pooled, so a subclass puts its state back in
/// its own set-up, and calls the base create and start hooks first.
/// </summary>
public abstract partial class BattleControllerBase : CanvasBehaviour
{
    public const string MISSILE_POS_NAME = "MissilePos";
    private const float HIT_EFFECT_HEIGHT = 0.5f;

    protected readonly List<ApplySkill> mApplySkills = [];
    protected CCController mCCController = null!;
    protected float mAttackWaitTime;
    protected int mMaxHp;
    protected int mCurrentHp;
    protected int mDamage;
    protected int mCriticalDamage;
    protected float mAttackRange;
    protected float mSplashRange = 1;
    protected BattleHud? mBattleHud;
    protected float mAttackDelay;
    protected float mMoveSpeed;
    protected int mPenetrationCount;
    protected int mTargetCount;
    protected BoxCollider? mBoxCollider;

    /// <summary>The scale at which the unit faces left; facing right negates its x.</summary>
    protected Vector2 mLocalScale = Vector2.One;

    /// <summary>The skill that hit last, which cannot hit again until the wait time has passed the delay.</summary>
    protected int mSkillHitID;
    protected float mSkillHitWaitTime = 1;
    protected float mSkillHitDelayTime = 0.1f;

    protected GradeType mGradeType;
    protected AudioClip? mAttackSound;
    protected TaskHandle? mCoroutine_Dead;
    protected TaskHandle? mCoroutine_Attack;
    private int mCurrentOrderLayer = int.MinValue;

    /// <summary>Dead is left only by a new set-up.</summary>
    public BattleActiveType BattleActiveType { get; set; }

    public ControllerType ControllerType { get; protected set; }

    public Node? MissilePosTransform { get; private set; }

    /// <summary>Where missiles start, in the unit's own space.</summary>
    public Vector3 MissilePos { get; protected set; }

    /// <summary>Where missiles start, in the world.</summary>
    public Vector3 MissileStart => Node.ToWorld(MissilePos.XY).WithZ(0);

    public bool IsDead => BattleActiveType == BattleActiveType.Dead;

    public int CurrentOrderLayer => mCurrentOrderLayer;

    public CCController CC => mCCController;

    public int MaxHp => mMaxHp;

    public int CurrentHp => mCurrentHp;

    public int Damage => mDamage;

    public int CriticalDamage => mCriticalDamage;

    public float AttackRange => mAttackRange;

    public float MoveSpeed => mMoveSpeed;

    public int TargetCount => mTargetCount;

    public int PenetrationCount => mPenetrationCount;

    public float AttackDelay => mAttackDelay;

    public GradeType GradeType => mGradeType;

    public AudioClip? AttackSound => mAttackSound;

    public IReadOnlyList<ApplySkill> ApplySkills => mApplySkills;

    public virtual Vector3 HitEffectPosition => Node.Position + Vector3.UnitY * HIT_EFFECT_HEIGHT;

    /// <param name="hitController">The attacker, if there still is one.</param>
    /// <param name="damage">Before the unit's own defences.</param>
    /// <param name="criticalType">How the damage text looks.</param>
    /// <param name="ccInfo">Crowd control that comes with the hit.</param>
    /// <param name="skillID">The skill behind a hit that repeats quickly, or 0.</param>
    public abstract void HitDamage(
        BattleControllerBase? hitController, int damage, CriticalType criticalType, List<CCInfo>? ccInfo = null, int skillID = 0);

    /// <summary>Answers the damage after the reactions that a farm skill sets off on this unit's crowd control.</summary>
    public virtual int ApplyCCReactions(TowerSkillData? skillData, BattleControllerBase? shooter, int damage) => damage;

    /// <summary>Receives every event of every clip.</summary>
    public abstract void Hit(RigClip entry, RigEvent e);

    public abstract void StatAllInit();

    public abstract void InitDamage();

    public abstract void InitAtkSpeed(float addValue = 0);

    public abstract void InitMoveSpeed(float addValue = 0);

    /// <param name="isInit">Also fills the hit points.</param>
    public abstract void InitHp(bool isInit);

    public abstract void InitSplashRange();

    public abstract void InitAttackRange();

    public abstract void InitPenetration();

    public abstract Routine OnDead();

    public abstract Routine CoStartAttack();

    /// <summary>This unit has killed a monster.</summary>
    public virtual void UpdateKillCount()
    {
    }

    public void InitHitSkillID() => mSkillHitID = 0;

    public virtual void SetupOrderLayer(int orderLayer)
    {
        if (orderLayer != mCurrentOrderLayer)
        {
            mCurrentOrderLayer = orderLayer;
            mSkeletonMesh?.SortingOrder = orderLayer;
        }
    }

    public virtual void Dead()
    {
        CancelDead();
        mCoroutine_Dead = StartTask(OnDead());
    }

    public void CancelDead() => StopTask(ref mCoroutine_Dead);

    protected override void OnCreate()
    {
        base.OnCreate();
        mBoxCollider = Node.Get<BoxCollider>();
        FindSkeleton();
        mCCController = Node.Add(new CCController { mParent = this });
        WaitForAnimation(BattleActiveType.Idle, BattleActiveType.Idle, loop: true);

        MissilePosTransform = Node.Find(MISSILE_POS_NAME);
        MissilePos = MissilePosTransform?.LocalPosition ?? default;
    }

    protected override void OnStart() => mSkeleton?.Event += Hit;

    protected void SetFacing(bool isLeft) => Node.LocalScale = Node.LocalScale.WithX(isLeft ? mLocalScale.X : -mLocalScale.X);

    /// <summary>Turns toward an x of the parent's space; straight ahead counts as left.</summary>
    protected void FaceTowards(float x) => SetFacing(x - Node.LocalPosition.X <= 0);
}
