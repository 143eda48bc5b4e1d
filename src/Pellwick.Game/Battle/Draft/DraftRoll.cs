namespace Pellwick.Game.Battle;

/// <summary>One weighted draw of different cards from the pool, and the choice of a farm for each.</summary>
public sealed class DraftRoll
{
    /// <summary>The share of the whole weight that the seed cards carry together.</summary>
    public const float SEED_POOL_RATIO = 0.11f;

    private readonly bool mIsAssisted = DraftContinuity.IsAssistEnabled;
    private readonly OrderedDictionary<int, DraftContinuity> mContinuityByCard;
    private readonly HashSet<int> mBoostedColumns = [];
    private readonly HashSet<(int CardID, int Column)> mGivenColumns = [];
    private readonly float mSeedScale;

    private DraftRoll(List<CardDraftProto> pool)
    {
        mContinuityByCard = mIsAssisted ? DraftContinuity.Of(pool) : [];
        var seeds = pool.Where(card => card.IsSeedCard).Sum(card => card.Percent);
        var others = pool.Where(card => !card.IsSeedCard).Sum(Weight);
        mSeedScale = seeds > 0 && others > 0 ? others * SEED_POOL_RATIO / (1 - SEED_POOL_RATIO) / seeds : 1;
    }

    private static BattleMainSkillController SkillBar => BattleMainSkillController.Instance;

    /// <summary>One offer for each slot, repeating cards when the pool has too few; none when it is empty.</summary>
    /// <param name="isFirstDraft">Outside lane mode, the first draft favours a new skill.</param>
    public static List<DraftOffer> Roll(List<CardDraftProto> pool, int slotCount, bool isFirstDraft)
    {
        var roll = new DraftRoll(pool);
        var cards = roll.Draw([.. pool], slotCount, favoursNewSkill: isFirstDraft && !DraftCards.IsLaneMode);
        return cards.Count == 0
            ? []
            : [.. Enumerable.Range(0, slotCount).Select(slot => roll.Offer(cards[slot % cards.Count], slot >= cards.Count))];
    }

    /// <summary>Only one offered card is boosted for each farm.</summary>
    private float Boost(CardDraftProto card) =>
        mContinuityByCard.TryGetValue(card.ID, out var entry) && !mBoostedColumns.Contains(entry.FarmColumn) ? entry.WeightMultiplier : 1;

    private float Weight(CardDraftProto card) => card.Percent * (card.IsSeedCard ? mSeedScale : 1) * Boost(card);

    private List<CardDraftProto> Draw(List<CardDraftProto> candidates, int count, bool favoursNewSkill)
    {
        List<CardDraftProto> chosen = [];
        Rng.Shuffle(candidates);
        while (chosen.Count < count && candidates.Count > 0)
        {
            var card = DrawOne(candidates, favoursNewSkill);
            chosen.Add(card);
            if (Boost(card) > 1)
            {
                mBoostedColumns.Add(mContinuityByCard[card.ID].FarmColumn);
            }

            candidates.RemoveAll(other => other.ID == card.ID || (card.IsSeedCard && other.IsSeedCard));
        }

        return chosen;
    }

    private CardDraftProto DrawOne(List<CardDraftProto> candidates, bool favoursNewSkill)
    {
        var left = Rng.Range(0, candidates.Sum(Weight));
        foreach (var card in candidates)
        {
            left -= Weight(card);
            if (left <= 0 || (favoursNewSkill && card.DraftType == DraftType.SkillOpen))
            {
                return card;
            }
        }

        return candidates[^1];
    }

    private DraftOffer Offer(CardDraftProto card, bool isRepeat)
    {
        if (TowerManager.InstanceOrNull is not { HasLanes: true })
        {
            return new DraftOffer(card);
        }

        var column = card.DraftType == DraftType.SkillOpen ? SkillBar.RollFarmColumn(card.DraftApplyType)
            : card.IsSingleFarmEnhance ? PreferredColumn(card, isRepeat) ?? SkillBar.RollFarmEnhance(card)
            : DraftOffer.NO_COLUMN;
        mGivenColumns.Add((card.ID, column));
        return new DraftOffer(card, column);
    }

    // With the assist, a card goes where the player has been building, and its repeats go to other farms.
    private int? PreferredColumn(CardDraftProto card, bool isRepeat)
    {
        if (!isRepeat)
        {
            return mContinuityByCard.TryGetValue(card.ID, out var entry) ? entry.FarmColumn : null;
        }

        var others = DraftContinuity.ColumnsOpenTo(card).FindAll(column => !mGivenColumns.Contains((card.ID, column)));
        return mIsAssisted && others.Count > 0 ? Rng.Pick(others) : null;
    }
}
