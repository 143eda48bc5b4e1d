namespace Pellwick.Game.Battle;

/// <summary>Launches and pools every projectile: those of rabbits and summons, of farm skills and of the poison boss.</summary>
public sealed class MissileManager : Service<MissileManager>
{
    /// <summary>The spark that hops from monster to monster.</summary>
    public const string HOP_MISSILE_NAME = "LightningMove_01";

    private readonly ShotPool<MissileController> mMissiles = new();
    private readonly ShotPool<MonsterMissileController> mMonsterMissiles = new();

    public IReadOnlyList<MissileController> AliveMissile => mMissiles.Alive;

    public IReadOnlyList<MonsterMissileController> AliveMonsterMissile => mMonsterMissiles.Alive;

    /// <summary>The missile of a rabbit or a summon.</summary>
    public void CreateOrGetMissile(
        string missileName, string hitEffectName, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo,
        int peneCount, List<CCInfo>? ccInfo, float splashRange, bool isWithSound, Vector2 scale, float moveSpeed) =>
        Take(mMissiles, BundleNames.Skill, missileName, shooter.MissileStart, scale)
            ?.SetupData(hitEffectName, shooter, target, damageInfo, peneCount, ccInfo, splashRange, isWithSound, moveSpeed);

    /// <summary>The missile of a farm skill. It starts at the farm unless it is given another place.</summary>
    public MissileController? CreateOrGetMissile(
        TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo,
        Vector3? startPos = null)
    {
        var missile = Take(mMissiles, BundleNames.Skill, skillData.EffectName, startPos ?? shooter.MissileStart, skillData.Scale);
        missile?.SetupData(target.Node.Position2D, skillData, shooter, target, damageInfo);
        return missile;
    }

    /// <summary>One pellet of a spread, which flies on past the point that it is aimed at.</summary>
    public void CreateOrGetShotGunMissile(
        Vector2 destiPos, TowerSkillData skillData, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo) =>
        Take(mMissiles, BundleNames.Skill, skillData.EffectName, shooter.MissileStart, skillData.Scale)
            ?.SetupData(destiPos, skillData, shooter, target, damageInfo);

    /// <summary>A hop from the target to its nearest neighbour, with <paramref name="moveCount"/> more to follow.</summary>
    public void CreateOrGetMoveMissile(
        TowerSkillData skillData, string missileName, BattleControllerBase shooter, BattleControllerBase target, int moveCount) =>
        Take(mMissiles, BundleNames.Effect, missileName, target.Node.Position, skillData.Scale)
            ?.SetupData(skillData, shooter, target, moveCount);

    /// <summary>
    /// An enemy's missile, which starts at <paramref name="pos"/> in the shooter's own space and hits nothing but its target.
    /// </summary>
    public void CreateOrGetMonsterMissile(
        string missileName, Vector3 pos, BattleControllerBase shooter, BattleControllerBase target, DamageInfo damageInfo,
        List<CCInfo>? ccInfo, Vector2 scale, float moveSpeed) =>
        Take(mMonsterMissiles, BundleNames.Skill, missileName, shooter.Node.ToWorld(pos.XY).WithZ(0), scale)
            ?.SetupData(shooter, target, damageInfo, ccInfo, moveSpeed);

    public void ReturnToPool(MissileController missile) => mMissiles.Return(missile);

    public void ReturnToPool(MonsterMissileController missile) => mMonsterMissiles.Return(missile);

    public void ReturnToPoolAll()
    {
        mMissiles.ReturnAll();
        mMonsterMissiles.ReturnAll();
    }

    public void ClearPool()
    {
        mMissiles.Clear();
        mMonsterMissiles.Clear();
    }

    /// <summary>For a change of scene.</summary>
    public void Init()
    {
        ReturnToPoolAll();
        ClearPool();
    }

    private static T? Take<T>(ShotPool<T> pool, string bundleName, string missileName, Vector3 position, Vector2 scale)
        where T : MissileBase
    {
        if (pool.Take(bundleName, missileName) is not { } missile)
        {
            Log.Error($"[MissileManager] '{bundleName}' 번들에 '{missileName}' 가 없다. 프리팹 위치와 이름 매핑(SKILL_EFFECT_NAME 등)을 확인할 것.");
            return null;
        }

        missile.Node.Position = position;
        missile.SetActive(true);
        missile.Node.LocalScale = scale;
        return missile;
    }
}
