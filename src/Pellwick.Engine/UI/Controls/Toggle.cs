/*
 * Keeps an on/off state, shows it through two nodes and reports changes. Clicks, IsOn and
 * SetSilently all end in Set, which asks the group whether going off is allowed and has it switch
 * the others off.
 */
namespace Pellwick.Engine.UI;

public class Toggle : Control, IPointerClickHandler
{
    private bool mIsOn;

    /// <summary>Raised for the player's clicks and for <see cref="IsOn"/> alike. In a group, the old choice goes off first.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => mIsOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active while the toggle is on.</summary>
    public Node? OnGraphic
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Active while the toggle is off.</summary>
    public Node? OffGraphic
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            // Adding comes last: a toggle that joins while on switches the others off, and they
            // raise Changed.
            field?.Remove(this);
            field = value;
            value?.Add(this);
        }
    }

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void ClearListeners() => Changed = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            IsOn = !IsOn;
        }
    }

    internal void Set(bool isOn, bool notify)
    {
        // Without AllowAllOff, the only toggle on in its group refuses to go off, so clicking it
        // does nothing.
        if (mIsOn == isOn || (!isOn && Group?.DependsOn(this) == true))
        {
            return;
        }

        // Stored before the others go off, because DependsOn lets the old choice go only once it
        // finds another toggle on.
        mIsOn = isOn;
        if (isOn)
        {
            Group?.SwitchOthersOff(this, notify);
        }
        ShowState();
        if (notify)
        {
            Changed?.Invoke(mIsOn);
        }
    }

    protected override void OnDestroy() => Group = null;

    private void ShowState()
    {
        OnGraphic?.SetActive(mIsOn);
        OffGraphic?.SetActive(!mIsOn);
    }
}
