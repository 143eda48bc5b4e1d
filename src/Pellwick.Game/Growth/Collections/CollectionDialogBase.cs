/*
 * Lists the collections of one kind and raises their levels in memory ahead of the save.
 * OnClickUpgrade adds a level, notes its id in mPendingIDs and asks PopupCollection to save; that
 * window later calls ClearPending on success or RollbackPending on failure. Subclasses supply the
 * rows, the records, the save key and, in Build, the scroller.
 */
namespace Pellwick.Game.Growth;

/// <summary>One kind's list of collections, which remembers the levels that are not saved yet.</summary>
public abstract class CollectionDialogBase : DialogBase
{
    protected const float CELL_HEIGHT = 290;

    protected RecyclingScroller<CollectionProto> mScrollView = null!;

    /// <summary>An id for each level gained.</summary>
    private readonly List<int> mPendingIDs = [];

    public abstract string SaveKey { get; }
    public bool HasPending => mPendingIDs.Count > 0;

    protected abstract OrderedDictionary<int, CollectionData> CollectionDatas { get; }
    protected abstract IEnumerable<CollectionProto> Rows { get; }

    public override void Open()
    {
        base.Open();
        RefreshData();
    }

    public void RefreshData()
    {
        // The flags are set before the sort because the sort reads them. It is stable, so
        // collections with the same flag keep the order of Rows.
        foreach (var row in Rows)
        {
            row.IsCanUpgrade = CollectionHelper.CanUpgrade(row);
        }

        mScrollView.CellData = [.. Rows.OrderByDescending(static row => row.IsCanUpgrade)];
    }

    public void OnClickUpgrade(CollectionListCell cell)
    {
        if (!ToastManager.Require(!cell.IsLock, Strings.CHECK_CONDITION_TRY_AGAIN)
            || !ToastManager.Require(!cell.IsMaxLevel, Strings.ERR_CANT_OVER_MAX_LEVEL))
        {
            return;
        }

        // The id is kept because ApplyLevelUp sorts the list again, after which this cell may show
        // another collection. The effect plays only if it still shows the same one.
        var id = cell.ProtoData.ID;
        ApplyLevelUp(id);
        MainWindowLinker.Instance.PopupCollection.SavePending();
        if (cell.ProtoData.ID == id)
        {
            cell.OnEffect();
        }

        SoundManager.Instance.PlayUISound(EffectSoundType.RabbitUpgrade);
    }

    /// <summary>Refreshes the window if the member's own window reports a change.</summary>
    public void WaitForMember(WindowResult<bool> isChanged) => StartTask(CoWaitInfo(isChanged));

    public void ClearPending() => mPendingIDs.Clear();

    public void RollbackPending()
    {
        // An id stands here once per level gained, so 7, 7 takes collection 7 from level 5 back to
        // 3. The ids must be cleared afterwards, or a second rollback would lower it again.
        mPendingIDs.ForEach(id => CollectionDatas.GetValueOrDefault(id)?.Level -= 1);
        ClearPending();
        RefreshWindow();
    }

    private void ApplyLevelUp(int id)
    {
        if (CollectionDatas.TryGetValue(id, out var record))
        {
            record.Level++;
            mPendingIDs.Add(id);
            RefreshWindow();
        }
    }

    private void RefreshWindow()
    {
        RefreshData();
        MainWindowLinker.Instance.PopupCollection.UpdateExclamation();
    }

    private Routine CoWaitInfo(WindowResult<bool> isChanged)
    {
        yield return isChanged;
        if (isChanged.Value)
        {
            RefreshWindow();
        }
    }
}
