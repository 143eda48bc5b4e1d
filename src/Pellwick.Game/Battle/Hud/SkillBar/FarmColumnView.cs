namespace Pellwick.Game.Battle;

/// <summary>
/// One column of the skill bar, which lies as a row over its farm. It has three large cells, and changes to four smaller ones when it
/// needs a fourth.
/// </summary>
public sealed class FarmColumnView(int index) : Component, IView
{
    public const int MAX_CELLS = 4;

    /// <summary>As much as fits between the middle of a side lane and the edge of the screen, either way.</summary>
    public const float WIDTH = 344;

    private const int FEW_CELLS = 3;
    private const float LARGE_CELL = 104;
    private const float LARGE_PITCH = 112;
    private const float SMALL_PITCH = WIDTH / MAX_CELLS;

    private readonly List<BattleSkillSlot> mSlotsThree = [];
    private readonly List<BattleSkillSlot> mSlotsFour = [];
    private Node mObjThree = null!;
    private Node mObjFour = null!;
    private InputGroup mGroup = null!;

    public int Index => index;

    public bool IsFour { get; private set; }

    /// <summary>The cells in use, from left to right.</summary>
    public List<BattleSkillSlot> Slots => IsFour ? mSlotsFour : mSlotsThree;

    public int SkillCount => Slots.Count(slot => slot.SkillData is not null);

    /// <summary>The battle time since the column last used a cell.</summary>
    public float UseTimer { get; set; }

    /// <summary>The cell whose turn is next.</summary>
    public int UseIndex { get; set; }

    /// <summary>Null until it is first asked for in a battle.</summary>
    public int? BasicSkillID { get; set; }

    public FarmGrowth Growth { get; set; } = new([]);

    public RectNode Build(Layout ui) => ui.Stack(
            Cells(ui, FEW_CELLS, LARGE_CELL, LARGE_PITCH, mSlotsThree).Named("Three").As(out mObjThree),
            Cells(ui, MAX_CELLS, SMALL_PITCH + 2, SMALL_PITCH, mSlotsFour).Named("Four").As(out mObjFour).Hidden())
        .Sized(WIDTH, LARGE_CELL)
        .Having(mGroup = new InputGroup { Alpha = 0, BlocksTouches = false });

    /// <summary>The cell that holds a family's skill. A column never holds one twice.</summary>
    public BattleSkillSlot? Find(DraftApplyType type) => Slots.Find(slot => slot.ProtoData?.DraftApplyType == type);

    /// <summary>Answers the cell whose turn it is, and moves the turn on.</summary>
    public BattleSkillSlot NextSlot()
    {
        var turn = UseIndex < Slots.Count ? UseIndex : 0;
        UseIndex = (turn + 1) % Slots.Count;
        return Slots[turn];
    }

    /// <summary>Back to three empty cells, of which those past the capacity are locked.</summary>
    public void Empty(TowerController? shooter, int capacity)
    {
        mSlotsFour.ForEach(slot => slot.ReleaseAfterAdopt());
        mSlotsThree.ForEach(slot => slot.Setup(null, shooter, isUnlock: false));
        Show(isFour: false, capacity);
    }

    /// <summary>Changes to the layout that fits a number of cells, and carries the contents over.</summary>
    public void EnsureCells(int cells, TowerController? shooter, int capacity)
    {
        if (cells > FEW_CELLS == IsFour)
        {
            return;
        }

        var before = Slots;
        Show(!IsFour, capacity);
        for (var i = 0; i < Slots.Count; i++)
        {
            if (i < before.Count)
            {
                Slots[i].AdoptFrom(before[i]);
            }
            else
            {
                Slots[i].Setup(null, shooter, isUnlock: false);
            }
        }

        before.ForEach(slot => slot.ReleaseAfterAdopt());
    }

    /// <summary>Hides the empty cells, and keeps the filled ones of the three centred over the farm.</summary>
    public void LayOut(bool hasFarm)
    {
        var shown = Slots.FindAll(slot => slot.HasDisplayContent);
        SetVisible(hasFarm && shown.Count > 0);
        Slots.ForEach(slot => slot.SetVisible(slot.HasDisplayContent));
        for (var i = 0; i < shown.Count && !IsFour; i++)
        {
            shown[i].RectNode.AnchoredPosition = new Vector2(CellX(i, shown.Count, LARGE_PITCH), 0);
        }
    }

    public void SetVisible(bool isVisible) => (mGroup.Alpha, mGroup.BlocksTouches) = (isVisible ? 1 : 0, isVisible);

    private static float CellX(int cell, int count, float pitch) => pitch * (cell - (count - 1) / 2f);

    private static RectNode Cells(Layout ui, int count, float size, float pitch, List<BattleSkillSlot> slots) =>
        ui.Stack(ui.Repeat(count, i => ui.View<BattleSkillSlot>().Sized(size).At(Align.Center, CellX(i, count, pitch)).Into(slots))).Fill();

    private void Show(bool isFour, int capacity)
    {
        IsFour = isFour;
        mObjThree.SetActive(!isFour);
        mObjFour.SetActive(isFour);
        for (var i = 0; i < Slots.Count; i++)
        {
            Slots[i].SetupLock(i < capacity);
        }
    }
}
