/*
 * Lets the player pick a costume in the list and a farm in the lanes, then wear or buy the
 * costume. The selected row and the selected farm are the shared state, and the refresh methods
 * derive the card, lanes and buttons from them. Wearing saves at once and sets Answer, while
 * buying goes through PopupCostumeBuyInfo and reloads the list.
 */
namespace Pellwick.Game.Growth;

/// <summary>The wardrobe of the three farms. It saves each change of costume, and answers whether there was any.</summary>
public sealed class PopupCostume : PopupBase<bool>
{
    private const int LANE_COUNT = 3;

    private readonly CostumeCard mCard = new(new FarmFigure(scale: 0.3f, "idle_M"), standScale: 1.35f);
    private readonly List<CostumeLane> mLanes = [];
    private RecyclingScroller<CostumeProto> mScrollView = null!;
    private Node mObj_Wear = null!, mObj_Buy = null!, mObj_Worn = null!;
    private CostumeProto mLastSelectProto = null!;
    /// <summary>
    /// Counts from zero, whereas WearSlot counts from one.
    /// </summary>
    private int mSelectedFarmIndex;

    /// <summary>
    /// Null while the player does not own the selected costume.
    /// </summary>
    private CostumeData? Selected => UserManager.UserData.CostumeData.GetValueOrDefault(mLastSelectProto.ID);

    public WindowResult<bool> OpenPopup()
    {
        var result = OpenForResult();
        mSelectedFarmIndex = 0;
        // Owned costumes come first, since true sorts after false and the order is descending.
        // Within each group the grade ascends.
        mScrollView.CellData =
        [
            .. DataManager.Costumes.Values.Where(UserManager.Instance.IsCostumeReleased)
                .OrderByDescending(static row => UserManager.UserData.CostumeData.ContainsKey(row.ID))
                .ThenBy(static row => row.GradeType),
        ];
        // Selects the first row, so at least one costume has to be released. CellData must be
        // filled before this.
        OnClickCostume(0);
        GameInstanceManager.Instance.GameSave.NewCostume = false;
        return result;
    }

    public override void Close()
    {
        base.Close();
        mCard.Release();
        // The towers are refreshed only after a change, and only if a TowerManager exists.
        if (Answer)
        {
            TowerManager.InstanceOrNull?.RefreshFarmCostumes();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Selection goes by the row itself and not by its index, so it holds however cells are
        // reused.
        mScrollView.IsSelectedFunc = row => ReferenceEquals(row, mLastSelectProto);
        mScrollView.OnCellClick += OnClickCostume;
    }

    protected override RectNode Build(Layout ui) => ui.Popup(
        ui.Header(Tone.Purple, Strings.GROWTH_COSTUMES, Close, height: 1140),
        ui.View(mCard),
        ui.Actions(ui.Repeat(LANE_COUNT, lane =>
            ui.View(new CostumeLane(lane)).Into(mLanes).OnClick(() => OnClickFarmSlot(lane)).Named($"Lane{lane}"))),
        ui.Well(ui.List<CostumeListCell, CostumeProto>(out mScrollView, 164, columns: 4)).Pad(6, 2).GrowTall(),
        ui.Actions(
            ui.Button(Tone.Green, Strings.GROWTH_WEAR, OnClickWear).As(out mObj_Wear),
            ui.Button(Tone.Yellow, Strings.BUY, OnClickBuy).As(out mObj_Buy),
            ui.Row(ui.Icon(Skin.Check, 44), ui.Strong(Strings.GROWTH_WORN_HERE)).As(out mObj_Worn)).Tall(Layout.BUTTON));

    private void OnClickCostume(int index)
    {
        mLastSelectProto = mScrollView.CellData[index];
        RefreshData();
    }

    private void OnClickFarmSlot(int farmIndex)
    {
        mSelectedFarmIndex = farmIndex;
        RefreshLanes();
    }

    private void OnClickWear()
    {
        UserManager.Instance.SetCostumeFarmSlot(mLastSelectProto.ID, mSelectedFarmIndex + 1);
        NetworkManager.Instance.SaveEssential(SaveKeys.COSTUME_DATA);
        Reload();
        Answer = true;
    }

    private void OnClickBuy() => StartTask(CoWaitBuy());

    private void Reload()
    {
        // Redraws the cells for new ownership or wear marks. CellData is not sorted again, so a
        // costume just bought stays in its place until the next opening.
        mScrollView.ReloadData(isReset: true, keepPosition: true);
        RefreshData();
    }

    private void RefreshData()
    {
        // An unowned costume that no store row sells gets no buy button.
        mObj_Buy.SetActive(Selected is null && PopupCostumeBuyInfo.FindStore(mLastSelectProto.ID) is not null);
        mCard.Show(mLastSelectProto);
        RefreshLanes();
        mScrollView.UpdateSelection();
    }

    private void RefreshLanes()
    {
        mLanes.ForEach(lane => lane.Refresh(mSelectedFarmIndex));
        mObj_Worn.SetActive(Selected?.WearSlot == mSelectedFarmIndex + 1);
        // Reads the state of mObj_Worn, so it must come after the line that sets it.
        mObj_Wear.SetActive(Selected is not null && !mObj_Worn.ActiveSelf);
    }

    private Routine CoWaitBuy()
    {
        var isBought = MainWindowLinker.Instance.PopupCostumeBuyInfo.OpenPopup(mLastSelectProto);
        yield return isBought;
        if (isBought.Value)
        {
            Reload();
        }
    }
}
