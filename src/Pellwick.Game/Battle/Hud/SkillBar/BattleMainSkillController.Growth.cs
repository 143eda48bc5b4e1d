/*
 * Counts the seeds planted in each farm and turns them into skills for the column above it.
 * ReadGrowthThresholds and InitFarmGrowth prepare a battle, the latter once the basic and starting
 * skills are in place. From then on OnFarmSeedPlanted drives everything: it counts, checks the
 * next threshold, picks a row from the column's shuffled bag and unlocks it, then redraws the
 * sprouts. The thresholds are shared, while each column keeps its own count, bag and number of
 * unlocks.
 */
namespace Pellwick.Game.Battle;

// Farm growth: every so many seeds planted in a farm unlock a further skill in its column.
public sealed partial class BattleMainSkillController
{
    /// <summary>The guided first stage always unlocks these, in this order.</summary>
    private static readonly int[] STAGE_ONE_GROWTH_SKILL_ORDER = [10002, 10004, 10006];

    /// <summary>The seeds planted in all by each unlock; rising.</summary>
    private readonly List<int> mFarmGrowthSeedThresholds = [];
    private bool mFarmGrowthEnabled;

    /// <summary>The skills that growth has unlocked in this battle, over all columns.</summary>
    public int FarmGrowthUnlockTotal { get; private set; }

    /// <summary>
    /// UnlockCount doubles as the index of the next threshold, so it must stay below the list's
    /// count before anyone indexes with it.
    /// </summary>
    public bool CanFarmGrowthUnlock(int column) => mFarmGrowthEnabled && ColumnAt(column)?.Growth is { SkillBag.Count: > 0 } growth
        && growth.UnlockCount < mFarmGrowthSeedThresholds.Count && HasRoomForSkill(column);

    public void OnFarmSeedPlanted(TowerController? farm)
    {
        if (!mFarmGrowthEnabled || farm is null || ColumnAt(LaneToColumn(farm.LaneIndex)) is not { } column)
        {
            return;
        }

        var growth = column.Growth;
        // The count runs on and is not reset by an unlock. With thresholds 3 and 8, the third seed
        // brings the first skill and the eighth the second; one seed brings one skill at most.
        growth.PlantCount++;
        if (CanFarmGrowthUnlock(column.Index) && growth.PlantCount >= mFarmGrowthSeedThresholds[growth.UnlockCount]
            && ChooseFromBag(column) is { } row)
        {
            UnlockByGrowth(column, row);
        }

        RefreshGrowthDisplay();
    }

    private static int[] FindGrowthThresholds(BattleInfoBase? battle)
    {
        // These two battle types share one list from the game settings; an empty one falls through
        // to the battle's stage, and without a stage growth is off.
        if (battle?.Type is BattleType.DNA or BattleType.Poison)
        {
            if (DataManager.GameSettings.DungeonFarmGrowthSeedThresholds is { Length: > 0 } thresholds)
            {
                return thresholds;
            }

            Log.Error("[BattleMainSkillController] gamesetting.DungeonFarmGrowthSeedThresholds 가 비었다 — 던전 밭 칸 수가 참조 스테이지를 따라간다.");
        }

        return battle?.BattleStage?.FarmGrowthSeedThresholds ?? [];
    }

    private void ReadGrowthThresholds()
    {
        mFarmGrowthSeedThresholds.Clear();
        foreach (var seeds in IsLaneMode ? FindGrowthThresholds(GameInstanceManager.Instance.NextBattleInfo) : [])
        {
            // Keeps the list strictly rising and above zero, since an empty list compares as 0: 0,
            // 3, 3, 8, 5, 12 becomes 3, 8, 12. Its count also feeds SlotCapacity.
            if (seeds > mFarmGrowthSeedThresholds.LastOrDefault())
            {
                mFarmGrowthSeedThresholds.Add(seeds);
            }
        }
    }

    private void InitFarmGrowth()
    {
        FarmGrowthUnlockTotal = 0;
        foreach (var column in mColumns)
        {
            column.Growth = new FarmGrowth(mFarmGrowthSeedThresholds.Count > 0 ? ShuffleBag(column) : []);
        }

        // Without thresholds every bag is empty, which leaves growth switched off.
        mFarmGrowthEnabled = mColumns.Exists(column => column.Growth.SkillBag.Count > 0);
        RefreshGrowthDisplay();
    }

    // Growth draws on every skill of the game, owned or not.
    private List<SkillProto> ShuffleBag(FarmColumnView column)
    {
        var basicType = DataManager.Skills.GetValueOrDefault(GetColumnBasicSkillID(column.Index))?.DraftApplyType;
        // Sorting by ID first gives the shuffle the same starting order, however the table is
        // enumerated. Each column has its own bag, so a skill may turn up in several.
        var bag = DataManager.Skills.Values
            .Where(row => IsSkillApplyType(row.DraftApplyType) && row.DraftApplyType != basicType
                && column.Find(row.DraftApplyType) is null)
            .OrderBy(row => row.ID)
            .ToList();
        Rng.Shuffle(bag);
        return bag;
    }

    private SkillProto? ChooseFromBag(FarmColumnView column)
    {
        var isGuided = GameInstanceManager.Instance.NextBattleInfo is { Type: BattleType.Stage } battle
            && BattleManager.ShouldGuideStageOne(battle.BattleStage);
        // The index counts unlocks over all columns: the first farm to unlock gets 10002,
        // whichever it is. Past the third entry the lookup yields 0.
        var pinnedID = isGuided ? STAGE_ONE_GROWTH_SKILL_ORDER.ElementAtOrDefault(FarmGrowthUnlockTotal) : 0;
        // Families are checked again here, as a column may have gained one since its bag was
        // shuffled.
        var fitting = column.Growth.SkillBag.FindAll(row => column.Find(row.DraftApplyType) is null);
        return fitting.Find(row => row.ID == pinnedID) ?? fitting.FirstOrDefault();
    }

    private void UnlockByGrowth(FarmColumnView column, SkillProto row)
    {
        var skill = UserManager.UserData.SkillData.GetValueOrDefault(row.ID) ?? new SkillData(row.ID);
        // Bag and counters change only on success, so a refused row stays available for a later
        // seed.
        if (SetupColumnSkill(column.Index, skill, isUnlock: true))
        {
            column.Growth.SkillBag.Remove(row);
            column.Growth.UnlockCount++;
            FarmGrowthUnlockTotal++;
            MarkSkillOpen(row.DraftApplyType);
            ApplyFreeCard(skill, column.Index);
        }
    }

    /// <summary>A sprout in each column's next free cell shows how near its next skill is.</summary>
    private void RefreshGrowthDisplay()
    {
        if (!IsLaneMode)
        {
            return;
        }

        foreach (var column in mColumns)
        {
            column.Slots.ForEach(slot => slot.HideFarmGrowth());
            var isGrowing = CanFarmGrowthUnlock(column.Index);
            // A growing column needs one cell beyond its skills to hold the sprout: 2 skills ask
            // for 3 cells.
            EnsureColumnCells(column.Index, column.SkillCount + (isGrowing ? 1 : 0));
            if (isGrowing && FindEmptySlot(column.Index) is var index and >= 0)
            {
                column.Slots[index].ShowFarmGrowth(GetSlotShooter(column.Index), column.Growth.Progress(mFarmGrowthSeedThresholds));
            }
        }

        LayoutFarmSlots();
    }
}
