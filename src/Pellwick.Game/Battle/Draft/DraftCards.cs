namespace Pellwick.Game.Battle;

/// <summary>The kinds of card that the draft's rules tell apart.</summary>
public static class DraftCards
{
    /// <summary>The battle has three farms with a column of skills each.</summary>
    public static bool IsLaneMode => BattleMainSkillController.InstanceOrNull is { IsLaneMode: true };

    extension(CardDraftProto card)
    {
        public bool IsSeedCard => TowerManager.IsSeedDraft(card.DraftType);

        public bool IsSkillCard => BattleMainSkillController.IsSkillApplyType(card.DraftApplyType);

        /// <summary>It improves a skill of one farm, and in lane mode keeps a level for each.</summary>
        public bool IsSingleFarmEnhance => card.IsSkillCard && card.DraftType != DraftType.SkillOpen && card.FarmScope == 0;

        public bool IsAllFarmCard => IsLaneMode && card.IsSkillCard && card.FarmScope != 0 && card.DraftType != DraftType.CCReaction;

        /// <summary>How often the card has been picked for a farm's column; none when it never was.</summary>
        public int? PicksAt(int column) =>
            BattleManager.Instance.FarmDraftLevel.TryGetValue(BattleManager.FarmDraftKey(card.ID, column), out var level)
            ? Math.Max(0, level) / Math.Max(1, card.LevelUpCount)
            : null;
    }
}
