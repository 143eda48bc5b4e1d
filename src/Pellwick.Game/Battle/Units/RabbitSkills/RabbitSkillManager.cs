namespace Pellwick.Game.Battle;

/// <summary>
/// Pools the objects through which rabbit skills show themselves and hit. Only the first object of a cast has its sound on.
/// </summary>
public sealed class RabbitSkillManager : Service<RabbitSkillManager>
{
    /// <summary>The shield version of an object that belongs to no shield in particular.</summary>
    public const int ANY_SHIELD = -1;

    private const string EFFECT_POOL = "EffectPool";
    private const float BODY_HEIGHT = 0.5f;
    private const float SCATTER = 5;

    private readonly KeyedPool<RabbitSkillController> mDic_Skills = new();
    private readonly List<RabbitSkillController> mAliveSkills = [];
    private Node? mEffectPool;

    public IReadOnlyList<RabbitSkillController> AliveSkills => mAliveSkills;

    private Node? EffectPool => mEffectPool = mEffectPool.OrNull() ?? Scenes.Find(EFFECT_POOL);

    /// <summary>For a change of scene, which takes the pooled objects with it.</summary>
    public void Init()
    {
        StopAllTasks();
        ReturnToPoolAll();
        ClearPool();
    }

    public void ClearPool()
    {
        mDic_Skills.Clear();
        mEffectPool = null;
    }

    /// <summary>A missile that flies straight from the shooter toward a world position.</summary>
    public void CreateOrGetMissile(
        Vector3 destiPos, RabbitSkillData skillData, RabbitController shooter, BattleControllerBase? target,
        DamageInfo damageInfo, bool isSound) =>
        Obtain(skillData, shooter.Node.ToWorld(shooter.MissilePos.XY))
            ?.SetupData(destiPos.XY, skillData, shooter, target, damageInfo, isSound);

    /// <summary>A sweep to one side of the rabbit.</summary>
    public void CreateOrGetSkill(RabbitController rabbit, RabbitSkillData data, bool isSound, bool isLeft, DamageInfo damageInfo) =>
        Obtain(data, rabbit.MissilePosTransform?.Position2D ?? rabbit.Node.LocalPosition.XY, isMirrored: !isLeft)
            ?.SetupData(rabbit, data, isSound, damageInfo, ANY_SHIELD, isLeft);

    /// <summary>Something around the rabbit itself.</summary>
    public void CreateOrGetSkill(
        RabbitController rabbit, RabbitSkillData data, bool isSound, DamageInfo damageInfo, int shieldVersion = ANY_SHIELD) =>
        Obtain(data, BodyOf(rabbit))?.SetupData(rabbit, data, isSound, damageInfo, shieldVersion, true);

    /// <summary>A strike on one monster.</summary>
    public void CreateOrGetSkill(
        RabbitController rabbit, BattleControllerBase target, RabbitSkillData data, bool isSound, DamageInfo damageInfo) =>
        Obtain(data, BodyOf(target))?.SetupData(rabbit, data, target, isSound, damageInfo);

    /// <summary>A blast somewhere near a monster.</summary>
    public void CreateOrGetSkillRandom(
        RabbitController rabbit, BattleControllerBase target, RabbitSkillData data, bool isSound, DamageInfo damageInfo)
    {
        var position = target.Node.LocalPosition.XY + new Vector2(Rng.Range(-SCATTER, SCATTER), Rng.Range(-SCATTER, SCATTER));
        Obtain(data, position)?.SetupData(rabbit, data, isSound, damageInfo, ANY_SHIELD, true);
    }

    public void ReturnToPool(RabbitSkillController skill)
    {
        skill.SetActive(false);
        if (EffectPool is { } pool && skill.Node.Parent != pool)
        {
            skill.Node.SetParent(pool);
        }

        mDic_Skills.Put(skill.Node.Name, skill);
        mAliveSkills.Remove(skill);
    }

    public void ReturnToPoolAll()
    {
        for (var i = mAliveSkills.Count - 1; i >= 0; i--)
        {
            if (mAliveSkills[i].OrNull() is { } skill)
            {
                ReturnToPool(skill);
            }
        }

        mAliveSkills.Clear();
    }

    private static Vector2 BodyOf(BattleControllerBase unit) => unit.Node.LocalPosition.XY + Vector2.UnitY * BODY_HEIGHT;

    /// <summary>An active object in its place, listed before its set-up since that may give it straight back.</summary>
    private RabbitSkillController? Obtain(RabbitSkillData data, Vector2 position, bool isMirrored = false)
    {
        var name = data.ProtoData.ResourceName;
        var pooled = mDic_Skills.Take(name);
        if ((pooled ?? Assets.Load<Template>(BundleNames.Skill, name)?.Build().Get<RabbitSkillController>())
            is not { Node: var node } skill)
        {
            Log.Error($"[RabbitSkill] There is no skill object '{name}'.");
            return null;
        }

        node.LocalPosition = position.WithZ(0);
        node.LocalScale = Vector2.One;
        node.LocalAngle = 0;
        node.IsHalfTurned = isMirrored;
        if (pooled is null)
        {
            node.SetParent(EffectPool);
        }

        node.SetActive(true);
        mAliveSkills.Add(skill);
        return skill;
    }
}
