namespace Pellwick.Game.Store;

/// <summary>A tab of the store. Every visit builds its list anew and starts at the top.</summary>
public abstract class StoreDialogBase : DialogBase
{
    protected ScrollView mScrollView = null!;

    public override void Open()
    {
        base.Open();
        Refresh();
        RebuildAndScrollToTop();
    }

    public abstract void Refresh();

    public void RebuildAndScrollToTop()
    {
        mScrollView.Content?.RebuildLayout();
        mScrollView.StopMovement();
        mScrollView.VerticalPosition = 1;
    }

    protected void RefreshIfShown()
    {
        if (IsCanvasActive)
        {
            Refresh();
        }
    }
}
