namespace Pellwick.Game.Battle;

/// <summary>The poison dungeon's boss. It spits from a distance, and on a timer of its own sweeps the lanes with a volley.</summary>
public sealed class PoisonBossController : BossController
{
    public const string SKILL_POS_NAME = "SkillPos";
    private const string MISSILE_NAME = "Boss_Missile_Poison_01";
    private const float MISSILE_SPEED = 15;
    private const float SPLASH_RANGE = 10;

    /// <summary>Where the volley's shots start, from left to right.</summary>
    private readonly List<Node> mSkillMissilePos = [];
    private float mSkillWaitTime;
    private float mSkillDelay;
    private int mSkillIndex;
    private TaskHandle? mCoroutine_Skill;

    /// <summary>It has once had its target in range, and from then on can be shot at from any distance.</summary>
    public bool HasCompletedApproach { get; private set; }

    protected override bool TurnsWhileWalking => false;

    public override void SetupData(MonsterData data)
    {
        BeginLife(data);
        mBoxCollider?.Enabled = true;
        HasCompletedApproach = false;
        mSkillDelay = Settings.PoisonDungeonBossSkillCoolTime;
        mSplashRange = SPLASH_RANGE;
    }

    public override void Hit(RigClip entry, RigEvent e)
    {
        if (e.Name == ATTACK_EVENT && LiveTarget is { } target)
        {
            Spit(MissilePos, target, mDamage);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        mSkeleton?.Event += Skill;
        mSkillMissilePos.AddRange(Node.Find(SKILL_POS_NAME)?.Children.OrderBy(point => point.LocalPosition.X).ToList() ?? []);
    }

    protected override void OnFrame()
    {
        UpdateSkillHitLatch();
        if (IsDead)
        {
            return;
        }

        mAttackWaitTime += Time.Delta;
        if ((mSkillWaitTime += Time.Delta) >= mSkillDelay)
        {
            StopTask(ref mCoroutine_Skill);
            mCoroutine_Skill = StartTask(CoStartSkill());
            mSkillWaitTime = 0;
        }

        AttackWhenDue();
        UpdateApplySkills();
    }

    protected override void OnTargetInRange()
    {
        HasCompletedApproach = true;
        base.OnTargetInRange();
    }

    private Routine CoStartSkill()
    {
        mSkillIndex = 0;
        yield return PlayOnce(BattleActiveType.Skill_01);
        LeaveState(BattleActiveType.Skill_01);
    }

    /// <summary>One shot of the volley. The points are shared out evenly among the lanes.</summary>
    private void Skill(RigClip entry, RigEvent e)
    {
        if (e.Name != SKILL_EVENT || mSkillIndex >= mSkillMissilePos.Count || LiveTarget is not { } target)
        {
            return;
        }

        var lane = mSkillIndex * TowerManager.LANE_COUNT / mSkillMissilePos.Count;
        if (TowerManager.InstanceOrNull is { } towers && towers.TryGetFarmBandByLane(lane, out var centerX, out var halfWidth))
        {
            target = RabbitManager.Instance.GetNearPosRabbit(Node.LocalPosition, centerX, halfWidth) ?? target;
        }

        Spit(mSkillMissilePos[mSkillIndex++].LocalPosition, target, Maths.FloorToInt(Settings.PoisonDungeonBossSkillDmgPercent * mDamage));
    }

    private void Spit(Vector3 from, BattleControllerBase target, int damage) =>
        MissileManager.Instance.CreateOrGetMonsterMissile(
            MISSILE_NAME, from, this, target, new DamageInfo(damage, 0), null, Vector2.One, MISSILE_SPEED);
}
