namespace Pellwick.Game.Battle;

/// <summary>The boost of a card that carries on what the player began at a farm. It fades as that farm pulls ahead of the others.</summary>
public readonly record struct DraftContinuity(int FarmColumn, float WeightMultiplier)
{
    public const float CONTINUITY_FULL_WEIGHT = 2, CONTINUITY_REDUCED_WEIGHT = 1.5f;
    public const int CONTINUITY_REDUCED_GAP = 3, CONTINUITY_STOP_GAP = 4;

    private const int LAST_GUIDED_STAGE = 2;

    public static bool IsAssistEnabled =>
        DraftCards.IsLaneMode
            && GameInstanceManager.Instance.NextBattleInfo is { Type: BattleType.Stage, BattleStage.ID: > LAST_GUIDED_STAGE };

    private static BattleMainSkillController SkillBar => BattleMainSkillController.Instance;
    private static IEnumerable<int> Columns => Enumerable.Range(0, SkillBar.ColumnCount);

    /// <summary>By card id, for the cards of the pool that continue something.</summary>
    public static OrderedDictionary<int, DraftContinuity> Of(List<CardDraftProto> pool)
    {
        var investment = GetFarmInvestment();
        OrderedDictionary<int, DraftContinuity> entries = [];
        foreach (var card in pool.Where(card => card.IsSingleFarmEnhance))
        {
            if (FindContinuationFarmColumn(card) is { } column)
            {
                entries[card.ID] = new DraftContinuity(column, GetContinuityWeightMultiplier(column, investment));
            }
        }

        return entries;
    }

    public static float GetContinuityWeightMultiplier(int farmColumn, int[] farmInvestment) =>
        (farmInvestment[farmColumn] - farmInvestment.Min()) switch
        {
            >= CONTINUITY_STOP_GAP => 1,
            CONTINUITY_REDUCED_GAP => CONTINUITY_REDUCED_WEIGHT,
            _ => CONTINUITY_FULL_WEIGHT,
        };

    public static List<int> ColumnsOpenTo(CardDraftProto card) => [.. Columns.Where(column => SkillBar.CanFarmEnhance(column, card))];

    /// <summary>The single-farm picks made in each column.</summary>
    private static int[] GetFarmInvestment() =>
        [.. Columns.Select(
            column => DataManager.CardDrafts.Values.Where(card => card.IsSingleFarmEnhance).Sum(card => card.PicksAt(column) ?? 0))];

    /// <summary>The farm where the card stands highest, or else the one with the most picks of the cards that lead to it.</summary>
    private static int? FindContinuationFarmColumn(CardDraftProto card)
    {
        var columns = ColumnsOpenTo(card);
        var forerunners = card.OpenID.Select(id => DataManager.CardDrafts.GetValueOrDefault(id)).OfType<CardDraftProto>()
            .Where(other => other.DraftApplyType == card.DraftApplyType && other.IsSingleFarmEnhance).ToList();
        return PickBest(columns, OwnLevel) ?? PickBest(columns, ForerunnerPicks);

        int? OwnLevel(int column) => BattleMainSkillController.GetFarmEnhanceLevel(card.ID, column) is > 0 and var level ? level : null;

        int? ForerunnerPicks(int column) =>
            forerunners.Exists(other => other.PicksAt(column) is not null) ? forerunners.Sum(other => other.PicksAt(column)) : null;
    }

    /// <summary>Any of the columns with the highest score. One without a score does not count.</summary>
    private static int? PickBest(List<int> columns, Func<int, int?> score) =>
        columns.Max(score) is { } best ? Rng.Pick(columns.FindAll(column => score(column) == best)) : null;
}
