/*
 * Works out a monster's battle stats from its MonsterData record, which other units share and
 * which is only read here. StatAllInit sets them for a new life, combining the player's weakening
 * with the cards drafted so far. After that, DecreaseStat applies a newly picked card to the
 * current values, and UpdateApplySkills, called from OnFrame, lays the running buffs over freshly
 * rebuilt ones.
 */
namespace Pellwick.Game.Battle;

// The stats, and the cards and buffs that change them.
public partial class MonsterController
{
    private MonsterWeakening mWeakening;

    public virtual float BaseAttackDelay => mData.AtkSpeed;

    public override void StatAllInit()
    {
        // Has to come first, because the Init methods for damage, HP and both speeds read it.
        // mData must be set by then as well.
        mWeakening = MonsterWeakening.OfPlayer();
        InitDamage();
        InitHp(true);
        InitAtkSpeed();
        InitMoveSpeed();
        InitSplashRange();
        InitAttackRange();
    }

    public override void InitDamage() =>
        mDamage = StatusHelper.CalculatePercent(mData.Damage, WithCards(mWeakening.Damage, DraftType.MonsterAtkDecrease), isSubtract: true);

    public override void InitHp(bool isInit)
    {
        mMaxHp = StatusHelper.CalculatePercent(mData.HP, WithCards(mWeakening.Hp, DraftType.MonsterHpDecrease), isSubtract: true);
        if (isInit)
        {
            mCurrentHp = mMaxHp;
        }
    }

    /// <summary>
    /// The stat is a delay in seconds, so a positive share makes the monster slower to attack.
    /// </summary>
    public override void InitAtkSpeed(float addValue = 0) =>
        mAttackDelay = Raised(BaseAttackDelay, WithCards(mWeakening.AtkSpeed, DraftType.MonsterAtkSpeedDecrease));

    public override void InitMoveSpeed(float addValue = 0) =>
        mMoveSpeed = Raised(mData.MoveSpeed, -WithCards(mWeakening.MoveSpeed, DraftType.MonsterMoveDecrease));

    public override void InitSplashRange() => mSplashRange = 1;

    public override void InitAttackRange() => mAttackRange = mData.AttackRange;

    public override void InitPenetration() => mPenetrationCount = 0;

    /// <summary>Feels a card that was just picked. Later spawns get the lasting ones with their stats.</summary>
    public void DecreaseStat(CardDraftProto proto)
    {
        // Levels count from 1, so level 1 reads entry 0. The card must already be in DraftLevel
        // when this is called, or the lookup throws.
        var value = proto.IncreaseStat[BattleManager.Instance.DraftLevel[proto.ID] - 1];
        switch (proto.DraftType)
        {
            case DraftType.MonsterAtkSpeedDecrease:
                mAttackDelay = Raised(mAttackDelay, value);
                break;
            case DraftType.MonsterMoveDecrease:
                mMoveSpeed = Raised(mMoveSpeed, -value);
                break;
            case DraftType.MonsterHpDecrease:
                mMaxHp = StatusHelper.CalculatePercent(mMaxHp, value, isSubtract: true);
                break;
            case DraftType.MonsterAtkDecrease:
                mDamage = StatusHelper.CalculatePercent(mDamage, value, isSubtract: true);
                break;
            // A stun needs a unit to name as its source. With no tower or rabbit the guard fails,
            // and the card does nothing to this monster.
            case DraftType.AllStun when AnyPlayerUnit() is { } attacker:
                mCCController.Setup(new CCInfo(SkillCCType.Stun, attacker, 0, value, 0, CCInfo.CERTAIN, false));
                break;
            case DraftType.AllDamage:
                // The value is a share of maximum HP, rounded down but at least 1: 0.05 of 250 HP
                // deals 12, and 0.05 of 10 HP deals 1. This can kill the monster.
                HitDamage(TowerManager.InstanceOrNull?.MainTower, Math.Max(1, Maths.FloorToInt(value * mMaxHp)), CriticalType.None);
                break;
        }
    }

    /// <summary>Counts the buffs down, and rebuilds each stat that has one from its base.</summary>
    public override void UpdateApplySkills()
    {
        if (mApplySkills.Count == 0)
        {
            return;
        }

        RunBuffsDown();
        if (SumBuffs(SkillBuffType.Atk, SkillBuffType.Debuff_Atk) is { } damage and not 0)
        {
            // This runs frame after frame, so the stat is rebuilt before the buff is applied;
            // otherwise the same buff would compound.
            InitDamage();
            mDamage = StatusHelper.CalculatePercent(mDamage, damage, isSubtract: false);
        }

        if (SumBuffs(SkillBuffType.AtkSpeed, SkillBuffType.Debuff_AtkSpeed) is { } haste and not 0)
        {
            InitAtkSpeed();
            // Haste shortens the delay: a sum of 0.25 turns 2 seconds into 1.5.
            mAttackDelay = Raised(mAttackDelay, -haste);
        }

        // Nothing makes a monster walk faster: a sum of either sign slows it.
        if (SumBuffs(SkillBuffType.MoveSpeed, SkillBuffType.Debuff_MoveSpeed) is { } speed and not 0)
        {
            InitMoveSpeed();
            mMoveSpeed = Raised(mMoveSpeed, -Math.Abs(speed));
        }

        if (SumBuffs(SkillBuffType.AtkRange, null) is { } range and not 0)
        {
            InitAttackRange();
            // Here the sum is a factor and not an added share: 2 doubles the range, 0.5 halves it.
            mAttackRange *= range;
        }
    }

    /// <summary>
    /// A share of 0.25 turns 2 into 2.5, and -0.25 turns it into 1.5.
    /// </summary>
    private static float Raised(float value, float share) => value + value * share;

    /// <summary>
    /// Shares are added up, not multiplied: 0.1 from the weakening with cards of 0.2 and 0.05 gives
    /// 0.35. Outside a battle only the weakening counts.
    /// </summary>
    private static float WithCards(float share, DraftType type)
    {
        if (!IsBattleScene || BattleManager.InstanceOrNull is not { } battle)
        {
            return share;
        }

        foreach (var (id, level) in battle.DraftLevel)
        {
            if (DataManager.CardDrafts.TryGetValue(id, out var card) && card.DraftType == type)
            {
                share += card.IncreaseStat[level - 1];
            }
        }

        return share;
    }

    private static BattleControllerBase? AnyPlayerUnit() =>
        TowerManager.InstanceOrNull?.MainTower.OrNull() ?? (BattleControllerBase?)RabbitManager.InstanceOrNull?.Rabbits.FirstOrDefault();
}
