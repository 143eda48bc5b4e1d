/*
 * Reveals received rewards one by one and lets the caller wait until the window closes. OpenPopup
 * clears the previous showing, merges the rewards into mItemList and starts CoFill, which turns
 * each entry into a cell through AddCell. The closing buttons are off while it fills, and a key or
 * tap shows the rest at once. Reset, shared by opening and closing, stops the filling and
 * completes the waiting result.
 */
namespace Pellwick.Game.Quests;

/// <summary>Shows what was just received, one entry after another. Opening it again replaces the list and lets the earlier caller go on.</summary>
public sealed partial class PopupItemGetResult : WindowBase
{
    private const float FIRST_CELL_SECONDS = 0.3f;
    private const float CELL_SECONDS = 0.2f;

    private readonly List<ItemData> mItemList = [];
    /// <summary>
    /// Cells are kept and reused between openings; Reset only deactivates them, so the list grows
    /// to the longest showing so far.
    /// </summary>
    private readonly List<ItemGetListCell> mCells = [];
    private TaskHandle? mFilling;
    private WindowResult? mResult;

    public static PopupItemGetResult Instance => Shared<PopupItemGetResult>.Instance;

    /// <summary>
    /// The three lists are matched by position and end at the shortest. ItemData takes the count
    /// before the type, hence Third before Second.
    /// </summary>
    public WindowResult OpenPopup(IReadOnlyList<int> itemIds, IReadOnlyList<int> itemTypes, IReadOnlyList<int> itemCounts) =>
        OpenPopup(itemIds.Zip(itemTypes, itemCounts).Select(line => new ItemData(line.First, line.Third, (ItemType)line.Second)));

    public WindowResult OpenPopup(IEnumerable<ItemData> rewards)
    {
        Open();
        SoundManager.Instance.PlaySound(SoundManager.Clip("fanfare"));
        Reset();
        // Counts of zero or less are dropped and equal items merged: 3 and 5 of one item become a
        // single entry of 8. The sum runs in long and is capped at int.MaxValue, so it cannot
        // overflow.
        mItemList.AddRange(rewards.Where(line => line.ItemCount > 0).GroupBy(line => (line.ItemType, line.ItemID))
            .Select(same => new ItemData(same.Key.ItemID, (int)Math.Min(int.MaxValue, same.Sum(line => (long)line.ItemCount)), same.Key.ItemType)));
        mFilling = StartTask(CoFill());
        return mResult = new WindowResult();
    }

    public override void Close()
    {
        base.Close();
        Reset();
    }

    public override void OnBackButton() => Close();

    protected override void OnCreate()
    {
        base.OnCreate();
        Shared<PopupItemGetResult>.Publish(this);
    }

    private void Reset()
    {
        // The filling must stop before the list is cleared, because it reads the list by index
        // between frames.
        StopTask(ref mFilling);
        mItemList.Clear();
        mCells.ForEach(cell => cell.SetActive(false));
        mResult?.Done();
        // Forgetting the result keeps the next Reset from completing it a second time.
        mResult = null;
    }

    private Routine CoFill()
    {
        SetDismissable(false);
        try
        {
            yield return Wait.RealSeconds(FIRST_CELL_SECONDS);
            var skip = false;
            for (var i = 0; i < mItemList.Count; i++)
            {
                AddCell(i);
                if (!skip)
                {
                    SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);
                }

                // Once skip is set this loop no longer waits, so the remaining cells appear in the
                // same frame and silently; one sound after the loop stands for them.
                for (var waited = 0f; !skip && waited < CELL_SECONDS; waited += Time.UnscaledDelta)
                {
                    yield return Wait.Frame;
                    skip = InputUtility.AnyKeyDown();
                }
            }

            if (skip)
            {
                SoundManager.Instance.PlayUISound(EffectSoundType.GotChaGetItem);

                // The tap that skipped must not also close.
                yield return Wait.While(() => Input.PointerHeld);
            }
        }
        finally
        {
            SetDismissable(true);
        }
    }

    private void AddCell(int index)
    {
        var row = mScrollView.Content!;
        // Indexes come in order from 0, so a missing cell is always the next one to append.
        if (index == mCells.Count)
        {
            mCells.Add(Layout.Create<ItemGetListCell>(row));
        }

        mCells[index].SetActive(true);
        mCells[index].UpdateContent(mItemList[index]);
        row.RebuildLayout();
        // Keeps the newest cell in view at the right end; the layout is rebuilt first so that the
        // row's width already counts it.
        mScrollView.HorizontalPosition = 1;
    }

    private void SetDismissable(bool dismissable)
    {
        mButtons.ForEach(button => button.Interactable = dismissable);
        mText_Close.Enabled = dismissable;
    }
}
