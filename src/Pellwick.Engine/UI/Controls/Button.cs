namespace Pellwick.Engine.UI;

public class Button : Control, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    public void ClearListeners() => Clicked = null;

    /// <summary>Tells the listeners, whether or not the player could click now.</summary>
    public void Click() => Clicked?.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Click();
        }
    }
}
