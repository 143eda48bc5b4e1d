namespace Pellwick.Game.Battle;

/// <summary>Fires and pools the beams of farm skills.</summary>
public sealed class LaserManager : Service<LaserManager>
{
    private readonly ShotPool<LaserController> mLasers = new();

    public IReadOnlyList<LaserController> AliveLaser => mLasers.Alive;

    /// <summary>The beam starts at the shooter's missile point, or at <paramref name="startPos"/> in the shooter's own space.</summary>
    public void CreateOrGetLaser(
        TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo,
        Vector3? startPos = null)
    {
        // The curving laser has no beam of its own.
        var name = skillData.EffectName is { Length: > 0 } own ? own : StringConstants.SKILL_EFFECT_NAME[SkillBattleDetailType.Laser];
        if (mLasers.Take(BundleNames.Skill, name) is not { } laser)
        {
            Log.Error(
                $"[LaserManager] Skill 번들에 '{name}' 가 없다 (DetailType={skillData.DetailType}). SKILL_EFFECT_NAME 매핑과 _NewSkill 프리팹을 확인할 것.");
            return;
        }

        laser.Node.Position2D = shooter.Node.ToWorld((startPos ?? shooter.MissilePos).XY);
        laser.Node.LocalScale = skillData.Scale;
        laser.SetupData(skillData, shooter, target, damageInfo);
        laser.SetActive(true);
    }

    public void ReturnToPool(LaserController laser) => mLasers.Return(laser);

    public void ReturnToPoolAll() => mLasers.ReturnAll();

    public void ClearPool() => mLasers.Clear();

    /// <summary>For a change of scene.</summary>
    public void Init()
    {
        ReturnToPoolAll();
        ClearPool();
    }
}
