namespace Pellwick.Game.Store;

/// <summary>A sheet that the back key closes, and whose closing completes the result that its opening handed out.</summary>
public abstract class StoreSheetBase : WindowBottomBase
{
    private WindowResult? mResult;

    public override void Close()
    {
        if (mResult is { } result)
        {
            mResult = null;
            CloseBottomPopupAnimation();
            result.Done();
        }
    }

    public override void OnBackButton() => Close();

    protected WindowResult OpenForResult()
    {
        OpenWithBottomAnimation();
        return mResult = new WindowResult();
    }
}
