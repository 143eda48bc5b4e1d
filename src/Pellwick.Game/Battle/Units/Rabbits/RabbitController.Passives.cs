using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

// Rolls, shields, revives, the kill counter and the buff clocks.
public partial class RabbitController
{
    private const float MIN_BUFFED_MOVE_SPEED = 0.1f;

    protected RabbitKillData? mKillData;
    private int mShield;
    private RabbitSkillData? mShieldData;
    private int mShieldVersion;
    private UnbeatableData? mUnbeatableData;
    private VamPireData? mVampireData;
    private int mReviveCount;
    private int mSkillReviveCount;
    private float mSkillReviveHpPercent;
    private bool mReviveSkillInitialized;

    public int Shield => mShield;

    /// <summary>
    /// Changes with every shield that is raised or removed, which tells a shield's picture whether it is still the current one.
    /// </summary>
    public int ShieldVersion => mShieldVersion;

    public bool IsUnbeatable => mUnbeatableData is not null;

    private bool HasShield => mShieldData is not null && mShield > 0;

    public static bool PlayHitPassiveSkills(RabbitSkillData skillData) => skillData.Roll();

    /// <summary>The critical roll; null when it is lost.</summary>
    public DamageInfo? PlayAttackPassiveSkillForDamageInfo(RabbitSkillData skillData, int damage)
    {
        if (!skillData.Roll())
        {
            return null;
        }

        return skillData.ProtoData.SkillType == PASSIVE_CRITICAL
            ? new DamageInfo(StatusHelper.CalculatePercent(damage, skillData.Value, false), mDamage, CriticalType.Normal)
            : new DamageInfo();
    }

    public List<CCInfo>? PlayAttackPassiveSkillForCC(RabbitSkillData skillData, BattleControllerBase? target)
    {
        if (!skillData.Roll())
        {
            return null;
        }

        var type = skillData.ProtoData.SkillType;
        if (type == RUSH_PUSH)
        {
            StartTask(CoWaitPush(target));
        }

        return type.GetBasicHitCC() is { } kind ? CreateCC(kind, skillData, GetPassiveCCDamage(skillData)) : [];
    }

    public List<CCInfo>? PlayThreeAttackPassiveSkillForCC(RabbitSkillData skillData) =>
        skillData.Roll() && skillData.ProtoData.SkillType.GetThirdHitCC() is { } kind
            ? CreateCC(kind, skillData, GetPassiveCCDamage(skillData))
            : null;

    /// <summary>For damage over time the skill's value is the share dealt by each tick, so it is not applied twice.</summary>
    public int GetPassiveCCDamage(RabbitSkillData skillData) =>
        skillData.ProtoData.SkillType.IsDamageOverTimeSkill() ? mDamage : GetCurrentSkillDamage(skillData);

    public DamageInfo CreateAttackDamageInfo(DamageInfo? template, BattleControllerBase? target)
    {
        var info = new DamageInfo(template?.Damage ?? mDamage, template?.CriticalDamage ?? mCriticalDamage,
            template?.Type ?? CriticalType.None);
        if (mBossHitIncreasePercent > 0 && target is { ControllerType: ControllerType.Boss })
        {
            info.Damage = StatusHelper.CalculatePercent(info.Damage, mBossHitIncreasePercent, false);
            info.CriticalDamage = StatusHelper.CalculatePercent(info.CriticalDamage, mBossHitIncreasePercent, false);
        }

        return info;
    }

    /// <summary>Raises a shield that is a share of the hit points, or with null removes it.</summary>
    public void SetupShield(RabbitSkillData? data) => SetShield(data, mMaxHp);

    /// <summary>Raises a shield that is a share of the damage, or with null removes it.</summary>
    public void SetupShieldAtk(RabbitSkillData? data) => SetShield(data, mDamage);

    /// <summary>Spends a revive of the rabbit's own skill first, and only then one from the farm's parts.</summary>
    public bool TryRevive()
    {
        if (mSkillReviveCount > 0)
        {
            mSkillReviveCount--;
            RabbitManager.Instance.RegisterConsumedSkillRevive(ProtoData.ID);
            InitHp(true);
            mCurrentHp = Math.Max(1, StatusHelper.CalculatePercent(mMaxHp, mSkillReviveHpPercent));
            return true;
        }

        if (mReviveCount > 0)
        {
            mReviveCount--;
            RabbitManager.Instance.RegisterConsumedRevive(ProtoData.ID);
            InitHp(true);
            return true;
        }

        return false;
    }

    public override void UpdateKillCount()
    {
        if (mKillData is not { } kills)
        {
            return;
        }

        kills.KillCount++;
        var skill = kills.SkillData;
        var steps = skill.InfoCount == 0 ? 0 : kills.KillCount / skill.InfoCount;
        switch (kills.ProtoData.SkillType)
        {
            case KILL_MONSTER_ATK_UP:
                kills.IncreaseStat = Maths.FloorToInt(kills.KillCount / skill.Value) * skill.InfoCount;
                InitDamage();
                break;
            case KILL_MONSTER_RUSH:
                PlaySkills(skill);
                break;
            case KILL_MONSTER_TARGET_COUNT:
                kills.IncreaseStat = Math.Min(steps, kills.ProtoData.SkillCount);
                break;
            case KILL_MONSTER_SUMMON_ATK_HP when RabbitSkillSummonManager.InstanceOrNull?.GetSummon(mRabbitSummonID) is { } summon:
                var gain = Maths.FloorToInt(kills.ProtoData.SplashRange * steps);
                kills.IncreaseStat = Math.Min(gain, DataManager.GameSettings.RabbitSkillLimitCount);
                summon.mDamage = summon.TotalDamage + kills.IncreaseStat;
                summon.mMaxHp = summon.TotalHp + kills.IncreaseStat;
                break;
        }
    }

    /// <summary>Runs the buffs down, and derives each buffed stat afresh from its base so that nothing compounds.</summary>
    public override void UpdateApplySkills()
    {
        if (mApplySkills.Count == 0)
        {
            return;
        }

        RunBuffsDown();
        if (SumBuffs(SkillBuffType.Atk, SkillBuffType.Debuff_Atk) is { } attack)
        {
            InitDamage();
            mDamage = attack == 0 ? mDamage : StatusHelper.CalculatePercent(mDamage, attack, false);
        }

        if (SumBuffs(SkillBuffType.AtkSpeed, SkillBuffType.Debuff_AtkSpeed) is { } attackSpeed and not 0)
        {
            InitAtkSpeed();
            mAttackSpeed *= 1 + attackSpeed;
            RecomputeAttackCadence();
        }

        if (SumBuffs(SkillBuffType.MoveSpeed, SkillBuffType.Debuff_MoveSpeed) is { } moveSpeed and not 0)
        {
            InitMoveSpeed();
            SetMoveSpeed(MathF.Max(MIN_BUFFED_MOVE_SPEED, mMoveSpeed * (1 + moveSpeed)));
            mAgent.Acceleration = mMoveSpeed;
        }

        // Unlike the others, a range buff is a factor and not a share on top.
        if (SumBuffs(SkillBuffType.AtkRange, null) is { } range and not 0)
        {
            InitAttackRange();
            mAttackRange *= range;
        }
    }

    /// <summary>Runs the invincibility down. Answers true while it is a counter stance, in which the unit does nothing else.</summary>
    protected bool UpdateUnbeatable()
    {
        if (mUnbeatableData is not null && (mUnbeatableData.UnbeatableTime -= Time.Delta) <= 0)
        {
            mUnbeatableData = null;
        }

        return mUnbeatableData is { CounterAttackPercent: > 0 };
    }

    private List<CCInfo> CreateCC(SkillCCType kind, RabbitSkillData skill, int damage) =>
        [new CCInfo(kind, this, damage, skill.ProtoData.Duration, skill.Value, CCInfo.CERTAIN, false)];

    private void SetShield(RabbitSkillData? data, int stat)
    {
        mShieldVersion++;
        mShieldData = data;
        mShield = data is null ? 0 : StatusHelper.CalculatePercent(stat, data.Value);
    }

    private int GetKillBonus(RabbitSkillType type) => mKillData?.ProtoData.SkillType == type ? mKillData.IncreaseStat : 0;
}
