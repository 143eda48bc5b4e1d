/*
 * Places and creates the summons of a rabbit's skills. Summon works out their stats and number,
 * asks TryGetLaneSummonPos for each place, and falls back on a random spot when the field has no
 * lanes. RabbitSkillSummonManager then makes them. A permanent summon returns through its skill's
 * CoolTime, which UpdateSkill counts down before it casts again.
 */
namespace Pellwick.Game.Battle;

// Where a rabbit's summons appear, and when a permanent one comes back.
public partial class RabbitController
{
    public const float PERMANENT_SUMMON_RESPAWN_COOL_TIME = 30;
    private const float SUMMON_SIDE_STEP = 0.45f;
    private const float FOLLOWER_HEIGHT = 1;
    private const float INFILTRATOR_MIN_DEPTH = 5;
    private const float INFILTRATOR_MAX_DEPTH = 9;
    /// <summary>
    /// Kept free at each edge of the lane: a half width of 2 leaves a spread of 1.5.
    /// </summary>
    private const float INFILTRATOR_LANE_MARGIN = 0.5f;
    private const float INFILTRATOR_SPREAD_WITHOUT_BAND = 0.9f;
    private const float INFILTRATOR_FIELD_HALF_WIDTH = 5;
    private const float INFILTRATOR_ARTIFACT_DISTANCE = 3;
    private const float SUMMON_SCATTER = 2;

    /// <summary>
    /// The summon id used last, or 0 when this life has summoned nothing.
    /// </summary>
    private int mRabbitSummonID;

    /// <summary>The two rows step opposite ways, so that the summons of one column do not stand on each other.</summary>
    private float SummonSideStep => IsLaneBackRowSlot ? SUMMON_SIDE_STEP : -SUMMON_SIDE_STEP;

    /// <summary>The place of one of a cast's summons. False on a field without lanes.</summary>
    public bool TryGetLaneSummonPos(RabbitSkillType skillType, int summonID, int index, int count, out Vector3 pos)
    {
        pos = default;
        if (TowerManager.InstanceOrNull is not { HasLanes: true })
        {
            return false;
        }

        if (skillType.IsInfiltratorSummonSkill())
        {
            // The result is not needed, because a half width above zero already tells that there
            // is a band.
            TryGetLaneBand(out var centerX, out var halfWidth);
            var (baseX, spread) = halfWidth > 0
                ? (centerX, MathF.Max(0, halfWidth - INFILTRATOR_LANE_MARGIN))
                : (mStartPos.X, INFILTRATOR_SPREAD_WITHOUT_BAND);
            // Spaces the summons evenly from edge to edge: centre 4, spread 1.5 and three summons
            // give X 2.5, 4 and 5.5. A single one takes the centre, which also avoids dividing by
            // zero. The depth is drawn anew for each.
            pos = new Vector3(count < 2 ? baseX : baseX - spread + 2 * spread / (count - 1) * index, DrawInfiltratorY(), 0);
            return true;
        }

        // Summons that can walk go to the shared summon row; the others stay beside the rabbit's
        // present place.
        if (DataManager.RabbitSkillSummons[summonID].MoveSpeed > 0)
        {
            return TryGetLeashSummonAnchor(out pos);
        }

        pos = new Vector3(Node.LocalPosition.X + SummonSideStep, Node.LocalPosition.Y + FOLLOWER_HEIGHT, 0);
        return true;
    }

    /// <summary>Where the rabbit's walking summons stand between fights.</summary>
    public bool TryGetLeashSummonAnchor(out Vector3 pos)
    {
        if (TowerManager.InstanceOrNull is not { HasLanes: true } towers)
        {
            pos = default;
            return false;
        }

        // X comes from the rabbit's slot and not from its present place, so the anchor holds still
        // while the rabbit moves.
        pos = new Vector3(mStartPos.X + SummonSideStep, towers.SummonRowY, 0);
        return true;
    }

    public void StartPermanentSummonRespawnCooldown(int summonID)
    {
        foreach (var skill in mSkillData)
        {
            // The id alone is not enough, since InfoCount is filled for every skill from its row.
            // Only the first match is changed, and without one nothing happens.
            if (skill.InfoCount == summonID && skill.IsPermanentSummonSkill())
            {
                // Replaces the cooldown that PlaySkills set at the cast, so the wait runs from
                // this call.
                skill.CoolTime = PERMANENT_SUMMON_RESPAWN_COOL_TIME;
                return;
            }
        }
    }

    public void RelocateSummons() => RabbitSkillSummonManager.InstanceOrNull?.RelocateSummonsOf(this);

    private static float Scatter(float center, float reach) => Rng.Range(center - reach, center + reach);

    private void Summon(RabbitSkillData skill)
    {
        var type = skill.ProtoData.SkillType;
        var isInfiltrator = type.IsInfiltratorSummonSkill();
        // SUMMON_STAT_HP draws its damage from the rabbit's maximum hit points and passes that
        // maximum on whole. Other types scale damage and hit points alike, and a negative value
        // makes them weaker than the rabbit.
        var (damage, hp) = type == RabbitSkillType.SUMMON_STAT_HP
            ? (StatusHelper.CalculatePercent(mMaxHp, skill.Value), mMaxHp)
            : (ScaleBy(mDamage, skill.Value), ScaleBy(mMaxHp, skill.Value));

        // Only infiltrators come in groups; a SkillCount of 0 creates none.
        var count = isInfiltrator ? skill.ProtoData.SkillCount : 1;
        for (var i = 0; i < count; i++)
        {
            if (!TryGetLaneSummonPos(type, skill.InfoCount, i, count, out var pos))
            {
                pos = DrawOpenFieldSummonPos(type).WithZ(0);
            }

            RabbitSkillSummonManager.Instance.CreateOrGetRabbitSummon(
                skill.InfoCount, ProtoData, pos, damage, hp, skill.ProtoData.Duration, isInfiltrator, this);
            mRabbitSummonID = skill.InfoCount;
        }
    }

    /// <summary>
    /// Between 5 and 9 above the rabbit's present place.
    /// </summary>
    private float DrawInfiltratorY() => Node.LocalPosition.Y + Rng.Range(INFILTRATOR_MIN_DEPTH, INFILTRATOR_MAX_DEPTH);

    private Vector2 DrawOpenFieldSummonPos(RabbitSkillType type)
    {
        var here = Node.LocalPosition;
        // The arms are tried in order, so SUMMON_STAT_HP scatters around the rabbit in any battle.
        // SUMMON_STAT_PERCENT uses the present place in an artifact battle, where the agent can
        // walk, and the slot elsewhere. The last arm spreads X from -5 to 5 around the field's
        // zero, wherever the rabbit stands.
        return (type, IsArtifactBattle) switch
        {
            (RabbitSkillType.SUMMON_STAT_HP, _) => new(Scatter(here.X, SUMMON_SCATTER), Scatter(here.Y, SUMMON_SCATTER)),
            (RabbitSkillType.SUMMON_STAT_PERCENT, true) => new(Scatter(here.X, SUMMON_SCATTER), here.Y),
            (RabbitSkillType.SUMMON_STAT_PERCENT, false) => new(Scatter(mStartPos.X, SUMMON_SCATTER), mStartPos.Y),
            (_, true) => new(Scatter(here.X, INFILTRATOR_ARTIFACT_DISTANCE), here.Y + INFILTRATOR_ARTIFACT_DISTANCE),
            (_, false) => new(Scatter(0, INFILTRATOR_FIELD_HALF_WIDTH), DrawInfiltratorY()),
        };
    }
}
