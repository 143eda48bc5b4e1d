namespace Pellwick.Game.Shell;

/// <summary>Asks which kind of account to link. Closed without a choice, it answers <see cref="LoginPlatformType.Guest"/>.</summary>
public sealed class PopupLinkLogin : PopupBase<LoginPlatformType>
{
    public WindowResult<LoginPlatformType> OpenPopup() => OpenForResult();

    protected override RectNode Build(Layout ui) => ui.Popup(Strings.LINK_ACCOUNT, Close,
        ui.Text(Strings.LINK_ACCOUNT_DESC),
        ui.Heading(Strings.LINK_ACCOUNT_SELECT),
        ui.LoginButton(LoginPlatformType.Google, CloseWith),
        ui.LoginButton(LoginPlatformType.Apple, CloseWith));
}
