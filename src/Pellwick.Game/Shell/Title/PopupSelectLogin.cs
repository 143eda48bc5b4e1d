/*
 * Offers the sign-in buttons and answers with the platform chosen. Each opening shows Apple alone
 * at first; a routine then waits for the remote config and adds Google, and Guest only if the
 * build flag is set.
 */
namespace Pellwick.Game.Shell;

/// <summary>Asks how to sign in. It cannot be dismissed.</summary>
public sealed class PopupSelectLogin : PopupBase<LoginPlatformType>
{
    private Node mObj_Guest = null!, mObj_Google = null!, mObj_Apple = null!;

    public WindowResult<LoginPlatformType> OpenPopup()
    {
        var result = OpenForResult();
        mObj_Guest.SetActive(false);
        mObj_Google.SetActive(false);
        mObj_Apple.SetActive(true);
        StartTask(CoWaitGetRemoteConfig());
        return result;
    }

    public override void OnBackButton()
    {
    }

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.LOGIN_TITLE, onClose: null,
        ui.LoginButton(LoginPlatformType.Google, CloseWith).As(out mObj_Google),
        ui.LoginButton(LoginPlatformType.Apple, CloseWith).As(out mObj_Apple),
        ui.LoginButton(LoginPlatformType.Guest, CloseWith).As(out mObj_Guest));

    private Routine CoWaitGetRemoteConfig()
    {
        yield return Wait.For(InspectConfig.CoReadOnce());
        // Read only after the wait, so that the guest button follows the config and not a value
        // from before it was read.
        mObj_Guest.SetActive(InspectConfig.IsNewestBuild);
        mObj_Google.SetActive(true);
    }
}
