namespace Pellwick.Game.Battle;

/// <summary>
/// The farm at the foot of a lane. The middle one holds the hit points of all three, and its fall loses the battle. Each is also a plot,
/// which turns planted seeds into shots.
/// </summary>
public partial class TowerController : BattleControllerBase
{
    private const float ATTACK_RANGE = 15;

    public virtual void SetupData()
    {
        BattleActiveType = BattleActiveType.Idle;
        ClearSealTint();
        SetSkeletonTimeScale(1);
        InitPartsDerivedStats();
        BattleMainSkillController.InstanceOrNull?.InitSkill();
        StatAllInit();
        UpdateSkin();
        WaitForAnimation(BattleActiveType.Idle, loop: true);
    }

    /// <summary>The farms are placed long before a battle, and the player may have grown stronger since.</summary>
    public void RefreshBattleStats()
    {
        InitPartsDerivedStats();
        StatAllInit();
    }

    public override void StatAllInit()
    {
        InitDamage();
        InitHp(true);
        InitAtkSpeed();
        InitAttackRange();
    }

    public override void InitDamage() => mDamage = StatusHelper.GetSmartFarmDamage();

    public override void InitHp(bool isInit)
    {
        mMaxHp = StatusHelper.GetSmartFarmHp();
        if (isInit)
        {
            mCurrentHp = mMaxHp;
        }
    }

    public override void InitAtkSpeed(float addValue = 0) => mAttackDelay = 0;

    public override void InitAttackRange() => mAttackRange = ATTACK_RANGE;

    /// <summary>Only the show of it: the skill bar fires the shots.</summary>
    public void StartAttack() => StartTask(CoStartAttack());

    public override Routine CoStartAttack()
    {
        BattleActiveType = BattleActiveType.Attack;
        yield return WaitForAnimation(BattleActiveType.Attack, BattleActiveType.Idle, loop: true);

        if (BattleActiveType == BattleActiveType.Attack)
        {
            BattleActiveType = BattleActiveType.Idle;
        }
    }

    /// <summary>
    /// All three farms die together. The first ends the battle, and after a defeat they stay on the field with wilted crops.
    /// </summary>
    public override Routine OnDead()
    {
        BattleActiveType = BattleActiveType.Dead;
        if (TowerManager.InstanceOrNull is not { } towers)
        {
            yield break;
        }

        if (BattleManager.InstanceOrNull is { IsBattle: true } battle && !towers.IsRecyclingFarms)
        {
            towers.MarkDefeat();
            RabbitManager.Instance.Dead();
            battle.FinishBattle();
        }

        if (towers.IsDefeatPending)
        {
            WaitForAnimation(BattleActiveType.Idle, loop: true);
            PlayCarrotDie();
            yield break;
        }

        yield return WaitForAnimation(BattleActiveType.Dead, loop: false);
        towers.OrNull()?.ReturnToPool(this, Node.Name);
    }

    // A farm neither moves nor strikes by itself, and feels no crowd control but the seal.
    public override void Hit(RigClip entry, RigEvent e)
    {
    }

    public override void InitMoveSpeed(float addValue = 0)
    {
    }

    public override void InitSplashRange()
    {
    }

    public override void InitPenetration()
    {
    }

    public override void CC_SlowDownMoveSpeed(float value)
    {
    }

    public override void CC_SlowDownAttackSpeed(float value)
    {
    }

    public override void CC_StopCoroutine(TaskHandle? handle) => StopTask(handle);

    public override TaskHandle? CC_Confusion(CCInfo info) => StartTask(CoCC_Confusion(info));

    public override Routine CoCC_Confusion(CCInfo info) => CoShrugOff();

    public override TaskHandle? CC_Push(CCInfo info) => StartTask(CoCC_Push(info));

    public override Routine CoCC_Push(CCInfo info) => CoShrugOff();

    protected override void OnCreate()
    {
        base.OnCreate();
        ControllerType = ControllerType.Tower;
    }

    private static Routine CoShrugOff()
    {
        yield return Wait.Frame;
    }
}
