namespace Pellwick.Game.Shell;

/// <summary>The outcome of one login or link attempt on the platform, for a task to wait on.</summary>
public sealed class SocialLoginCallback : Waitable
{
    private bool mIsDone;

    public override bool KeepWaiting => !mIsDone;

    public bool IsSucceeded { get; private set; }

    public string UserID { get; private set; } = "";

    /// <summary>What the backend exchanges for an account id.</summary>
    public string AccessToken { get; private set; } = "";

    public string AuthorizationCode { get; private set; } = "";

    /// <summary>The result is a copy of the remembered login.</summary>
    public bool IsAutoLogin { get; private set; }

    public SocialLoginFailReason FailReason { get; private set; }

    public void SetID(bool success, string userID, string accessToken, string authorizationCode)
    {
        (IsSucceeded, UserID, IsAutoLogin, mIsDone) = (success, userID, false, true);
        SetToken(accessToken, authorizationCode);
        FailReason = success ? SocialLoginFailReason.None : SocialLoginFailReason.Unknown;
    }

    public void SetFailure(SocialLoginFailReason reason = SocialLoginFailReason.Unknown)
    {
        SetID(false, "", "", "");
        FailReason = reason;
    }

    /// <summary>Succeeds with the remembered login.</summary>
    public void SetSuccess()
    {
        var saved = GameInstanceManager.Instance.GameSave.LastLoginData ?? new LoginInfo();
        (IsSucceeded, UserID, IsAutoLogin, mIsDone) = (true, saved.UserID, true, true);
        SetToken(saved.AccessToken, saved.AuthorizationCode);
    }

    public void SetToken(string accessToken, string authorizationCode) =>
        (AccessToken, AuthorizationCode) = (accessToken, authorizationCode);
}
