namespace Pellwick.Harness;

public sealed partial class GameHarness
{
    /// <summary>From the first frame to the main screen.</summary>
    public GameHarness EnterGame()
    {
        Runtime.MakeCurrent();
        DataManager.Instance.LoadProtoDataAsync();
        return Until(static () => DataManager.IsLoaded);
    }
}
