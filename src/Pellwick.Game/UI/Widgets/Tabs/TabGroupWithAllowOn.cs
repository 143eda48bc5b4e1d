namespace Pellwick.Game.UI;

/// <summary>Tabs whose chosen one can be pressed off again.</summary>
public sealed class TabGroupWithAllowOn(IReadOnlyList<Toggle> toggles) : TabGroupBase(toggles, allowAllOff: true)
{
    public event Action<int>? OffTab;

    protected override void OnTabOff(int index)
    {
        CurrentIndex = -1;
        OffTab?.Invoke(index);
    }
}
