namespace Pellwick.Game.Shell;

/// <summary>Marks the camera beside it as one that the power-save overlay switches off.</summary>
public sealed class PowerSaveModeElement : Component
{
    private static readonly PerRun<List<PowerSaveModeElement>> sElements = new(() => []);

    public static void RefreshAll() => sElements.Value.ForEach(element => element.Refresh());

    public void Refresh() => Node.Require<Camera>().Enabled = !PowerSaveModeCanvas.IsEnabled;

    protected override void OnCreate()
    {
        sElements.Value.Add(this);
        Refresh();
    }

    protected override void OnDestroy() => sElements.Value.Remove(this);
}
