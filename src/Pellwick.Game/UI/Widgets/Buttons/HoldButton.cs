namespace Pellwick.Game.UI;

/// <summary>Reports the press and the release of a button that acts for as long as it is held. Hiding the button releases it.</summary>
public sealed class HoldButton(Action onPress, Action onRelease) : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool mIsHeld;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Node.Require<Button>().IsInteractable)
        {
            mIsHeld = true;
            onPress();
        }
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (mIsHeld)
        {
            mIsHeld = false;
            onRelease();
        }
    }
}
