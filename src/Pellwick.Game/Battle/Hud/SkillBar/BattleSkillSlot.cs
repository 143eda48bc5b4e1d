namespace Pellwick.Game.Battle;

/// <summary>
/// One cell of the skill bar. It is empty, holds a skill, or shows the sprout of the skill that its farm will unlock next. Pressing it
/// shows the skill's range, and plants a seed like a tap on the farm.
/// </summary>
public sealed partial class BattleSkillSlot : Component, IView, IPointerDownHandler, IPointerUpHandler
{
    private const string SPROUT_ICON = "icon_sprout_unlock";
    private const float VOLLEY_PAUSE = 0.3f;

    private static readonly Color SEALED_ICON_COLOR = new(0.35f, 0.35f, 0.4f);

    private readonly List<MonsterController> mInRange = [];
    private float mCoolTime;
    private TaskHandle? mCoolTimeTask;
    private TaskHandle? mVolleyTask;
    private TaskHandle? mSealTask;

    public TowerSkillData? SkillData { get; private set; }

    public SkillProto? ProtoData => SkillData?.ProtoData;

    public TowerController? Shooter { get; private set; }

    public bool IsFarmGrowthDisplay { get; private set; }

    public bool IsSealed { get; private set; }

    public bool IsCoolTime => mObj_CoolTime.ActiveSelf;

    public bool IsLock => mObj_Lock.ActiveSelf;

    public bool HasDisplayContent => SkillData is not null || IsFarmGrowthDisplay;

    /// <summary>Binds a skill, which starts on a full cool time; or with none, empties the cell.</summary>
    public void Setup(TowerSkillData? skillData, TowerController? shooter, bool isUnlock)
    {
        Bind(skillData, shooter);
        if (skillData is null)
        {
            return;
        }

        skillData.ApplySpecials(shooter);
        UpdateCoolTime();
        if (isUnlock)
        {
            PlayUnlockAnimation();
        }
        else
        {
            StartTask(CoPop());
        }
    }

    public void SetupLock(bool isOpen) => mObj_Lock.SetActive(!isOpen);

    public void SetVisible(bool isVisible) => (mGroup.Alpha, mGroup.BlocksTouches) = (isVisible ? 1 : 0, isVisible);

    /// <summary>The sprout's cover shrinks as the progress goes from 0 to 1.</summary>
    public void ShowFarmGrowth(TowerController? shooter, float progress)
    {
        Bind(null, shooter);
        IsFarmGrowthDisplay = true;
        SetupLock(isOpen: true);
        ShowIcon(SPROUT_ICON);
        mObj_CoolTime.SetActive(true);
        mImage_CoolTime.FillAmount = 1 - Maths.Clamp01(progress);
        mText_CoolTime.Text = "";
    }

    public void HideFarmGrowth()
    {
        if (IsFarmGrowthDisplay)
        {
            Bind(null, Shooter);
        }
    }

    /// <summary>Takes over another cell's content and what is left of its cool time, but not its seal.</summary>
    public void AdoptFrom(BattleSkillSlot source)
    {
        if (source.IsFarmGrowthDisplay)
        {
            ShowFarmGrowth(source.Shooter, 1 - source.mImage_CoolTime.FillAmount);
        }
        else
        {
            Bind(source.SkillData, source.Shooter);
            PlayFarmCoolTime(source.IsCoolTime ? source.mCoolTime : 0);
        }

        SetupLock(!source.IsLock);

        // The third skill brings a fourth cell with it, in the very frame in which its show starts.
        if (source.mUnlockTask is not null)
        {
            PlayUnlockAnimation();
        }
    }

    public void ReleaseAfterAdopt() => Bind(null, Shooter);

    public void UpdateCoolTime() => PlayFarmCoolTime(SkillData?.CoolTime ?? 0);

    /// <summary>Counts down from any time, such as the interval at which a farm fires its own skill.</summary>
    public void PlayFarmCoolTime(float duration)
    {
        if (SkillData is not null)
        {
            ClearCoolTime();
            mCoolTimeTask = duration > 0 ? StartTask(CoUpdateCoolTime(duration)) : null;
        }
    }

    public void ClearCoolTime()
    {
        StopTask(ref mCoolTimeTask);
        mCoolTime = 0;
        mObj_CoolTime.SetActive(false);
        mImage_CoolTime.FillAmount = 1;
    }

    /// <summary>A second seal starts the time anew.</summary>
    public void Seal(float duration)
    {
        if (duration > 0 && SkillData is not null && !IsLock)
        {
            ClearSeal();
            mSealTask = StartTask(CoSeal(duration));
        }
    }

    public void ClearSeal()
    {
        StopTask(ref mSealTask);
        ShowSeal(false);
    }

    /// <summary>Fires, if a monster is in reach and the farm can spend a shot.</summary>
    public void OnUseSkill()
    {
        if (SkillData is { } skill && Shooter.OrNull() is { } farm && FindTargets(skill, farm) is { Count: > 0 } targets
            && farm.TryConsumeShot())
        {
            mVolleyTask = StartTask(CreateSkills(skill, farm, targets));
            UpdateCoolTime();
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        BattleUIController.Instance.OnClickDownSkill(this);
        Shooter.OrNull()?.OnPointerDown(e);
    }

    public void OnPointerUp(PointerEvent e) => BattleUIController.Instance.OnClickUpSkill();

    protected override void OnDisable() => BattleUIController.InstanceOrNull?.OnClickUpSkill();

    /// <summary>Nearest first. A farm keeps to its own lane, but every farm may shoot at the boss.</summary>
    private List<MonsterController> FindTargets(TowerSkillData skill, TowerController farm)
    {
        var monsters = MonsterManager.Instance;
        var targets = new List<MonsterController>();
        foreach (var monster in monsters.GetTargetMonster(
            farm.Node.Position, skill.Range, includePoisonBossOutsideRange: true, into: mInRange))
        {
            var isInLane = MathF.Abs(monster.Node.LocalPosition.X - farm.Node.LocalPosition.X) <= TowerManager.Instance.LaneWidth / 2;
            if (farm.LaneIndex < 0 || isInLane || monster == monsters.CurrentBoss)
            {
                targets.Add(monster);
            }
        }

        return targets;
    }

    private static Routine CreateSkills(TowerSkillData skill, TowerController farm, List<MonsterController> targets)
    {
        farm.StartAttack();
        var damage = new DamageInfo(skill.Damage, skill.Damage);
        var shotsFired = 0;
        for (var volley = 0; volley <= skill.BulletCount; volley++)
        {
            if (skill is { SkillAttackType: SkillAttackType.DAMAGE_MISSILE, IsShotGunSpread: true })
            {
                farm.FireShot(skill, targets[0], damage);
            }
            else
            {
                for (var shot = 0; shot < skill.SkillCount; shot++)
                {
                    farm.FireShot(skill, targets[shotsFired++ % targets.Count], damage, isSound: shot == 0);
                    yield return Wait.Seconds(skill.ProtoData.Delay);
                }
            }

            yield return Wait.Seconds(VOLLEY_PAUSE);
        }
    }

    /// <summary>Ends all that the former content had running, and shows the new one at rest.</summary>
    private void Bind(TowerSkillData? skillData, TowerController? shooter)
    {
        StopTask(ref mVolleyTask);
        StopUnlockAnimation();
        ClearSeal();
        ClearCoolTime();
        (SkillData, Shooter, IsFarmGrowthDisplay) = (skillData, shooter, false);
        ShowIcon(skillData?.ProtoData.ResourceName);
        RefreshUpgradePips();
    }

    private void ShowIcon(string? name)
    {
        mImage_Icon.Sprite = Assets.Load<Sprite>(BundleNames.Icon, name);
        mImage_Icon.SetActive(mImage_Icon.Sprite is not null);
    }

    private void ShowSeal(bool isSealed)
    {
        IsSealed = isSealed;
        mImage_Icon.Color = isSealed ? SEALED_ICON_COLOR : Color.White;
    }

    private Routine CoSeal(float duration)
    {
        ShowSeal(true);
        yield return Wait.Seconds(duration);
        ShowSeal(false);
    }

    private Routine CoUpdateCoolTime(float duration)
    {
        mCoolTime = duration;
        mObj_CoolTime.SetActive(true);
        while (mCoolTime >= 0)
        {
            mCoolTime -= Time.Delta;
            ShowCoolTime(MathF.Max(mCoolTime, 0), duration);
            yield return Wait.Frame;
        }

        mCoolTime = 0;
        mObj_CoolTime.SetActive(false);
    }

    private void ShowCoolTime(float remaining, float duration)
    {
        mText_CoolTime.SetText($"{remaining:F1}");
        mImage_CoolTime.FillAmount = remaining / duration;
    }
}
