namespace Pellwick.Game.Battle;

/// <summary>
/// The skill bar: a column of cells for each farm, which floats over it. Nobody taps a skill; each column fires its next ready cell by
/// itself. Columns are numbered middle, left, right, and lanes from left to right.
/// </summary>
public sealed partial class BattleMainSkillController : Service<BattleMainSkillController>, IView
{
    public const int FARM_COLUMN_COUNT = 3;
    public const int NO_COLUMN = -1;

    /// <summary>The least battle time between two uses in one column.</summary>
    private const float DELAY_TIME = 0.4f;

    private static readonly string[] FARM_COLUMN_NAMES = ["SkillColumn_0_Mid", "SkillColumn_1_Left", "SkillColumn_2_Right"];

    private readonly List<FarmColumnView> mColumns = [];

    /// <summary>The field has its three lanes, and so each column a farm of its own.</summary>
    public bool IsLaneMode { get; private set; }

    public int ColumnCount => mColumns.Count;

    public IReadOnlyList<FarmColumnView> Columns => mColumns;

    /// <summary>How many cells of a column may hold a skill.</summary>
    public int SlotCapacity => Math.Min(
        FarmColumnView.MAX_CELLS,
        IsLaneMode && mFarmGrowthSeedThresholds.Count > 0
            ? mFarmGrowthSeedThresholds.Count + 1
            : (int)DataManager.SmartFarms[UserManager.UserData.SmartFarmData.Level].SkillSlotCount);

    private static bool FieldHasLanes => TowerManager.InstanceOrNull is { HasLanes: true };

    public static int ColumnToLane(int column) => column switch { 1 => 0, 2 => 2, _ => 1 };

    public static int LaneToColumn(int lane) => lane switch { 0 => 1, 1 => 0, 2 => 2, _ => NO_COLUMN };

    public static bool IsSkillApplyType(DraftApplyType type) =>
        type is (>= DraftApplyType.Skill_01 and <= DraftApplyType.Skill_05) or (>= DraftApplyType.Skill_06 and <= DraftApplyType.SkillAll);

    public static TowerController? GetFarmByLane(int lane)
    {
        var farms = TowerManager.InstanceOrNull?.Towers;
        for (var i = 0; i < farms?.Count; i++)
        {
            if (farms[i].LaneIndex == lane)
            {
                return farms[i];
            }
        }

        return null;
    }

    public RectNode Build(Layout ui) =>
        ui.Stack(ui.Repeat(FARM_COLUMN_COUNT, i => ui.View(new FarmColumnView(i)).Named(FARM_COLUMN_NAMES[i]).Into(mColumns))).Fill();

    public TowerController? GetSlotShooter(int column)
    {
        if (IsLaneMode)
        {
            return GetFarmByLane(ColumnToLane(column));
        }

        var towers = TowerManager.InstanceOrNull;
        return column == 0 ? towers?.MainTower : towers?.Towers.ElementAtOrDefault(column);
    }

    public bool ColumnHasSkill(int column, DraftApplyType type) => ColumnAt(column)?.Find(type) is not null;

    public bool AnyColumnHasSkill(DraftApplyType type) => mColumns.Exists(column => column.Find(type) is not null);

    public int GetOpenCount(int column) => ColumnAt(column)?.SkillCount ?? 0;

    public bool HasAnyAmmo(int column) => GetOpenCount(column) > 0;

    public bool HasRoomForSkill(int column) => ColumnAt(column)?.SkillCount < SlotCapacity;

    public int FindEmptySlot(int column) =>
        ColumnAt(column)?.Slots.FindIndex(slot => slot.SkillData is null) is { } index && index < SlotCapacity ? index : -1;

    public bool CanTakeSkill(int column, DraftApplyType type) => HasRoomForSkill(column) && !ColumnHasSkill(column, type);

    public bool HasFarmForNewSkill(DraftApplyType type) => PickFarmColumn(type) != NO_COLUMN;

    /// <summary>Of the columns that can take the skill, the first with the fewest.</summary>
    public int PickFarmColumn(DraftApplyType type) =>
        ColumnsWhere(column => CanTakeSkill(column, type)) is { Count: > 0 } open ? open.MinBy(GetOpenCount) : NO_COLUMN;

    public int RollFarmColumn(DraftApplyType type) => Roll(ColumnsWhere(column => CanTakeSkill(column, type)));

    /// <summary>
    /// The present name of a family's skill in a column; for <see cref="NO_COLUMN"/>, in the first that has it. Empty when absent.
    /// </summary>
    public string GetSkillName(DraftApplyType type, int column)
    {
        var slot = ColumnAt(column) is { } only
            ? only.Find(type)
            : mColumns.Select(each => each.Find(type)).FirstOrDefault(found => found is not null);
        return slot?.SkillData is { } skill ? StringTable.GetString(StringConstants.SKILL_NAME[skill.DetailType]) : "";
    }

    /// <summary>The skill of the costume on the column's farm.</summary>
    public int GetColumnBasicSkillID(int column)
    {
        var user = UserManager.Instance;
        return mColumns[column].BasicSkillID ??=
            DataManager.Costumes[IsLaneMode ? user.GetCostumeID(ColumnToLane(column)) : user.GetCostumeID()].SkillID;
    }

    /// <summary>Whether the cell only shows the skill that its farm fires by itself.</summary>
    public bool IsLaneBasicSlot(BattleSkillSlot slot, int column) => IsLaneMode && slot.ProtoData?.ID == GetColumnBasicSkillID(column);

    public void OnFarmBasicFired(int laneIndex, float interval)
    {
        if (ColumnAt(LaneToColumn(laneIndex)) is { } column && IsLaneBasicSlot(column.Slots[0], column.Index))
        {
            column.Slots[0].PlayFarmCoolTime(interval);
        }
    }

    /// <summary>Greys out one random cell, but never a farm's own skill. False when there is none to seal.</summary>
    public bool TrySealRandomSkillSlot(float duration)
    {
        var candidates = mColumns.SelectMany(column => column.Slots.Where(slot => CanUse(slot, column.Index))).ToList();
        if (duration <= 0 || candidates.Count == 0)
        {
            return false;
        }

        Rng.Pick(candidates).Seal(duration);
        return true;
    }

    protected override void OnEnable()
    {
        foreach (var column in mColumns)
        {
            column.UseTimer = column.Index == 0 ? DELAY_TIME : 0;
            column.UseIndex = 0;
            column.BasicSkillID = null;
        }

        mFarmGrowthEnabled = false;
        HideLaneTexts();
        if (GameInstanceManager.Instance.NextBattleInfo?.Type == BattleType.Artifact)
        {
            mColumns.ForEach(column => column.SetVisible(false));
            SetActive(false);
            return;
        }

        IsLaneMode = false;
        RefreshLaneMode();

        // A stage battle starts as the view wakes, and has asked for its skills before this part of the view was awake.
        InitSkill();
    }

    protected override void OnFrame()
    {
        if (!GameInstanceManager.Instance.IsBattleScene)
        {
            return;
        }

        foreach (var column in mColumns)
        {
            column.UseTimer += Time.Delta;
            if (column.UseTimer >= DELAY_TIME && TowerManager.Instance.MainTower is { IsDead: false })
            {
                UseNextSlot(column);
            }
        }
    }

    private static int Roll(List<int> columns) => columns.Count > 0 ? Rng.Pick(columns) : NO_COLUMN;

    private FarmColumnView? ColumnAt(int column) => column >= 0 && column < mColumns.Count ? mColumns[column] : null;

    private List<int> ColumnsWhere(Func<int, bool> test) => [.. Enumerable.Range(0, mColumns.Count).Where(test)];

    private bool CanUse(BattleSkillSlot slot, int column) =>
        slot is { SkillData: not null, IsLock: false, IsSealed: false } && !IsLaneBasicSlot(slot, column);

    // One cell is looked at each frame. A ready one starts the pause anew, even when it finds nothing to shoot at.
    private void UseNextSlot(FarmColumnView column)
    {
        var slot = column.NextSlot();
        if (!slot.IsCoolTime && CanUse(slot, column.Index))
        {
            column.UseTimer = 0;
            slot.OnUseSkill();
        }
    }
}
