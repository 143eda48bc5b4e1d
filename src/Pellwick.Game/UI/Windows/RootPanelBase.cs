namespace Pellwick.Game.UI;

/// <summary>A scene's one full-screen panel: shown from its creation, locked until it is the bottom of the stack, never closed.</summary>
public abstract class RootPanelBase : WindowBase
{
    public sealed override Type WindowType => Type.Panel;

    /// <summary>A scene change does not end before this is true.</summary>
    public virtual bool IsReady => true;

    public override void OnBackButton()
    {
    }

    private protected sealed override void SetUpWindow() => SetUpParts();
}
