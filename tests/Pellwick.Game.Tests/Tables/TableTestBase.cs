namespace Pellwick.Game.Tests.Tables;

/// <summary>A bare run with the shipped tables loaded, whose logged errors the test can read.</summary>
public abstract class TableTestBase : IDisposable
{
    protected TableTestBase()
    {
        Run.Logger.Written += entry => Logged.Add(entry.Message);
        DataManager.LoadProtoData(DataManager.LoadDataAssets());
    }

    protected Runtime Run { get; } = new();
    protected List<string> Logged { get; } = [];

    public void Dispose() => Run.Dispose();
}
