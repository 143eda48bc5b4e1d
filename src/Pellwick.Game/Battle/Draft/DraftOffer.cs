namespace Pellwick.Game.Battle;

/// <summary>A card on offer, with the skill column of the farm that it would act on.</summary>
public sealed record DraftOffer(CardDraftProto Card, int Column = DraftOffer.NO_COLUMN)
{
    public const int NO_COLUMN = -1;

    /// <summary>The card's level before the pick, which is also where the values of this pick begin.</summary>
    public int StatIndex => Column < 0 || Card.DraftType == DraftType.SkillOpen
        ? BattleManager.Instance.DraftLevel.GetValueOrDefault(Card.ID)
        : BattleMainSkillController.GetFarmEnhanceLevel(Card.ID, Column);

    /// <summary>Raises the card's level, records the pick and changes the battle.</summary>
    public void Apply()
    {
        var battle = BattleManager.Instance;
        var (levels, key) = DraftCards.IsLaneMode && Card.IsSingleFarmEnhance && Column >= 0
            ? (battle.FarmDraftLevel, BattleManager.FarmDraftKey(Card.ID, Column))
            : (battle.DraftLevel, Card.ID);
        var level = levels[key] = levels.GetValueOrDefault(key) + Card.LevelUpCount;
        battle.RecordDraftPick(Card.ID, Column, level);

        switch (Card)
        {
            case { IsSeedCard: true }:
                TowerManager.Instance.ApplySeedDraft(Card, level);
                break;
            case { DraftType: DraftType.RabbitSummon }:
                SummonRabbit();
                break;
            case { DraftType: DraftType.CCReaction }:
                battle.CCReactions.Add(Card);
                break;
            case { IsSkillCard: true }:
                BattleMainSkillController.Instance.UpdateSkill(Card, Column);
                break;
            case { DraftApplyType: DraftApplyType.SmartFarm }:
                TowerManager.Instance.RecoverHp(Card);
                break;
            case { DraftApplyType: DraftApplyType.Rabbit }:
                RabbitManager.Instance.UpdateStat(Card);
                break;
            case { DraftApplyType: DraftApplyType.Monster }:
                MonsterManager.Instance.DecreaseStat(Card);
                break;
        }
    }

    private void SummonRabbit()
    {
        if (DraftPool.GetNotBatchRabbits(Card) is [_, ..] waiting)
        {
            RabbitManager.Instance.CreateOrGetCardDraftRabbit(Rng.Pick(waiting), -1);
        }
    }
}
