/*
 * Filters the card table down to what the draft may offer now. Collect gathers the barred ids,
 * then puts each card through IsAvailable, HasTarget and HasEffect in that order, stopping at the
 * first that refuses it. No result is kept: the picks, the player's records and the rabbits on the
 * field are read from the managers on each call, so the pool has to be collected again after a
 * pick.
 */
namespace Pellwick.Game.Battle;

/// <summary>Which cards may be offered at this moment of the battle.</summary>
public static class DraftPool
{
    // Counted in stage records, of which a new player has one.
    private const int SUMMON_CARDS_FROM = 2;
    /// <summary>
    /// Gates the SkillAll and Monster cards: with 3 records they stay out, with 4 they may come.
    /// </summary>
    private const int BROAD_CARDS_FROM = 4;

    private static UserData Player => UserManager.UserData;
    private static BattleManager Battle => BattleManager.Instance;
    private static BattleMainSkillController SkillBar => BattleMainSkillController.Instance;
    /// <summary>
    /// NextBattleInfo must be set before any card is judged, or this throws.
    /// </summary>
    private static BattleType Kind => GameInstanceManager.Instance.NextBattleInfo!.Type;

    /// <summary>In table order.</summary>
    public static List<CardDraftProto> Collect()
    {
        // Built once ahead of the filter, which would otherwise walk the player's skills again for
        // each card.
        var barred = BarredCards();
        return [.. DataManager.CardDrafts.Values.Where(card => IsAvailable(card) && !barred.Contains(card.ID) && HasTarget(card)
            && HasEffect(card))];
    }

    /// <summary>The player's rabbits of the card's grade that are not on the field and have a place to stand.</summary>
    public static List<RabbitData> GetNotBatchRabbits(CardDraftProto card) =>
    [
        .. Player.RabbitData.Values.Where(owned => owned.Proto.Grade.ChangeGrade() == card.GradeType
            && RabbitManager.Instance.Rabbits.All(rabbit => rabbit.ProtoData.ID != owned.ID) && CanPlaceDraftRabbit(owned.Proto)),
    ];

    /// <summary>
    /// A card that a skill unlocks is barred until the skill has the level for it; from then on the cards that it replaces are.
    /// </summary>
    private static HashSet<int> BarredCards()
    {
        HashSet<int> barred = [];
        foreach (var skill in Player.SkillData.Values)
        {
            var row = skill.ProtoData;
            // SpecialType, SpecialValue and NeedLevel run in parallel, so the index of a DraftOpen
            // entry also finds its card id and the level it needs.
            foreach (var (index, _) in row.SpecialType.Index().Where(special => special.Item == (int)SkillSpecialType.DraftOpen))
            {
                var id = (int)row.SpecialValue[index];
                // With a needed level of 5, a skill at 4 bars the card itself, while at 5 it bars
                // the ids in that card's LockID instead.
                barred.UnionWith(skill.Upgrade < row.NeedLevel[index] ? [id] : DataManager.CardDrafts[id].LockID);
            }
        }

        return barred;
    }

    /// <summary>
    /// A card is used up once its level reaches the number of its values: with 6 values and a
    /// LevelUpCount of 2 it goes after the third pick. Single-farm picks in lane mode are counted
    /// in FarmDraftLevel, which this does not look at; HasEffect asks the skill bar about those
    /// cards.
    /// </summary>
    private static bool IsAvailable(CardDraftProto card) => card.Percent > 0
        && (DraftCards.IsLaneMode ? card.DraftType != DraftType.SkillOpen : !card.IsSeedCard)
        && !(Battle.DraftLevel.TryGetValue(card.ID, out var level) && level >= card.IncreaseStat.Length);

    /// <summary>
    /// The four named apply types are settled by their own arms and never reach the checks on
    /// OpenID, LockID and owned skills in the last one.
    /// </summary>
    private static bool HasTarget(CardDraftProto card) => card.DraftApplyType switch
    {
        DraftApplyType.SkillAll => Player.StageData.Count >= BROAD_CARDS_FROM && Kind != BattleType.Artifact,
        DraftApplyType.SmartFarm => Kind != BattleType.Artifact && !(card.DraftType == DraftType.SmartFarmHpRecover && IsMainTowerFullHp()),
        DraftApplyType.Rabbit => Kind != BattleType.Poison && card.DraftType != DraftType.RabbitDamageIncreaseForBoss,
        DraftApplyType.Monster => Player.StageData.Count >= BROAD_CARDS_FROM && Kind is not (BattleType.DNA or BattleType.GuildRaid),
        _ => !card.IsSkillCard || (Kind != BattleType.Artifact && FollowsFromPicks(card) && HasSkillFor(card)),
    };

    // The exclusions of a single-farm card hold for each farm by itself, which the skill bar checks.
    private static bool FollowsFromPicks(CardDraftProto card) => card.OpenID.All(id => id <= 0 || Battle.HasDraftAnywhere(id))
        && (IsForOneLane(card) || !card.LockID.Any(id => id > 0 && Battle.DraftLevel.ContainsKey(id)));

    private static bool HasSkillFor(CardDraftProto card)
    {
        // In lane mode only an all-farm card is tested here. Otherwise the player must own each
        // skill of the card's apply type, and a type that no skill has passes as well, because All
        // is true for nothing.
        var hasSkill = DraftCards.IsLaneMode
            ? !card.IsAllFarmCard || SkillBar.AnyColumnHasSkill(card.DraftApplyType)
            : DataManager.Skills.Values.All(skill => skill.DraftApplyType != card.DraftApplyType || Player.SkillData.ContainsKey(skill.ID));
        return hasSkill && (card.DraftType != DraftType.SkillOpen || SkillBar.HasFarmForNewSkill(card.DraftApplyType));
    }

    /// <summary>
    /// The arms are tried from the top. The one for single lanes has to stay above the burst and
    /// pierce arms, since HasPicked reads DraftLevel, where a lane's own picks are not recorded.
    /// </summary>
    private static bool HasEffect(CardDraftProto card) => card.DraftType switch
    {
        DraftType.RabbitSummon => Player.StageData.Count >= SUMMON_CARDS_FROM
            && RabbitManager.Instance.Rabbits.Count < DataManager.GameSettings.BattleRabbitMaxCount && GetNotBatchRabbits(card).Count > 0,
        DraftType.RabbitHpUpgrade or DraftType.RabbitAtkUpgrade or DraftType.RabbitHpRecover =>
            RabbitManager.Instance.Rabbits.Any(rabbit => rabbit.ProtoData.Grade.ChangeGrade() == card.GradeType),
        _ when IsForOneLane(card) => SkillBar.AnyFarmCanEnhance(card),

        // A shot either bursts or pierces.
        DraftType.SkillSplashRange_DamageDecrease => !HasPicked(DraftType.Missile_Penetration, card.DraftApplyType),
        DraftType.Missile_Penetration => !HasPicked(DraftType.SkillSplashRange_DamageDecrease, card.DraftApplyType),
        _ => true,
    };

    private static bool IsForOneLane(CardDraftProto card) => DraftCards.IsLaneMode && card.IsSingleFarmEnhance;

    private static bool HasPicked(DraftType effect, DraftApplyType skill) =>
        DataManager.CardDrafts.Values.Any(card => card.DraftType == effect && card.DraftApplyType == skill
            && Battle.DraftLevel.ContainsKey(card.ID));

    /// <summary>
    /// False when there is no main farm, so the recovery card is then not held back.
    /// </summary>
    private static bool IsMainTowerFullHp() => TowerManager.InstanceOrNull?.MainTower.OrNull() is { } farm && farm.CurrentHp >= farm.MaxHp;

    /// <summary>
    /// An Artifact battle, or one without a TileManager, counts as having room; the slots are asked
    /// only in the other cases.
    /// </summary>
    private static bool CanPlaceDraftRabbit(RabbitProto proto) =>
        Kind == BattleType.Artifact || TileManager.InstanceOrNull is not { } tiles
            || tiles.HasEmptyDraftSlot(RabbitController.CanStandLaneBackRow(proto));
}
