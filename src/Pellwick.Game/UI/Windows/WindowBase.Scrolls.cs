/*
 * Saves the enabled flag of each scroll view when the window is stilled and puts it back on
 * resume, so a view that was disabled before stays disabled. RecordChildScrolls fills the list
 * during set-up and leaves it suspended; opening, closing and canvas changes then call the stop
 * and resume pair.
 */
namespace Pellwick.Game.UI;

// A window's scroll views stand still while it is hidden or animating.
public abstract partial class WindowBase
{
    private List<ScrollView> mChildScrolls = [];
    private bool[] mChildScrollEnabledBeforeSuspend = [];
    private bool mChildScrollsSuspended;
    private int mChildScrollSuspendVersion;

    public void StopChildScrollMovement()
    {
        // Counted even when the next check returns early, so that a stop during the opening
        // animation cancels the resume waiting in CoResumeScrollsAfter.
        mChildScrollSuspendVersion++;
        // A second stop must not save again: the views are already disabled, and their false would
        // overwrite the saved flags.
        if (mChildScrollsSuspended || mChildScrolls.Count == 0)
        {
            return;
        }

        mChildScrollsSuspended = true;
        foreach (var (index, scroll) in StilledScrolls())
        {
            mChildScrollEnabledBeforeSuspend[index] = scroll.Enabled;
            scroll.Enabled = false;
        }
    }

    public void ResumeChildScrollMovement()
    {
        if (!mChildScrollsSuspended)
        {
            return;
        }

        mChildScrollsSuspended = false;
        foreach (var (index, scroll) in StilledScrolls())
        {
            scroll.Enabled = mChildScrollEnabledBeforeSuspend[index];
        }
    }

    public void ResetChildScrollToTop()
    {
        foreach (var (_, scroll) in StilledScrolls())
        {
            scroll.Content?.RebuildLayout();
            if (scroll.Vertical)
            {
                scroll.VerticalPosition = 1;
            }

            if (scroll.Horizontal)
            {
                scroll.HorizontalPosition = 0;
            }
        }
    }

    private void RecordChildScrolls()
    {
        mChildScrolls = Node.GetAllInChildren<ScrollView>(includeInactive: true);
        mChildScrollEnabledBeforeSuspend = new bool[mChildScrolls.Count];
        StopChildScrollMovement();
    }

    /// <summary>
    /// Halts each view just before handing it out. Destroyed views are skipped, but the index still
    /// counts them, so it keeps matching the saved flags.
    /// </summary>
    private IEnumerable<(int Index, ScrollView Scroll)> StilledScrolls()
    {
        foreach (var entry in mChildScrolls.Index().Where(entry => entry.Item.Exists()))
        {
            entry.Item.StopMovement();
            yield return entry;
        }
    }

    private Routine CoResumeScrollsAfter(TaskHandle opening)
    {
        var version = mChildScrollSuspendVersion;
        yield return opening;
        if (version == mChildScrollSuspendVersion && IsCanvasActive)
        {
            ResumeChildScrollMovement();
        }
    }
}
