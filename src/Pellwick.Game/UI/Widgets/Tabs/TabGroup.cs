namespace Pellwick.Game.UI;

/// <summary>Tabs of which one is always chosen.</summary>
public sealed class TabGroup(IReadOnlyList<Toggle> toggles) : TabGroupBase(toggles, allowAllOff: false)
{
    /// <summary>Lowers one tab from the line that the others stand on.</summary>
    public void AdjustTabForLine(int index, float adjust)
    {
        for (var i = 0; i < ToggleCount; i++)
        {
            GetToggleAtIndex(i).RectNode.Shift = new Vector2(0, i == index ? -adjust : 0);
        }
    }
}
