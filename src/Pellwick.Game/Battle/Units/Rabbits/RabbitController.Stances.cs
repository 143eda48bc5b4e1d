namespace Pellwick.Game.Battle;

// The skills that take over the rabbit's body for a while: rushes, whirlwinds and the frenzy. None of them may wake a rabbit that
// died meanwhile.
public partial class RabbitController
{
    private const float WHIRLWIND_NO_TARGET_GRACE = 1;
    private const float WHIRLWIND_TARGET_CHECK_INTERVAL = 0.2f;
    private const float WHIRLWIND_SLOW_DOWN = 0.8f;
    private const float HIDE_RUSH_PAUSE = 0.3f;
    private const string CALM_SKIN = "1";
    private const string FRENZY_SKIN = "2";

    private bool mIsWhirlWind;

    public bool IsWhirlWind => mIsWhirlWind;

    /// <summary>Spins until the time is up, or until no monster has been near for a moment.</summary>
    public Routine CoWhirlwind(RabbitSkillData skillData, DamageInfo damageInfo)
    {
        SetMoveSpeed(StatusHelper.CalculatePercent(mMoveSpeed, WHIRLWIND_SLOW_DOWN, true));
        mIsWhirlWind = true;
        SkillObjects.CreateOrGetSkill(this, skillData, true, damageInfo);

        var (noTargetTime, checkTime) = (0f, 0f);
        for (var remaining = skillData.ProtoData.Duration; remaining > 0 && !IsDead;)
        {
            remaining -= Time.Delta;
            checkTime += Time.Delta;
            if (checkTime >= WHIRLWIND_TARGET_CHECK_INTERVAL)
            {
                var near = MonsterManager.Instance.GetTargetPosMonster(Node.LocalPosition, skillData.ProtoData.SplashRange);
                noTargetTime = near is null ? noTargetTime + checkTime : 0;
                checkTime = 0;
                if (noTargetTime >= WHIRLWIND_NO_TARGET_GRACE)
                {
                    break;
                }
            }

            yield return Wait.Frame;
        }

        mIsWhirlWind = false;
        InitMoveSpeed();
        StopWhirlwindAnimation();
    }

    public void StopWhirlwindAnimation()
    {
        if (!IsDead)
        {
            mSkeleton?.SetToSetupPose();
            EnterLoop(BattleActiveType.Idle);
        }
    }

    public Routine CoWaitChangeSkin(RabbitSkillData skillData)
    {
        mVampireData = new VamPireData(skillData.ProtoData.CCStat);
        WearSkin(FRENZY_SKIN);
        try
        {
            yield return Wait.Seconds(skillData.ProtoData.Duration);
        }
        finally
        {
            // Also when the rabbit is pooled in mid-frenzy, or it would stand on the idle field like that.
            WearSkin(CALM_SKIN);
            mVampireData = null;
        }
    }

    public Routine CoWaitHideRush(RabbitSkillData skillData, DamageInfo damageInfo, BattleControllerBase? target)
    {
        SetSkeletonColor(default);
        yield return Wait.For(CoRush(target));
        yield return Wait.Seconds(HIDE_RUSH_PAUSE);
        SetSkeletonColor(Color.White);
        InitMoveSpeed();
        if (!IsDead)
        {
            yield return WaitForAnimation(BattleActiveType.Skill_02_Out, loop: false);
            StrikeOnArrival(skillData, damageInfo);
        }
    }

    /// <summary>Chases the monster that a pushing hit sends flying.</summary>
    public Routine CoWaitPush(BattleControllerBase? target)
    {
        yield return Wait.For(CoRush(target));
        InitMoveSpeed();
        if (!IsDead)
        {
            EnterLoop(BattleActiveType.Idle);
        }
    }

    private Routine CoRushAndStrike(Cast cast)
    {
        yield return Wait.For(CoRush(cast.Targets[0]));
        InitMoveSpeed();
        if (IsDead)
        {
            yield break;
        }

        if (cast.Row.SkillType == RabbitSkillType.RUSH_WHIRLWIND)
        {
            yield return Wait.For(CoWhirlwind(cast.Skill, cast.Damage));
        }
        else
        {
            StrikeOnArrival(cast.Skill, cast.Damage);
        }
    }

    private Routine CoRush(BattleControllerBase? target)
    {
        BeginRush(target);
        while (mIsRush)
        {
            yield return Wait.Frame;
        }

        // The agent would otherwise carry on to where the monster stands.
        MoveStopImmediately();
        ReleaseAgent();
    }

    private void StrikeOnArrival(RabbitSkillData skill, DamageInfo damage)
    {
        SkillObjects.CreateOrGetSkill(this, skill, true, damage);
        EnterLoop(BattleActiveType.Idle);
    }

    private void WearSkin(string skin)
    {
        SetSkeletonColor(Color.White);
        mSkeleton?.SetSkin(skin);
    }
}
