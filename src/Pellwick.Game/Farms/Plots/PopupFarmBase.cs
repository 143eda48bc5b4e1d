/*
 * Drives a village farm window. OpenPopup calls RefreshData, which rebuilds the plots and the seed
 * list from the player's data and has ShowPage show one page of seeds. A drag enters through
 * PointerDown and ends in PointerUp, which plants through TryPlant or, after a short tap, opens
 * the info window. A press on a plot enters through OnClickGetCrop, which picks an action from the
 * plot's state. Planting and harvesting both go through StartRequest, so a second one is dropped
 * while the first runs.
 */
namespace Pellwick.Game.Farms;

/// <summary>A village farm: four plots, and the crops in the bag to drag onto them. It runs one planting or harvest at a time.</summary>
public abstract partial class PopupFarmBase(CropFarm farm) : PopupOneRequestBase
{
    private const int PAGE_SIZE = 4;

    /// <summary>A drag shorter than this that plants nothing is a tap.</summary>
    private const float TAP_SECONDS = 0.1f;

    private readonly List<ItemData> mSeedList = [];
    private int mCurrentIndex;
    private CropItemSlot? mLastSelect;

    public IReadOnlyList<BatchCropSlot> BatchSlots => mBatchSlots;
    public IReadOnlyList<CropItemSlot> Seeds => mSeeds;

    protected abstract PopupCropInfoBase InfoWindow { get; }

    /// <summary>
    /// Rounds up, and is at least 1 so that TurnPage never divides by zero: 0 or 4 seeds make one
    /// page, 5 make two.
    /// </summary>
    private int PageCount => Math.Max(1, (mSeedList.Count + PAGE_SIZE - 1) / PAGE_SIZE);
    /// <summary>
    /// Wider than IsRequesting: an open planting or harvest close-up also counts, so no info window
    /// or new planting starts over it.
    /// </summary>
    private bool IsBusy => IsRequesting || MainWindowLinker.Instance.Find<PopupFarmAnimation>() is { IsCanvasActive: true };

    public WindowResult OpenPopup()
    {
        var result = OpenForResult();
        OnOpening();
        RefreshData();
        if (farm.Tutorial is { } steps && ContentLock_Hand.CurrentStep == steps.Main)
        {
            StartTutorial(steps);
        }

        return result;
    }

    public override void Close()
    {
        base.Close();
        if (MainRootPanel.InstanceOrNull is { } home)
        {
            home.RefreshVillageFarmCrops();
            RefreshVillageGuide(home);
            home.RefreshVillageBadges();
        }
    }

    public virtual void RefreshData()
    {
        var activeCount = farm.ActiveSlotCount;
        for (var i = 0; i < mBatchSlots.Count; i++)
        {
            // A plot beyond the player's count stays in use until its crop is harvested.
            mBatchSlots[i].Setup(farm.Slots[i], isLock: i >= activeCount && farm.Slots[i].ID == 0);
        }

        mSeedList.Clear();
        foreach (var bucket in UserManager.UserData.ItemData.Values)
        {
            // An item id missing from the item table is skipped, as are empty stacks and items
            // this farm does not grow.
            if (bucket.ItemCount > 0 && DataManager.Items.TryGetValue(bucket.ItemID, out var item) && farm.Grows(item.ItemType))
            {
                mSeedList.Add(new ItemData(item.ID, bucket.ItemCount, item.ItemType));
            }
        }

        ShowPage();
    }

    public void OnClickPrev() => TurnPage(-1);

    public void OnClickNext() => TurnPage(1);

    public void OnClickGetCrop(int index)
    {
        var slot = mBatchSlots[index];
        if (IsRequesting)
        {
            return;
        }

        // Tested before the empty case, because RefreshData locks only plots whose ID is 0, so a
        // locked plot is an empty one too.
        if (slot.IsLock)
        {
            // The main panel owns the task: a purchase closes every window, this one too, and the farm is to come back after it.
            MainRootPanel.Instance.StartTask(CoOpenFarmSlotPackage());
        }
        else if (slot.Data is not { } planted)
        {
            ToastManager.Instance.Show(farm.EmptySlotDesc);
        }
        else if (slot.IsEnd)
        {
            StartRequest(CoDraw(index));
        }
        else
        {
            StartTask(CoWaitInfo(planted.ID, planted));
        }
    }

    public void PointerDown(CropItemSlot slot) => mLastSelect = slot;

    public void PointerUp(int itemId, float dragTime, int dropSlotIndex)
    {
        mBatchSlots.ForEach(slot => slot.BatchInit());
        // Planting is tried first, and only a release that planted nothing can count as a tap:
        // 0.05 seconds opens the info, 0.3 does nothing. mLastSelect is cleared last because both
        // paths need it.
        if (!TryPlant(dropSlotIndex, itemId) && dragTime < TAP_SECONDS && mLastSelect is not null)
        {
            SoundManager.Instance.PlayUISound(EffectSoundType.Button);
            StartTask(CoWaitInfo(mLastSelect.Data.ItemID, null));
        }

        mLastSelect = null;
    }

    public bool TryPlant(int slotIndex, int itemId)
    {
        // An index outside the list, such as -1, yields null and fails the pattern, so a drop
        // beside the plots is refused. The item id is checked here before Crop.Of receives it.
        if (mBatchSlots.ElementAtOrDefault(slotIndex) is not { IsFree: true } || IsBusy || mLastSelect is null
            || !DataManager.Items.ContainsKey(itemId))
        {
            return false;
        }

        StartRequest(CoWaitPlanting(slotIndex, Crop.Of(itemId)));
        return true;
    }

    /// <summary>The window is open, and about to be filled.</summary>
    protected virtual void OnOpening()
    {
    }

    protected virtual void RefreshVillageGuide(MainRootPanel home)
    {
    }

    private void TurnPage(int step)
    {
        // Wraps both ways. PageCount is added so that stepping back from page 0 stays positive:
        // with 3 pages, (0 - 1 + 3) % 3 is 2.
        mCurrentIndex = (mCurrentIndex + step + PageCount) % PageCount;
        RefreshData();
    }

    private void ShowPage()
    {
        // The list may have shrunk since the page was chosen: on page 1 with 5 seeds, using up one
        // kind leaves a single page, and the index falls to 0.
        mCurrentIndex = Math.Min(mCurrentIndex, PageCount - 1);
        mObj_SeedInfo.SetActive(mSeedList.Count > 0);
        mObj_Empty.SetActive(mSeedList.Count == 0);
        mObj_Prev.SetActive(PageCount > 1);
        mObj_Next.SetActive(PageCount > 1);
        for (var i = 0; i < mSeeds.Count; i++)
        {
            // Gives null past the end of the list, which hides the cell: with 6 seeds, page 1
            // fills cells from entries 4 and 5 only.
            var seed = mSeedList.ElementAtOrDefault(i + (PAGE_SIZE * mCurrentIndex));
            mSeeds[i].SetActive(seed is not null);
            if (seed is not null)
            {
                mSeeds[i].Setup(seed);
            }
        }
    }

    private Routine CoWaitInfo(int itemID, FarmData? data)
    {
        if (IsBusy)
        {
            yield break;
        }

        yield return InfoWindow.OpenPopup(itemID, data);
        RefreshData();
        LeadOutOfTutorial(farm.Tutorial?.FreeOpen);
    }

    private Routine CoOpenFarmSlotPackage()
    {
        yield return FarmSlotPackageHelper.Open(farm.OfferSource);
        // IsCanvasActive is only meaningful once a running close of all windows has ended; read
        // earlier, it could be true for a window about to close.
        yield return Wait.While(static () => WindowManager.Instance.IsClosingAllPopups);
        if (IsCanvasActive)
        {
            RefreshData();
        }
        else
        {
            OpenPopup();
        }
    }

    private void StartTutorial(FarmTutorial steps)
    {
        if (farm != CropFarm.Broccoli)
        {
            AnalyticsManager.Log(AnalyticsTypes.Tutorial);
        }

        // With a crop already in a plot the drag step is skipped and the hand goes to the last
        // planted plot; otherwise it starts at the drag step on the window itself.
        var planted = mBatchSlots.FindLast(slot => slot.Data is not null);
        ContentLock_Hand.Step(steps.Main, planted is null ? steps.Drag : steps.Click, planted?.Node ?? Node);
    }

    private void LeadOutOfTutorial(TutorialType? whenStep)
    {
        // Does nothing unless the tutorial stands at the given step, so callers need not check it
        // themselves.
        if (farm.Tutorial is { } steps && ContentLock_Hand.CurrentStep == whenStep)
        {
            ContentLock_Hand.InstanceOrNull?.On(steps.Close, Node);
            SaveHelper.Save([SaveKeys.TUTORIAL], block: false);
        }
    }
}
