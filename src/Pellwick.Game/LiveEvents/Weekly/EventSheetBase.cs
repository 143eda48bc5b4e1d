namespace Pellwick.Game.LiveEvents;

/// <summary>An event's bottom sheet.</summary>
public abstract class EventSheetBase : StoreSheetBase
{
    protected const float SHEET_HEIGHT = 1140;

    protected static UserData Player => UserManager.UserData;

    protected static MainWindowLinker Windows => MainWindowLinker.Instance;

    /// <summary>The answer of a sheet that will not open: done already.</summary>
    protected static WindowResult Refused()
    {
        var result = new WindowResult();
        result.Done();
        return result;
    }
}
