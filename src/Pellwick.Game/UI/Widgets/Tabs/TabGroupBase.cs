/*
 * Turns the Changed events of a row of toggles into reports by index. OnCreate subscribes to each
 * toggle and puts them all in one ToggleGroup. SelectTab only sets IsOn; the event that follows
 * reaches OnTabOnOff, which raises OnTab and then stores CurrentIndex. A toggle going off is
 * passed to OnTabOff, where a subclass can react.
 */
namespace Pellwick.Game.UI;

/// <summary>A row of toggles that reports the chosen one by index.</summary>
public abstract class TabGroupBase(IReadOnlyList<Toggle> toggles, bool allowAllOff) : Component
{
    /// <summary>
    /// Set while SelectTabWithoutCallback runs, so that OnTabOnOff drops the events its changes
    /// raise.
    /// </summary>
    private bool mIgnoreEvent;

    /// <summary>Listeners still see the previous <see cref="CurrentIndex"/>.</summary>
    public event Action<int>? OnTab;

    public int CurrentIndex { get; protected set; } = -1;
    public int ToggleCount => toggles.Count;

    public Toggle GetToggleAtIndex(int index) => toggles[index];

    /// <summary>
    /// No toggle matches an index outside the row, so -1 asks each of them to turn off.
    /// </summary>
    public void SelectTab(int index)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].IsOn = i == index;
        }
    }

    public void SelectTabWithoutCallback(int index)
    {
        mIgnoreEvent = true;
        SelectTab(index);
        // Stored by hand, because OnTabOnOff returns early while events are ignored.
        CurrentIndex = index;
        mIgnoreEvent = false;
    }

    /// <summary>Only the tabs before <paramref name="index"/> can be pressed.</summary>
    public void InteractableTab(int index)
    {
        // With 2, tabs 0 and 1 can be pressed; with 0, the whole row is locked.
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].Interactable = i < index;
        }
    }

    protected override void OnCreate()
    {
        var group = Node.Add(new ToggleGroup { AllowAllOff = allowAllOff });
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Changed += on => OnTabOnOff(on, index);
            toggle.Group = group;
        }
    }

    protected virtual void OnTabOff(int index)
    {
    }

    private void OnTabOnOff(bool on, int index)
    {
        if (mIgnoreEvent)
        {
            return;
        }

        if (!on)
        {
            OnTabOff(index);
        }
        else if (index != CurrentIndex)
        {
            OnTab?.Invoke(index);
            CurrentIndex = index;
        }
    }
}
