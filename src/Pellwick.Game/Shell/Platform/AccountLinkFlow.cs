/*
 * Ties a Google or Apple account to the current game account in three steps, where each wait needs
 * the result of the one before. The platform signs the player in and gives a token, the backend
 * turns the token into a social id, and the backend then links that id. CoOpenSelectorAndLink asks
 * for the kind of account and hands over to CoLinkAccount. If the id already belongs elsewhere,
 * CoOfferSwitch may save that login instead and restart the game. Both good endings store the
 * login through ApplyLinkedLoginData.
 */
namespace Pellwick.Game.Shell;

/// <summary>Ties the game account to a social account, so that it can be reached from another device.</summary>
public static class AccountLinkFlow
{
    /// <summary>
    /// Looked for as a substring of a failed link's raw reply, so it has to match the backend's
    /// text exactly.
    /// </summary>
    private const string ALREADY_LINKED = "ALREADY_LINKED_OTHER";

    private static GameInstanceManager App => GameInstanceManager.Instance;

    private static IBackendAccount Account => NetworkManager.Backend.AccountManager;

    public static Routine CoOpenSelectorAndLink(Action? onLinked)
    {
        yield return Wait.Frame;
        if (App.IsSessionExpire)
        {
            yield break;
        }

        var choice = MainWindowLinker.Instance.PopupLinkLogin.OpenPopup();
        yield return choice;
        if (choice.Value is LoginPlatformType.Google or LoginPlatformType.Apple)
        {
            yield return Wait.For(CoLinkAccount(choice.Value, onLinked));
        }
    }

    /// <summary>
    /// Runs onLinked when the link itself succeeds, before the success notice opens. A switch to
    /// the other account ends in a restart and does not run it.
    /// </summary>
    public static Routine CoLinkAccount(LoginPlatformType linkType, Action? onLinked)
    {
        yield return Wait.Frame;
        if (App.IsSessionExpire)
        {
            yield break;
        }

        var credential = App.Platform.AddLink(linkType);
        yield return credential;
        // The pattern also rejects a null credential, which a platform returns when it cannot
        // link. ProviderOf gives null for a kind such as Guest, so that stops here as well.
        if (credential is not { IsSucceeded: true, AccessToken.Length: > 0 } || PlatformBase.ProviderOf(linkType) is not { } provider)
        {
            yield return NotifyFailure();
            yield break;
        }

        var lookup = NetworkManager.Instance.SendRequest<ResponseLogin, string, string>(
            Account.SocialTokenToId, credential.AccessToken, provider);
        yield return lookup;
        // The id goes into the link request and becomes the saved UserID, so a successful reply
        // with an empty id still counts as a failure.
        if (lookup is not { IsSucceeded: true, Result.SocialID: { Length: > 0 } socialId })
        {
            yield return NotifyFailure();
            yield break;
        }

        var link = NetworkManager.Instance.SendRequest<ResponseSimple, string, string>(Account.LinkSocial, socialId, provider);
        yield return link;
        if (link.IsSucceeded)
        {
            ApplyLinkedLoginData(linkType, socialId, accountChanged: false);
            onLinked?.Invoke();
            yield return GlobalPopupManager.Instance.Notify(Strings.LINK_ACCOUNT_SUCCESS);
        }
        else if (link.ResultJSON?.Contains(ALREADY_LINKED) == true)
        {
            yield return Wait.For(CoOfferSwitch(linkType, socialId));
        }
        else
        {
            yield return NotifyFailure();
        }
    }

    /// <param name="accountChanged">Drops the session, so that the next login signs in afresh and reaches the other account.</param>
    public static void ApplyLinkedLoginData(LoginPlatformType linkType, string socialId, bool accountChanged)
    {
        var save = App.GameSave;
        var login = save.LastLoginData ??= new LoginInfo();
        login.UserID = socialId;
        login.Type = linkType;
        // The token has served its purpose once the id is known; from here on the remembered login
        // goes by UserID.
        login.AccessToken = "";
        login.IsAutoLogin = true;
        if (accountChanged)
        {
            login.SessionToken = "";
        }

        save.HasLoggedInBefore = true;
        save.LastLoginType = linkType;
        App.SavePlayerPrefs();
    }

    private static WindowResult<bool> NotifyFailure() => GlobalPopupManager.Instance.Notify(Strings.LINK_ACCOUNT_FAILED);

    private static Routine CoOfferSwitch(LoginPlatformType linkType, string socialId)
    {
        var switches = GlobalPopupManager.Instance.Ask(Strings.LINK_ACCOUNT_RECOVER_CONFIRM);
        yield return switches;
        if (!switches.Value)
        {
            yield break;
        }

        // Sent before the login data is replaced, because that step clears the session token of
        // the guest being given up.
        var abandon = NetworkManager.Instance.SendRequest<ResponseSimple>(Account.AbandonCurrentGuest, block: true);
        yield return abandon;
        if (!abandon.IsSucceeded)
        {
            Log.Warning($"[AccountLink] AbandonCurrentGuest 실패했지만 복구는 계속한다: {abandon.Error}");
        }

        ApplyLinkedLoginData(linkType, socialId, accountChanged: true);
        // Comes after ApplyLinkedLoginData has saved, so that the restarted game finds the new
        // login.
        App.Restart();
    }
}
