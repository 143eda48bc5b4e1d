using static Pellwick.Game.Core.RabbitSkillType;

namespace Pellwick.Game.Battle;

// Which skills a rabbit has, and when and at whom they fire.
public partial class RabbitController
{
    protected readonly List<RabbitSkillData> mSkillData = [];
    private RabbitSkillData? mPlaySkillData;
    private IReadOnlyList<BattleControllerBase> mSkillTargets = [];
    private TaskHandle? mCoroutine_Cast;

    public IReadOnlyList<RabbitSkillData> SkillData => mSkillData;

    /// <summary>Builds the skills that the rabbit's level has unlocked. Outside a battle it has none.</summary>
    public virtual void InitSkill()
    {
        if (CurrentBattleType is null)
        {
            return;
        }

        mSkillData.Clear();
        RereadData();

        // The row lists the ids of its skill-opening specials and then those of its upgrades, locked or not.
        var cursor = 0;
        foreach (var special in (ReadOnlySpan<RabbitSpecialType>)[RabbitSpecialType.SkillOpen, RabbitSpecialType.SkillUpgrade])
        {
            for (var i = 0; i < ProtoData.SpecialValue.Length; i++)
            {
                if (ProtoData.SpecialType[i] != (int)special)
                {
                    continue;
                }

                var skillID = ProtoData.SkillID[cursor++];
                if (Data.Upgrade < ProtoData.NeedGrade[i])
                {
                    continue;
                }

                if (special == RabbitSpecialType.SkillOpen)
                {
                    OpenSkill(DataManager.RabbitSkills[skillID], ProtoData.SpecialValue[i]);
                }
                else
                {
                    UpgradeSkill(skillID, ProtoData.SpecialValue[i]);
                }
            }
        }

        mReviveSkillInitialized = true;
    }

    /// <summary>A skill that is due but finds nobody is tried again every frame.</summary>
    public void UpdateSkill()
    {
        if (BattleActiveType is BattleActiveType.Attack or BattleActiveType.AttackThreeHit or BattleActiveType.AttackAfterMove)
        {
            return;
        }

        foreach (var skill in mSkillData)
        {
            if (skill.ProtoData.SkillUseType == RabbitSkillUseType.CoolTime && (skill.CoolTime -= Time.Delta) <= 0 && PlaySkills(skill))
            {
                return;
            }
        }
    }

    /// <summary>Answers whether a cast began. A refused one changes nothing.</summary>
    public bool PlaySkills(RabbitSkillData skillData)
    {
        // Poison and burns go on killing for a rabbit that has fallen, and a kill can ask for a cast.
        if (!IsFighting(this) || ChooseSkillTargets(skillData) is not { Count: > 0 } targets)
        {
            return false;
        }

        mPlaySkillData = skillData;
        mSkillTargets = targets;
        skillData.CoolTime = skillData.ProtoData.CoolTime;
        if (skillData.ProtoData.SkillType.IsCastWithoutAnimation())
        {
            StartTask(CoSkill());
        }
        else
        {
            StopTask(ref mCoroutine_Cast);
            mCoroutine_Cast = StartTask(CoStartSkill());
        }

        return true;
    }

    /// <summary>Plays the cast; the clip's event releases the effect.</summary>
    public Routine CoStartSkill()
    {
        MoveStopImmediately();
        BattleActiveType = mPlaySkillData?.ActiveSkillIndex switch
        {
            0 => BattleActiveType.Skill_01,
            1 => BattleActiveType.Skill_02,
            _ => BattleActiveType,
        };
        yield return WaitForAnimation(BattleActiveType, BattleActiveType.Idle, loop: true);
        ReleaseAgent();
    }

    public virtual void Skill(RigClip entry, RigEvent e)
    {
        if (e.Name == SKILL_EVENT)
        {
            StartTask(CoSkill());
        }
    }

    public int GetCurrentSkillDamage(RabbitSkillData? skillData) => skillData is null ? mDamage : ScaleBy(mDamage, skillData.Value);

    public static List<RabbitController> GetSupportRabbitTargets(bool woundedOnly) =>
        RabbitManager.Instance.Rabbits.FindAll(woundedOnly ? IsWoundedFriend : IsLivingFriend);

    public static SummonController? GetWoundedSummon(int summonID) =>
        RabbitSkillSummonManager.InstanceOrNull?.GetSummon(summonID) is { } summon && IsWoundedFriend(summon) ? summon : null;

    /// <summary>Support is not wasted between waves, nor a heal on the healthy.</summary>
    public static bool CanUseBattleWideSupportSkill(RabbitSkillData skillData)
    {
        if (MonsterManager.InstanceOrNull is not { IsEmpty: false })
        {
            return false;
        }

        var type = skillData.ProtoData.SkillType;
        return type == HEAL_FOR_SUMMON
            ? GetWoundedSummon(skillData.InfoCount) is not null
            : RabbitManager.Instance.Rabbits.Exists(type.IsRecoverySupportSkill() ? IsWoundedFriend : IsLivingFriend);
    }

    public List<MonsterController> GetDirectionalSkillTargets(RabbitSkillData skillData, bool isLeft)
    {
        if (skillData.ProtoData.TargetPos is not [var width, var height, ..])
        {
            return MonsterManager.Instance.GetTargetMonster(Node.LocalPosition, skillData.ProtoData.SplashRange);
        }

        TryGetLaneBand(out var centerX, out var halfWidth);
        return MonsterManager.Instance.GetTargetMonster(Node.LocalPosition, width, height, isLeft, centerX, halfWidth);
    }

    /// <summary>Those of the deck or roster that was placed for this battle who have fallen.</summary>
    public static List<int> GetDeadRabbitIDsForRevive() =>
        CurrentBattleType is null ? [] : RabbitManager.Instance.LineUp.FindAll(HasFallen);

    /// <summary>A skill's value is a share added to the stat, or taken off it when negative.</summary>
    protected static int ScaleBy(int stat, float value) => StatusHelper.CalculatePercent(stat, MathF.Abs(value), value <= 0);

    private static bool IsLivingFriend(RabbitController rabbit) => rabbit is { IsDestroyed: false, IsDead: false };

    private static bool IsWoundedFriend(RabbitController rabbit) => IsLivingFriend(rabbit) && rabbit.IsWounded;

    private static bool HasFallen(int rabbitID) => RabbitManager.Instance.GetRabbit(rabbitID) is not { IsDead: false };

    private void OpenSkill(RabbitSkillProto row, float value)
    {
        var damage = ScaleBy(mDamage, value);
        var activeIndex = mSkillData.Count(static other => !other.ProtoData.IsPassive);
        var skill = new RabbitSkillData(row, damage, damage, value, row.Percent, row.InfoCount, activeIndex);
        mSkillData.Add(skill);
        if (row.IsPassive || row.SkillUseType == RabbitSkillUseType.None)
        {
            ApplyPassiveSkills(skill);
        }

        mIsThreeHit |= row.SkillType.IsThreeHitSkill();
        if (row.SkillType.IsKillCountSkill())
        {
            mKillData = new RabbitKillData(skill, row, 0);
        }
        else if (row.SkillType == MOVE_ATK_SPEED_VAMPIRE_SKIN)
        {
            WearSkin(CALM_SKIN);
        }
        else if (row.SkillType == REVIVE_SELF && !mReviveSkillInitialized)
        {
            mSkillReviveCount = Math.Max(0, row.SkillCount - RabbitManager.Instance.GetConsumedSkillReviveCount(ProtoData.ID));
            mSkillReviveHpPercent = Maths.Clamp01(value);
        }
    }

    private void UpgradeSkill(int skillID, float value)
    {
        if (mSkillData.Find(skill => skill.ProtoData.ID == skillID) is { } upgraded)
        {
            upgraded.Value += value;
            upgraded.Damage = StatusHelper.CalculatePercent(mDamage, upgraded.Value, false);
            upgraded.CriticalDamage = mDamage;
        }
    }

    /// <summary>Null or empty when the skill has no use just now.</summary>
    private IReadOnlyList<BattleControllerBase>? ChooseSkillTargets(RabbitSkillData skill)
    {
        var type = skill.ProtoData.SkillType;
        if (type is PASSIVE_SHILELD or PASSIVE_SHILELD_ATK && HasShield)
        {
            return null;
        }

        if (type == REVIVE)
        {
            return CurrentBattleType is not null && RabbitManager.Instance.LineUp.Exists(HasFallen) ? [this] : null;
        }

        if (type.IsBattleWideSupportSkill())
        {
            return CanUseBattleWideSupportSkill(skill) ? [this] : null;
        }

        if (type == DAMAGE_RANGE_HALF)
        {
            return GetDirectionalSkillTargets(skill, isLeft: Node.LocalScale.X > 0);
        }

        // A due skill asks every frame, so the list is only made once there is somebody to put in it.
        TryGetLaneBand(out var centerX, out var halfWidth);
        var range = GetSkillSearchRange(skill);
        var monsters = MonsterManager.Instance;
        return monsters.GetTargetPosMonster(Node.LocalPosition, range, centerX, halfWidth) is null
            ? null
            : monsters.GetTargetMonster(Node.LocalPosition, range, false, centerX, halfWidth);
    }

    private float GetSkillSearchRange(RabbitSkillData skill)
    {
        var row = skill.ProtoData;
        if (skill.IsPermanentSummonSkill())
        {
            return float.MaxValue;
        }

        if (row.SkillType.IsContactRequiredSkill())
        {
            return mAttackRange;
        }

        return IsLaneBackRowSlot || row.SkillType.IsPositionFreeSkill() ? MathF.Max(row.SkillRange, mAttackRange) : row.SkillRange;
    }
}
