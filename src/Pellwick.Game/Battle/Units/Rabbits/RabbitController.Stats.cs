/*
 * Works out a rabbit's battle stats from its table row and the player's growth, through
 * StatusHelper, and adds the shares of cards picked in battle and the kill bonuses. StatAllInit
 * fills all the stats for a new life or a battle's start, and InitPartsBonuses follows it. The
 * single Init methods also run alone to put one stat back, as InitMoveSpeed does after a rush.
 * UpdateStat adds a card to a running sum and recomputes from the base, so shares add up and do
 * not compound. Slot-dependent values go by mStartPos, which must be set first.
 */
namespace Pellwick.Game.Battle;

public partial class RabbitController
{
    /// <summary>The least table range of an attacker that may stand in the back row.</summary>
    public const float RANGED_RABBIT_MIN_DATA_RANGE = 3;

    /// <summary>What such an attacker's range is raised to there, so that it reaches over the farms.</summary>
    public const float LANE_BATTLE_RANGED_RABBIT_BASE_RANGE = 18;

    /// <summary>
    /// Slot heights are floats, so a slot counts as back row when it lies within this distance of
    /// the row's Y.
    /// </summary>
    private const float LANE_ROW_Y_TOLERANCE = 0.1f;
    /// <summary>
    /// Keeps the division in RecomputeAttackCadence away from zero and caps the delay at ten times
    /// its base.
    /// </summary>
    private const float MIN_ATTACK_SPEED = 0.1f;

    protected float mAttackSpeed = 1;
    private float mAttackAnimScale = 1;
    /// <summary>
    /// Sum of the damage cards' steps. ForgetLastLife leaves it alone, so InitDamage can apply it
    /// again to a rabbit taken back from the pool.
    /// </summary>
    private float mDraftDamageValue;
    private float mDraftHpValue;
    private float mBossHitIncreasePercent;

    /// <summary>Damage with the cards' share, before buffs and the kill bonus.</summary>
    public int TotalDamage { get; protected set; }

    /// <summary>
    /// Maximum hit points without the cards' share: UpdateStat raises only mMaxHp.
    /// </summary>
    public int TotalHp { get; protected set; }

    public bool CanUseLaneBackRow => CanStandLaneBackRow(ProtoData);

    /// <summary>
    /// The attack type is tested here as well because CanUseLaneBackRow is also true for rabbits
    /// that do not attack.
    /// </summary>
    public bool IsRangedAttacker => ProtoData is { RabbitAttackType: RabbitAttackType.Attack } && CanUseLaneBackRow;

    /// <summary>
    /// Goes by the slot and not by where the rabbit stands now, so a rush does not change the
    /// answer.
    /// </summary>
    public bool IsLaneBackRowSlot => IsBackRowSlot(mStartPos);

    public virtual float BaseAttackDelayForCadence => ProtoData.AttackDelay;

    /// <summary>
    /// False when there is no tower manager or the field has no lanes.
    /// </summary>
    public static bool IsBackRowSlot(Vector3 slotPos) =>
        TowerManager.InstanceOrNull is { HasLanes: true } towers && MathF.Abs(slotPos.Y - towers.RabbitBackRowY) <= LANE_ROW_Y_TOLERANCE;

    /// <summary>
    /// Only plain attackers are held to a condition: they need a missile and a table range of at
    /// least 3, so 2.5 is refused. Other types pass, and so does a null row, since the negated
    /// pattern matches null.
    /// </summary>
    public static bool CanStandLaneBackRow(RabbitProto? proto) =>
        proto is not { RabbitAttackType: RabbitAttackType.Attack }
        || (proto.MissileName != NO_ASSET && proto.AttackRange >= RANGED_RABBIT_MIN_DATA_RANGE);

    /// <summary>
    /// The order matters: OpenSkill scales skill damage from mDamage, so InitDamage has to come
    /// before InitSkill.
    /// </summary>
    public override void StatAllInit()
    {
        InitDamage();
        InitHp(true);
        InitAtkSpeed();
        InitMoveSpeed();
        InitSplashRange();
        InitAttackRange();
        InitPenetration();
        InitSkill();
        InitTargetCount();
    }

    public override void InitDamage()
    {
        RereadData();
        TotalDamage = StatusHelper.GetRabbitDamage(ProtoData, 0);
        if (mDraftDamageValue != 0)
        {
            TotalDamage = StatusHelper.CalculatePercent(TotalDamage, mDraftDamageValue, false);
        }

        // The kill bonus is added after the cards' share and is not scaled by it: a base of 100, a
        // card share of a fifth and a bonus of 7 give 127.
        mDamage = TotalDamage + GetKillBonus(RabbitSkillType.KILL_MONSTER_ATK_UP);
    }

    public override void InitHp(bool isInit) => SetBaseHp(StatusHelper.GetRabbitHp(ProtoData, 0), isInit);

    public override void InitAtkSpeed(float addValue = 0)
    {
        // Starts from the table and growth again, so a change made to mAttackSpeed in the meantime
        // is dropped. To keep such a change, call RecomputeAttackCadence alone.
        mAttackSpeed = StatusHelper.RabbitAtkSpeedMultiplier(StatusHelper.GetRabbitAtkSpeedPercent(ProtoData));
        RecomputeAttackCadence();
    }

    /// <summary>The attack clips speed up exactly as the delay between them shrinks.</summary>
    public void RecomputeAttackCadence()
    {
        // Both fields get the clamped speed. With a base delay of 3, speed 2 gives a delay of 1.5
        // and clips at double rate, while 0.05 is lifted to 0.1 and gives 30.
        mAttackAnimScale = mAttackSpeed = MathF.Max(mAttackSpeed, MIN_ATTACK_SPEED);
        mAttackDelay = BaseAttackDelayForCadence / mAttackSpeed;
        // Reaches the clip that is already playing, which would otherwise keep its old rate until
        // the next one.
        SetSkeletonTimeScale(GetAnimationTimeScale(BattleActiveType));
    }

    /// <summary>
    /// Clips other than these two attacks keep their normal rate, however fast the rabbit attacks.
    /// </summary>
    public override float GetAnimationTimeScale(BattleActiveType type) =>
        type is BattleActiveType.Attack or BattleActiveType.AttackThreeHit ? mAttackAnimScale : 1;

    public override void InitMoveSpeed(float addValue = 0) => SetMoveSpeed(StatusHelper.GetRabbitMoveSpeed(ProtoData));

    public override void InitSplashRange() => mSplashRange = ProtoData.SplashRange;

    public override void InitAttackRange() => mAttackRange = CalcAttackRange(mStartPos);

    /// <summary>The range that the rabbit would have on a slot.</summary>
    public float CalcAttackRange(Vector3 slotPos)
    {
        // The back-row minimum is applied before growth: a table range of 6 goes into
        // GetRabbitAttackRange as 18, and one of 20 stays 20.
        var range = ProtoData.AttackRange;
        if (IsBackRowSlot(slotPos) && IsRangedAttacker)
        {
            range = MathF.Max(range, LANE_BATTLE_RANGED_RABBIT_BASE_RANGE);
        }

        return StatusHelper.GetRabbitAttackRange(ProtoData, range);
    }

    public override void InitPenetration() => mPenetrationCount = StatusHelper.GetRabbitPeneCount(ProtoData);

    public void InitTargetCount() =>
        mTargetCount = StatusHelper.GetRabbitTargetCount(ProtoData) + GetKillBonus(RabbitSkillType.KILL_MONSTER_TARGET_COUNT);

    /// <summary>Applies a card that has just been picked, at the level that it has now.</summary>
    public void UpdateStat(CardDraftProto proto)
    {
        // The hit point and damage cards act only on rabbits of the card's grade; the recovery and
        // boss cards act on every grade.
        switch (proto.DraftType)
        {
            case DraftType.RabbitHpUpgrade when proto.GradeType == mGradeType:
                // InitHp(false) puts mMaxHp back to its base, so the old maximum is kept first to
                // find the gain. With a base of 100 and two cards of a tenth each, the second goes
                // from 110 to 120 and the rabbit gains 10.
                var oldMaxHp = mMaxHp;
                InitHp(false);
                mDraftHpValue += GetCardStep(proto);
                mMaxHp = StatusHelper.CalculatePercent(mMaxHp, mDraftHpValue, false);
                GainHp(Math.Max(0, mMaxHp - oldMaxHp));
                PlayBuffEffect(SkillBuffType.Hp, this);
                break;
            case DraftType.RabbitAtkUpgrade when proto.GradeType == mGradeType:
                mDraftDamageValue += GetCardStep(proto);
                InitDamage();
                PlayBuffEffect(SkillBuffType.Atk, this);
                break;
            case DraftType.RabbitHpRecover:
                RecoverHp(GetCardStep(proto));
                break;
            case DraftType.RabbitDamageIncreaseForBoss:
                mBossHitIncreasePercent += GetCardStep(proto);
                break;
        }
    }

    /// <summary>
    /// A pooled rabbit keeps its cards for a revive in the same battle, so the manager calls this when the battle is over.
    /// </summary>
    public void ClearDraftBonuses() => mDraftDamageValue = mDraftHpValue = 0;

    /// <summary>
    /// With isInit the rabbit starts at full health; without it mCurrentHp stays as it was, so
    /// wounds are kept.
    /// </summary>
    protected void SetBaseHp(int hp, bool isInit)
    {
        TotalHp = mMaxHp = hp;
        if (isInit)
        {
            mCurrentHp = hp;
        }
    }

    /// <summary>
    /// The agent and the field are set together, so that percentages taken from mMoveSpeed match
    /// the speed the agent really has.
    /// </summary>
    protected void SetMoveSpeed(float speed) => mAgent.Speed = mMoveSpeed = speed;

    /// <summary>
    /// Level 1 reads entry 0, so the card's level must be raised before UpdateStat is called; level
    /// 0 would index -1.
    /// </summary>
    private static float GetCardStep(CardDraftProto proto) => proto.IncreaseStat[BattleManager.Instance.DraftLevel[proto.ID] - 1];

    private static void PlayBuffEffect(SkillBuffType type, BattleControllerBase unit) =>
        EffectManager.Instance.PlayEffect(StringConstants.BUFF_EFFECT_NAME[type], unit.Node.Position);

    // A rabbit that is lent for one battle is not among the player's, and keeps the record it came with.
    private void RereadData() => Data = UserManager.UserData.RabbitData.TryGetValue(ProtoData.ID, out var owned) ? owned : Data;

    private void InitPartsBonuses()
    {
        (PartsSpecialType? Unbeatable, PartsSpecialType? Revive) parts = mGradeType switch
        {
            GradeType.Normal => (PartsSpecialType.NormalRabbitUnbeatable, null),
            GradeType.Magic => (PartsSpecialType.MagicRabbitUnbeatable, PartsSpecialType.MagicRabbitRevive),
            GradeType.Rare => (PartsSpecialType.RareRabbitUnbeatable, PartsSpecialType.RareRabbitRevive),
            GradeType.Epic => (PartsSpecialType.EpicRabbitUnbeatable, PartsSpecialType.EpicRabbitRevive),
            GradeType.Legend => (PartsSpecialType.LegendRabbitUnbeatable, PartsSpecialType.LegendRabbitRevive),
            _ => (null, null),
        };

        // The cast drops any fraction. Grades without a revive part get 0.
        var revives = parts.Revive is { } revive ? (int)StatusHelper.GetPartsSpecialValue(revive) : 0;
        // Each setup clears and recomputes the count, so the manager's tally of used revives is
        // taken off, or every return would refill it. Two granted and one used leave 1.
        mReviveCount = Math.Max(0, revives - RabbitManager.Instance.GetConsumedReviveCount(ProtoData.ID));
        mPartsUnbeatablePercent = parts.Unbeatable is { } unbeatable ? StatusHelper.GetPartsSpecialValue(unbeatable) : 0;
        // The parts grant a single use, and only when their percentage is above zero.
        mUnbeatableCount = mPartsUnbeatablePercent > 0 ? 1 : 0;
    }
}
