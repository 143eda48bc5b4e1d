/*
 * Carries a picked card to the skill slots in mColumns and decides which columns may take one.
 * Levels live in two places: Battle.DraftLevel by card, and Battle.FarmDraftLevel by card and
 * column; TakenLevel chooses between them. UpdateSkill either sends an opening card to OpenSkill,
 * which places the skill and adds its free card, or raises the slots that the card concerns.
 * CanFarmEnhance is the test behind both AnyFarmCanEnhance and RollFarmEnhance. ReplayDrafts
 * brings a newly placed slot up to the levels already taken.
 */
namespace Pellwick.Game.Battle;

// The cards of the draft: which column may be offered one, and what a picked one does.
public sealed partial class BattleMainSkillController
{
    private static BattleManager Battle => BattleManager.Instance;

    /// <summary>The level that a card has reached in one column.</summary>
    public static int GetFarmEnhanceLevel(int cardID, int column) =>
        Battle.FarmDraftLevel.GetValueOrDefault(BattleManager.FarmDraftKey(cardID, column));

    /// <summary>Other cards name a skill's opening card as their prerequisite, so it counts as taken however the skill came.</summary>
    public static void MarkSkillOpen(DraftApplyType type)
    {
        var cards = DataManager.CardDrafts.Values;
        foreach (var card in cards.Where(card => card.DraftType == DraftType.SkillOpen && card.DraftApplyType == type))
        {
            Battle.DraftLevel[card.ID] = 1;
        }
    }

    /// <summary>Applies a card whose new level the draft has already recorded.</summary>
    public void UpdateSkill(CardDraftProto card, int farmColumn)
    {
        // An opening card for SkillAll names no single skill to place, so it goes on to the slots
        // like an ordinary card.
        if (card.DraftType == DraftType.SkillOpen && card.DraftApplyType != DraftApplyType.SkillAll)
        {
            OpenSkill(card.DraftApplyType, farmColumn);
            return;
        }

        foreach (var column in mColumns.Where(column => AppliesEverywhere(card) || column.Index == farmColumn))
        {
            var level = TakenLevel(card, column.Index);
            column.Slots.FindAll(slot => Concerns(card, slot)).ForEach(slot => slot.UpdateSkill(card, level, playAnimation: true));
        }
    }

    /// <summary>
    /// A column qualifies when it has a slot the card concerns, the card is below its last level
    /// there, its column prerequisites are taken, and no locking or rival card is. Comparing with
    /// true turns a missing column into a no.
    /// </summary>
    public bool CanFarmEnhance(int column, CardDraftProto card) =>
        ColumnAt(column)?.Slots.Exists(slot => Concerns(card, slot)) == true
        && GetFarmEnhanceLevel(card.ID, column) < card.IncreaseStat.Length
        && card.OpenID.All(id => !IsColumnPrerequisite(id, card) || IsTakenIn(column, id))
        && !card.LockID.Any(id => id > 0 && IsTakenIn(column, id))
        && !HasTakenRival(column, card);

    public bool AnyFarmCanEnhance(CardDraftProto card) => mColumns.Exists(column => CanFarmEnhance(column.Index, card));

    public int RollFarmEnhance(CardDraftProto card) => Roll(ColumnsWhere(column => CanFarmEnhance(column, card)));

    /// <summary>
    /// An empty slot has no ProtoData and concerns no card, not even one for SkillAll.
    /// </summary>
    private static bool Concerns(CardDraftProto card, BattleSkillSlot slot) =>
        slot.ProtoData is { } skill && (card.DraftApplyType == DraftApplyType.SkillAll || card.DraftApplyType == skill.DraftApplyType);

    /// <summary>
    /// Having an entry is what counts as taken, whatever level it holds.
    /// </summary>
    private static bool IsTakenIn(int column, int cardID) => Battle.FarmDraftLevel.ContainsKey(BattleManager.FarmDraftKey(cardID, column));

    /// <summary>
    /// Only cards of the same skill with FarmScope 0 that are not opening cards are checked by
    /// column. Other ids, and ids with no card, do not hold the column back here.
    /// </summary>
    private static bool IsColumnPrerequisite(int id, CardDraftProto card) =>
        DataManager.CardDrafts.GetValueOrDefault(id) is { FarmScope: 0, DraftType: not DraftType.SkillOpen } needed
        && needed.DraftApplyType == card.DraftApplyType;

    // A missile either pierces or bursts.
    private static bool HasTakenRival(int column, CardDraftProto card)
    {
        // The two kinds exclude each other both ways: taking either one for a skill in a column
        // closes the other there.
        DraftType? rival = card.DraftType switch
        {
            DraftType.Missile_Penetration => DraftType.SkillSplashRange_DamageDecrease,
            DraftType.SkillSplashRange_DamageDecrease => DraftType.Missile_Penetration,
            _ => null,
        };
        return rival is not null && DataManager.CardDrafts.Values.Any(
            other => other.DraftType == rival && other.DraftApplyType == card.DraftApplyType && IsTakenIn(column, other.ID));
    }

    /// <summary>The card that a skill's level gives away; 0 for none.</summary>
    private static int FreeCardID(SkillData skill) => (int)StatusHelper.GetSkillSpecialValue(skill, SkillSpecialType.DraftLevelUp);

    private static CardDraftProto? GrantFreeCard(SkillData skill)
    {
        if (FreeCardID(skill) is not (> 0 and var id))
        {
            return null;
        }

        // Recorded as taken at level 1 before the lookup, so the draft's record and the slots
        // agree on the card.
        Battle.DraftLevel[id] = 1;
        return DataManager.CardDrafts.GetValueOrDefault(id);
    }

    /// <summary>
    /// Outside lane mode each card reaches all columns; in lane mode only one with a FarmScope
    /// other than 0 does.
    /// </summary>
    private bool AppliesEverywhere(CardDraftProto card) => card.FarmScope != 0 || !IsLaneMode;

    private int TakenLevel(CardDraftProto card, int column) =>
        AppliesEverywhere(card) ? Battle.DraftLevel.GetValueOrDefault(card.ID) : GetFarmEnhanceLevel(card.ID, column);

    private void OpenSkill(DraftApplyType type, int column)
    {
        // A skill that the player does not own cannot be placed, so the card has no further effect
        // here.
        if (UserManager.UserData.SkillData.Values.FirstOrDefault(owned => owned.ProtoData.DraftApplyType == type) is not { } skill)
        {
            return;
        }

        if (IsLaneMode)
        {
            // The wanted column is kept if it can take the skill; otherwise another is picked.
            // With none left, or if the placing fails, no free card is granted either.
            column = CanTakeSkill(column, type) ? column : PickFarmColumn(type);
            if (column == NO_COLUMN || !SetupColumnSkill(column, skill, isUnlock: true))
            {
                return;
            }
        }
        else
        {
            // Tells ApplyFreeCard to reach all columns, as the skill is now placed in each of
            // them.
            column = NO_COLUMN;
            PlaceInEveryColumn(skill, isUnlock: true);
        }

        // Has to follow the placing, as it looks for the skill's slot in the columns.
        ApplyFreeCard(skill, column);
        LayoutFarmSlots();
    }

    /// <summary>In one column, or for <see cref="NO_COLUMN"/> in all.</summary>
    private void ApplyFreeCard(SkillData skill, int targetColumn)
    {
        if (GrantFreeCard(skill) is not { } card)
        {
            return;
        }

        foreach (var column in mColumns.Where(column => targetColumn == NO_COLUMN || column.Index == targetColumn))
        {
            column.Find(skill.ProtoData.DraftApplyType)?.UpdateSkill(card, BattleSkillSlot.BATTLE_LEVEL, playAnimation: false);
        }
    }

    /// <summary>Gives a newly placed skill the cards that were taken before it came, pick by pick.</summary>
    private void ReplayDrafts(BattleSkillSlot slot, SkillData skill, int column)
    {
        var freeCardID = FreeCardID(skill);
        foreach (var card in DataManager.CardDrafts.Values)
        {
            // Opening cards have done their work by placing the skill, and the free card is left
            // to ApplyFreeCard, so it is not applied twice.
            if (card.DraftType == DraftType.SkillOpen || card.ID == freeCardID || !Concerns(card, slot))
            {
                continue;
            }

            // A card that rises by 2 and stands at level 5 is replayed at 2 and 4. A LevelUpCount
            // of 0 is taken as 1, as the loop would otherwise never move on.
            var step = Math.Max(card.LevelUpCount, 1);
            for (var level = step; level <= TakenLevel(card, column); level += step)
            {
                slot.UpdateSkill(card, level, playAnimation: false);
            }
        }
    }
}
