namespace Pellwick.Game.Battle;

/// <summary>One of the player's rabbits, in a battle or on the main screen's idle field.</summary>
public partial class RabbitController : BattleControllerBase
{
    public const string TAG = "Rabbit";

    /// <summary>The table's word for "has none" in a column of asset names.</summary>
    public const string NO_ASSET = "NONE";

    private const float AGENT_ACCELERATION = 1000, AGENT_RADIUS = 0.8f;

    protected NavigationAgent mAgent = null!;
    private int mRabbitIndex;

    /// <summary>The player's record. A summon has none.</summary>
    public RabbitData Data { get; protected set; } = null!;

    /// <summary>For a summon, the row of its summoner.</summary>
    public RabbitProto ProtoData { get; protected set; } = null!;

    /// <summary>Dead on the idle field and about to come back. Clearing it calls that off.</summary>
    public bool IsRespawning { get; set; }

    /// <summary>The kind of the battle that is set up, or null on the idle field.</summary>
    protected static BattleType? CurrentBattleType => GameInstanceManager.InstanceOrNull?.NextBattleInfo?.Type;

    protected static bool IsArtifactBattle => CurrentBattleType == BattleType.Artifact;

    /// <summary>Starts a new life where the pool has put the rabbit.</summary>
    /// <param name="data">The player's record of it.</param>
    /// <param name="index">Its deck entry or roster position, or -1 for one that joined during the battle.</param>
    public virtual void SetupData(RabbitData data, int index)
    {
        Data = data;
        ProtoData = data.Proto;
        mRabbitIndex = index;
        mGradeType = ProtoData.Grade.ChangeGrade();
        mAttackSound = SoundManager.Clip(ProtoData.SoundName);
        ForgetLastLife();

        SetupBattleHud();
        StartTask(CoBorn());
        StatAllInit();
        IsRespawning = false;
        UpdateMoveDistance();
        InitPartsBonuses();
        InitAgent();
    }

    /// <summary>Takes the stats afresh from the player's growth, for a rabbit that stood on the field before its battle began.</summary>
    public void RefreshBattleStats()
    {
        StatAllInit();
        InitPartsBonuses();
    }

    public void SetupBattleHud()
    {
        if (!mBattleHud.Exists() && BattleHudCanvas.InstanceOrNull is { } canvas)
        {
            mBattleHud = canvas.CreateOrGet();
            mBattleHud.Setup(this);
        }
    }

    public void ReleaseBattleHud()
    {
        if (mBattleHud.Exists())
        {
            BattleHudCanvas.InstanceOrNull?.ReturnToPool(mBattleHud);
        }

        mBattleHud = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ControllerType = ControllerType.Rabbit;
        mAgent = Node.Require<NavigationAgent>();
        mAgent.Acceleration = AGENT_ACCELERATION;
        mAgent.StoppingDistance = 0;
        mAgent.Radius = AGENT_RADIUS;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (mSkeleton is not null)
        {
            mSkeleton.Event += Skill;
            mSkeleton.Event += ThreeHit;
            mSkeleton.Event += Heal;
        }
    }

    protected override void OnFrame()
    {
        UpdateDrag();
        if (UpdateUnbeatable() || IsOccupied || mIsArriving || mIsPanicReturning || mCCController.CheckOnCC())
        {
            return;
        }

        UpdateAttackTimer();
        UpdateApplySkills();
        UpdateSkill();
    }

    /// <summary>Drops all that a pooled unit still carries, and takes its present place as its slot.</summary>
    protected void ForgetLastLife()
    {
        mIsStop = mIsRush = mIsWhirlWind = mIsPanicReturning = mIsArriving = mIsMoveStartPos = false;
        SetSkeletonColor(Color.White);
        BattleActiveType = BattleActiveType.Idle;
        mCCController.Clear();
        mApplySkills.Clear();
        ClearPassiveSkills();
        mSkillData.Clear();

        mTargetMonster = null;
        mLastTargetPos = default;
        mMoveToStartTime = mAttackWaitTime = 0;
        mCurrentAttackCount = 0;
        mIsThreeHit = false;

        SetupShield(null);
        mUnbeatableData = null;
        mVampireData = null;
        mKillData = null;
        mRabbitSummonID = 0;
        mBossHitIncreasePercent = 0;
        mReviveCount = mSkillReviveCount = mUnbeatableCount = 0;
        mSkillReviveHpPercent = mPartsUnbeatablePercent = 0;
        mReviveSkillInitialized = false;

        mLocalScale = Node.LocalScale;
        mStartPos = Node.LocalPosition;
    }

    /// <summary>Only the artifact dungeon has a navigation surface.</summary>
    protected void InitAgent()
    {
        mAgent.Enabled = IsArtifactBattle;
        ReleaseAgent();
    }
}
