namespace Pellwick.Game.Battle;

// The farm as the plot of a lane: its ammunition, and the volleys of its own skill.
public partial class TowerController
{
    private const float FARM_IDLE_INTERVAL = 0.25f;
    private const float FARM_MIN_FIRE_INTERVAL = 0.2f;

    private float mLaneHalfWidth;
    private TowerSkillData? mLaneSkillData;
    private TowerSkillData? mSharedBasicSkillData;
    private TaskHandle? mLaneAttackTask;

    /// <summary>-1 until the farm is given a lane.</summary>
    public int LaneIndex { get; private set; } = -1;

    /// <summary>The shots left. One shot pays for a whole volley.</summary>
    public int Ammo { get; private set; }

    public bool CanFire => Ammo >= 1 && !mIsGrowing && !IsSealed;

    private int CadenceStep => TowerManager.GetFarmCadenceStep(Ammo);

    private int CadenceDivisor => TowerManager.GetFarmCadenceDivisor(Ammo);

    /// <summary>Makes the farm the empty plot of a lane.</summary>
    public void StartLaneAttack(int laneIndex, float laneHalfWidth, string carrotResourceName, float carrotRaiseY)
    {
        (LaneIndex, mLaneHalfWidth, CarrotRaiseY) = (laneIndex, laneHalfWidth, carrotRaiseY);
        mLaneSkillData = mSharedBasicSkillData = null;
        Ammo = 0;
        StopGrow();
        ClearSealTint();
        mCCController.Clear();
        TrySetSkin(SKIN_SOUND);
        MissilePos =
            (MissilePosTransform?.LocalPosition ?? default) + Vector3.UnitY * (carrotRaiseY / MathF.Max(Node.LocalScale.Y, MIN_SCALE));

        EnsureFarmClickable();
        EnsureAmmoVisuals(carrotResourceName);
        ResetLevelFx();
        RefreshAmmoVisual();

        StopTask(ref mLaneAttackTask);
        mLaneAttackTask = StartTask(CoLaneAttack());
    }

    /// <summary>Shares the values of the skill bar's basic cell, so that its cards change the plot's shots too.</summary>
    public void SetLaneSkillData(TowerSkillData skillData)
    {
        mSharedBasicSkillData = skillData;
        mLaneSkillData = null;
    }

    /// <summary>Null when the player does not own the skill of the lane's costume.</summary>
    public TowerSkillData? GetLaneSkillData() => mSharedBasicSkillData ?? (mLaneSkillData ??= MakeCostumeSkill());

    public void PlantSeed(int shots)
    {
        if (shots <= 0)
        {
            return;
        }

        var (wasEmpty, stepBefore) = (Ammo < 1, CadenceStep);
        Ammo += shots;
        RefreshAmmoVisual();
        if (CadenceStep <= stepBefore)
        {
            EmitBurst(LEVEL_FX_PLANT_BURST, TierColor);
        }

        if (wasEmpty)
        {
            StartGrow();
        }
        else
        {
            RefreshCarrotIdle();
        }
    }

    /// <summary>A farm without a lane fires for free.</summary>
    public bool TryConsumeShot()
    {
        if (LaneIndex < 0)
        {
            return true;
        }

        if (!CanFire)
        {
            return false;
        }

        Ammo--;
        RefreshAmmoVisual();
        return true;
    }

    /// <summary>When a seed becomes worth more shots, so do those already planted.</summary>
    public void RescaleAmmo(float ratio)
    {
        if (ratio > 1 && Ammo > 0)
        {
            Ammo = Maths.CeilToInt(Ammo * ratio);
            RefreshAmmoVisual();
        }
    }

    private TowerSkillData? MakeCostumeSkill()
    {
        var costume = DataManager.Costumes[UserManager.Instance.GetCostumeID(LaneIndex)];
        return UserManager.UserData.SkillData.TryGetValue(costume.SkillID, out var owned)
            ? new TowerSkillData(owned, StatusHelper.GetSkillDamage(owned.ProtoData))
            : null;
    }

    private Routine CoLaneAttack()
    {
        while (!IsDead)
        {
            if (!GameInstanceManager.Instance.IsBattleScene || !CanFire || GetLaneSkillData() is not { } skill
                || GetLaneTargetInRange(skill) is not { } target)
            {
                yield return Wait.Seconds(FARM_IDLE_INTERVAL);
                continue;
            }

            var damage = new DamageInfo(skill.Damage, skill.Damage);
            FireShot(skill, target, damage);
            var tierBeforeShot = AmmoTier;
            TryConsumeShot();
            PlayCarrotAttack(tierBeforeShot);

            var interval = MathF.Max(skill.CoolTime / CadenceDivisor, FARM_MIN_FIRE_INTERVAL);
            BattleMainSkillController.InstanceOrNull?.OnFarmBasicFired(LaneIndex, interval);

            var shots = (skill.IsShotGunSpread ? 1 : Math.Max(skill.SkillCount, 1)) * Math.Max(skill.BulletCount + 1, 1);
            var spacing = MathF.Min(skill.ProtoData.Delay, interval / shots);
            var remaining = interval;
            for (var shot = 1; shot < shots; shot++)
            {
                yield return Wait.Seconds(spacing);
                remaining -= spacing;
                if (IsDead || !GameInstanceManager.Instance.IsBattleScene)
                {
                    break;
                }

                if (GetLaneTargetInRange(skill) is { } next)
                {
                    FireShot(skill, next, damage);
                }
            }

            yield return Wait.Seconds(MathF.Max(remaining, 0));
        }
    }

    // The poison boss stops out of reach of most skills, and would otherwise never be hit.
    private MonsterController? GetLaneTargetInRange(TowerSkillData skill)
    {
        var monsters = MonsterManager.Instance;
        if (monsters.GetLowestMonsterInLane(Node.LocalPosition.X, mLaneHalfWidth) is not { } lowest)
        {
            return null;
        }

        var distance = Vector2.Abs(lowest.Node.LocalPosition.XY - Node.LocalPosition.XY);
        var isSettledPoisonBoss = lowest == monsters.CurrentBoss && lowest is PoisonBossController { HasCompletedApproach: true };
        return isSettledPoisonBoss || (distance.X <= skill.Range && distance.Y <= skill.Range) ? lowest : null;
    }
}
