namespace Pellwick.Game.LiveEvents;

/// <summary>An event's bottom sheet: the back key closes it, and closing completes the result that its opening handed out.</summary>
public abstract class EventSheetBase : WindowBottomBase
{
    protected const float SHEET_HEIGHT = 1140;

    private WindowResult? mResult;

    protected static UserData Player => UserManager.UserData;

    protected static MainWindowLinker Windows => MainWindowLinker.Instance;

    public override void Close()
    {
        CloseBottomPopupAnimation();
        mResult?.Done();
    }

    public override void OnBackButton() => Close();

    /// <summary>The answer of a sheet that will not open: done already.</summary>
    protected static WindowResult Refused()
    {
        var result = new WindowResult();
        result.Done();
        return result;
    }

    protected WindowResult OpenForResult()
    {
        OpenWithBottomAnimation();
        return mResult = new WindowResult();
    }
}
