/*
 * Casts the boss's skill on a timer. UpdateSkill runs in each frame of a running battle, counts
 * the cool time and calls BeginSkillCast, which notes the pending skill and plays its clip. The
 * clip's event or the end of the cast time, whichever comes first, reaches FirePendingSkill, which
 * clears the pending skill as it takes it, so that one cast has one effect.
 */
namespace Pellwick.Game.Battle;

// The one skill of a stage or artifact boss. Its row tunes it, and the game settings fill in what the row leaves at 0.
public partial class BossController
{
    private const float ARTIFACT_FEAR_COUNT = 2;

    /// <summary>
    /// This one counts up to the cool time, while the cast time below counts down to 0.
    /// </summary>
    private float mSkillTimer;
    private float mSkillCastRemain;

    /// <summary>The skill that is being cast and has not taken effect yet.</summary>
    private BossSkillType mPendingSkill;

    /// <summary>
    /// None has a cool time of 0, so in other battles, or without a boss row, UpdateSkill casts
    /// nothing.
    /// </summary>
    public virtual BossSkillType SkillType => BattleInfo is { Type: BattleType.Stage or BattleType.Artifact } && mData.BossData is { } row
        ? (BossSkillType)row.BossSkill
        : BossSkillType.None;

    /// <summary>
    /// The row's own time wins: 8 in the row and 12 in the settings give 8, and 0 in the row gives
    /// 12. A result of 0 means that the skill is not cast.
    /// </summary>
    public float GetSkillCoolTime(BossSkillType skillType)
    {
        var own = mData.BossData?.SkillCoolTime ?? 0;
        return skillType switch
        {
            BossSkillType.SummonMinions => Tuned(own, Settings.StageBossSummonCoolTime),
            BossSkillType.SealFarm => Tuned(own, Settings.StageBossSealCoolTime),
            BossSkillType.FearRabbits => Tuned(own, Settings.StageBossFearCoolTime),
            BossSkillType.SealSkill => Tuned(own, Settings.StageBossSealSkillCoolTime),
            _ => 0,
        };
    }

    private float SkillDuration(float fallback) => Tuned(mData.BossData?.SkillDuration ?? 0, fallback);

    private float SkillValue(float fallback) => Tuned(mData.BossData?.SkillValue ?? 0, fallback);

    private void UpdateSkill()
    {
        if (!HasTakenDamage)
        {
            return;
        }

        if (mSkillCastRemain > 0)
        {
            if (RunsOut(ref mSkillCastRemain))
            {
                EndSkillCast();
            }

            // The cool time stands still during a cast, so a cool time of 10 seconds and a clip of
            // 2 put about 12 seconds between the starts of two casts.
            return;
        }

        var skill = SkillType;
        var coolTime = GetSkillCoolTime(skill);
        // The test for a positive cool time comes first, so that the timer does not grow for a
        // boss without a skill.
        if (coolTime > 0 && (mSkillTimer += Time.Delta) >= coolTime)
        {
            mSkillTimer = 0;
            BeginSkillCast(skill);
        }
    }

    private void BeginSkillCast(BossSkillType skillType)
    {
        // Set before the clip starts, so that an event from the clip finds a skill to fire.
        mPendingSkill = skillType;
        StopTask(ref mCoroutine_Attack);
        PlayOnce(BattleActiveType.Skill);
        mSkillCastRemain = AnimationDuration(BattleActiveType.Skill);
        // A rig without the skill clip gives 0. UpdateSkill would not end such a cast, since it
        // only counts down a time above 0, so it ends here.
        if (mSkillCastRemain <= 0)
        {
            EndSkillCast();
        }
    }

    /// <summary>A clip without the event still casts its skill, here.</summary>
    private void EndSkillCast()
    {
        FirePendingSkill();
        LeaveState(BattleActiveType.Skill);
    }

    private void OnSkillEvent(RigClip entry, RigEvent e)
    {
        if (e.Name == SKILL_EVENT)
        {
            FirePendingSkill();
        }
    }

    private void FirePendingSkill()
    {
        // A boss that is no longer alive on the field loses its cast: the pending skill is cleared
        // all the same, and None matches no case.
        var skill = IsAliveOnField ? mPendingSkill : BossSkillType.None;
        mPendingSkill = BossSkillType.None;
        switch (skill)
        {
            case BossSkillType.SummonMinions:
                PlaySummonMinions();
                break;
            case BossSkillType.SealFarm:
                PlaySealFarm();
                break;
            case BossSkillType.FearRabbits:
                PlayFearRabbits();
                break;
            case BossSkillType.SealSkill:
                PlaySealSkill();
                break;
        }
    }

    private void PlaySummonMinions()
    {
        var count = Maths.FloorToInt(SkillValue(Settings.StageBossSummonCount));
        var limit = Settings.StageBossSummonMaxAlive;
        // A limit of 0 or less means no limit. Only the monsters already there are counted, so
        // with a limit of 10, 9 alive and a count of 3, all 3 are still asked for.
        var isCrowded = limit > 0 && MonsterManager.Instance.AliveMonsterCount() >= limit;
        // The warnings are cancelled only if at least one minion came. Without a point manager the
        // comparison with null is false.
        if (count >= 1 && !isCrowded && MonsterPointManager.InstanceOrNull?.SummonBossMinions(count) >= 1)
        {
            TowerManager.InstanceOrNull?.CancelLaneWarnings();
            BattleUIController.InstanceOrNull?.CancelBossWarning();
        }
    }

    private void PlaySealFarm() => TowerManager.InstanceOrNull?.TrySealRandomFarm(
        this, SkillDuration(Settings.StageBossSealDuration), Settings.StageBossSealWarningTime);

    private void PlayFearRabbits()
    {
        var duration = SkillDuration(Settings.StageBossFearDuration);
        if (BattleInfo is { Type: BattleType.Artifact })
        {
            // The value is rounded down but kept at 1 or more, so 0.5 still scares one rabbit.
            RabbitManager.InstanceOrNull?.FearRandomRabbits(this, Math.Max(1, Maths.FloorToInt(SkillValue(ARTIFACT_FEAR_COUNT))), duration);
        }
        else
        {
            TowerManager.InstanceOrNull?.TryFearRandomLaneRabbits(this, duration, Settings.StageBossFearWarningTime);
        }
    }

    private void PlaySealSkill() =>
        BattleMainSkillController.InstanceOrNull?.TrySealRandomSkillSlot(SkillDuration(Settings.StageBossSealSkillDuration));
}
