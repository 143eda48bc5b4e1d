/*
 * Takes a strike object from the pool, places it by its target and hands it to its own SetupData,
 * which starts the timed hit. The strike stays in AliveSkills until it is returned singly or by
 * ReturnToPoolAll. The two range rectangles live apart from the pool: each is built when first
 * asked for, reused after that, hidden with a general recall and forgotten by ClearPool.
 */
namespace Pellwick.Game.Battle;

/// <summary>Places and pools the farm skills that strike where their target stands, and owns the field's two range rectangles.</summary>
public sealed class SkillManager : Service<SkillManager>
{
    private const float SCATTER = 5;

    private readonly ShotPool<SkillController> mSkills = new();
    private SkillRangeIndicator? mSkillRange;
    private SkillRangeIndicator? mRabbitRange;

    public IReadOnlyList<SkillController> AliveSkills => mSkills.Alive;

    public void CreateOrGetSkill(TowerSkillData data, BattleControllerBase shooter, BattleControllerBase target, bool isShake, bool isSound)
    {
        if (Take(data, target.Node.LocalPosition) is { } skill)
        {
            skill.Node.LocalScale = data.Scale;
            skill.SetupData(data, shooter, isShake, isSound);
        }
    }

    /// <summary>Strikes somewhere around the target, at the size that the object has.</summary>
    public void CreateOrGetSkillRandom(
        TowerSkillData data, BattleControllerBase shooter, BattleControllerBase target, bool isShake, bool isSound)
    {
        // Each axis is drawn on its own, so the strike lands in a square of 10 by 10 units around
        // the target, at most about 7.1 away at a corner.
        var offset = new Vector2(Rng.Range(-SCATTER, SCATTER), Rng.Range(-SCATTER, SCATTER));
        Take(data, (target.Node.LocalPosition.XY + offset).WithZ(0))?.SetupData(data, shooter, isShake, isSound);
    }

    public void ReturnToPool(SkillController skill) => mSkills.Return(skill);

    public void ReturnToPoolAll()
    {
        mSkills.ReturnAll();
        HideSkillRange();
        HideRabbitRange();
    }

    public void ClearPool()
    {
        mSkills.Clear();
        // Only the references are dropped here, so the next request for a range builds a new
        // rectangle.
        mSkillRange = mRabbitRange = null;
    }

    /// <summary>For a change of scene.</summary>
    public void Init()
    {
        // The recall comes first because clearing the pool forgets queued objects only; a strike
        // still out would stay in AliveSkills.
        ReturnToPoolAll();
        ClearPool();
    }

    public SkillRangeIndicator GetSkillRange() => mSkillRange = mSkillRange.OrNull() ?? CreateRangeIndicator("SkillRange");

    public SkillRangeIndicator GetRabbitRange() => mRabbitRange = mRabbitRange.OrNull() ?? CreateRangeIndicator("RabbitRange");

    public void HideSkillRange() => mSkillRange.OrNull()?.Hide();

    public void HideRabbitRange() => mRabbitRange.OrNull()?.Hide();

    private static SkillRangeIndicator CreateRangeIndicator(string name)
    {
        var indicator = Node.Create(name).Add(new SkillRangeIndicator());
        indicator.Hide();
        return indicator;
    }

    private SkillController? Take(TowerSkillData data, Vector3 position)
    {
        var name = data.EffectName;
        // The pool answers null both for a missing template and for one without a SkillController.
        // The template is loaded again below only to log which of the two it was.
        if (mSkills.Take(BundleNames.Skill, name) is not { } skill)
        {
            Log.Error(Assets.Load<Template>(BundleNames.Skill, name) is null
                ? $"[SkillManager] Skill 번들에 '{name}' 가 없다 (DetailType={data.DetailType}). 프리팹 위치(_NewSkill 최상단)나 SKILL_EFFECT_NAME 매핑, "
                    + "또는 이 탄종이 SkillManager 로 오는 게 맞는지 확인할 것."
                : $"[SkillManager] '{name}' 프리팹에 SkillController 가 없다. DAMAGE_MISSILE 계열이면 MissileManager 로 보내야 한다.");
            return null;
        }

        // The target's local coordinates are used as they stand, which puts the strike on the
        // target only while both parents share one space.
        skill.Node.LocalPosition = position;
        skill.Node.LocalAngle = 0;
        // The pool hands the object out inactive. It is switched on only once it is placed, and
        // before SetupData starts its task.
        skill.SetActive(true);
        return skill;
    }
}
