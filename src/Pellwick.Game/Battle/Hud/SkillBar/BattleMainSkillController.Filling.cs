/*
 * Fills the columns in one waiting task, CoInitSkill, whose steps build on each other: the lane
 * mode and thresholds decide the capacity, basic skills take the first cells, starting skills take
 * what room is left, and the growth bags then leave out what is already placed. Starting skills
 * and growth unlocks both enter through SetupColumnSkill, which finds a cell and replays the
 * earlier drafts. Basic skills bypass it and go straight into cell 0.
 */
namespace Pellwick.Game.Battle;

// What the columns hold when a battle starts, and how a further skill gets in.
public sealed partial class BattleMainSkillController
{
    /// <summary>Fills the columns anew, as soon as all three farms stand.</summary>
    public void InitSkill()
    {
        if (IsRunning)
        {
            StartTask(CoInitSkill());
        }
    }

    /// <summary>
    /// Puts a skill into the column's first free cell, with the cards that were taken before it came. False when there is no room.
    /// </summary>
    public bool SetupColumnSkill(int column, SkillData skillData, bool isUnlock)
    {
        // Asks for one cell more than the skills held: with 2 skills and a capacity of 4 that is
        // 3. A full column asks for 4, finds none empty and gets index -1.
        EnsureColumnCells(column, Math.Min(GetOpenCount(column) + 1, SlotCapacity));
        var index = FindEmptySlot(column);
        var shooter = GetSlotShooter(column);
        if (index < 0 || (IsLaneMode && shooter is null))
        {
            return false;
        }

        var slot = mColumns[column].Slots[index];
        slot.Setup(NewBattleSkill(skillData), shooter, isUnlock);
        ReplayDrafts(slot, skillData, column);
        return true;
    }

    private static TowerSkillData NewBattleSkill(SkillData skill) => new(skill, StatusHelper.GetSkillDamage(skill.ProtoData));

    private Routine CoInitSkill()
    {
        while (TowerManager.Instance.Towers.Count < FARM_COLUMN_COUNT)
        {
            yield return Wait.Frame;
        }

        // Both come before Empty, because SlotCapacity and GetSlotShooter depend on the mode, and
        // the capacity also on the thresholds.
        RefreshLaneMode();
        ReadGrowthThresholds();
        foreach (var column in mColumns)
        {
            column.Empty(GetSlotShooter(column.Index), SlotCapacity);
            // Clearing the cached ID makes GetColumnBasicSkillID look up the costume again under
            // the mode just set.
            column.BasicSkillID = null;
        }

        var others = new List<SkillData>();
        foreach (var skill in UserManager.UserData.SkillData.Values)
        {
            // Columns can share a basic skill; outside lane mode they all do, as one costume
            // serves them all.
            if (ColumnsWhere(column => GetColumnBasicSkillID(column) == skill.ID) is { Count: > 0 } columns)
            {
                PlaceBasicSkill(skill, columns);
            }
            else
            {
                others.Add(skill);
            }
        }

        PlaceStartingSkills(others);
        InitFarmGrowth();
        LayoutFarmSlots();
    }

    private void PlaceBasicSkill(SkillData skill, List<int> columns)
    {
        MarkSkillOpen(skill.ProtoData.DraftApplyType);
        // Granted once per skill, ahead of the loop, so columns that share the skill get the same
        // card.
        var freeCard = GrantFreeCard(skill);
        foreach (var column in columns)
        {
            var (slot, shooter, data) = (mColumns[column].Slots[0], GetSlotShooter(column), NewBattleSkill(skill));
            slot.Setup(data, shooter, isUnlock: false);
            if (IsLaneMode)
            {
                slot.ClearCoolTime();
                shooter?.SetLaneSkillData(data);
            }

            if (freeCard is not null)
            {
                slot.UpdateSkill(freeCard, BattleSkillSlot.BATTLE_LEVEL, playAnimation: true);
            }
        }
    }

    private void PlaceStartingSkills(List<SkillData> others)
    {
        var count = (int)StatusHelper.GetPartsSpecialValue(PartsSpecialType.SkillAddStart);
        // In lane mode PickFarmColumn spreads the picks: with one skill in each column, the first
        // pick goes to column 0, the next to 1, then 2, as long as each can take it.
        for (var i = 0; i < count && others.Count > 0; i++)
        {
            var skill = Rng.Pick(others);
            var type = skill.ProtoData.DraftApplyType;
            if (!IsLaneMode)
            {
                PlaceInEveryColumn(skill, isUnlock: false);
            }
            else if (PickFarmColumn(type) is var column and not NO_COLUMN)
            {
                SetupColumnSkill(column, skill, isUnlock: false);
            }
            else
            {
                return;
            }

            others.Remove(skill);
            MarkSkillOpen(type);
        }
    }

    private void PlaceInEveryColumn(SkillData skill, bool isUnlock) =>
        ColumnsWhere(column => !ColumnHasSkill(column, skill.ProtoData.DraftApplyType))
            .ForEach(column => SetupColumnSkill(column, skill, isUnlock));

    private void EnsureColumnCells(int column, int cells) => ColumnAt(column)?.EnsureCells(cells, GetSlotShooter(column), SlotCapacity);
}
