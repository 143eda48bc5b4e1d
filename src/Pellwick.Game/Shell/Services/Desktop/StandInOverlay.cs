namespace Pellwick.Game.Shell;

/// <summary>
/// A screen that a phone's service would draw over the game. It is no window: it works above the blocker and at time scale 0, and
/// while it is up the windows get neither touches nor the back key.
/// </summary>
public abstract class StandInOverlay<T> : Service<T>, IView where T : StandInOverlay<T>
{
    private RectNode mBody = null!;

    public bool IsShown => mBody.ActiveSelf;

    RectNode IView.Build(Layout ui) => ui.Screen(Build(ui).Playing(Motions.FadeIn).As(out mBody).Hidden());

    protected abstract RectNode Build(Layout ui);

    protected void SetShown(bool isShown)
    {
        mBody.SetActive(isShown);
        WindowManager.Instance.SetDarkOverlay(this, isShown);
        if (isShown)
        {
            WindowManager.Instance.RegisterBlockControl(this);
        }
        else
        {
            WindowManager.Instance.ReleaseBlockControl(this);
        }
    }
}
