/*
 * Signs players in as guests at once, with Google through the games service, or with Apple through
 * the browser. Login and AddLink begin an attempt and return its callback straight away, and the
 * service's answer completes it later. Login reuses a remembered social login where there is one,
 * while AddLink does not look at it. BeginAttempt must come before SignIn, because the handlers
 * complete whichever callback is current when they run.
 */
namespace Pellwick.Game.Shell;

/// <summary>The players' adapter: guests, the games service, and a sign-in page in the browser.</summary>
public sealed partial class GlobalPlatform : PlatformBase
{
    /// <summary>
    /// In seconds; limits both the browser sign-in and a link that has no provider.
    /// </summary>
    public const float LIMIT_TIME_SOCIAL_LOGIN = 120;

    public override string RootCdnUrl => ServiceSettings.RootCdnUrl;

    private static IGamesService Games => PlatformServices.Games;

    public override Routine InitializePlatform()
    {
        SetupGooglePlayGames();
        // Runs as a task of its own. The returned routine waits for the games service alone, so a
        // failed dependency check is logged without holding up start-up.
        StartTask(SetupFirebase());
        return CoWaitInitializePlatform();
    }

    public override string GetNameForDebug() => "Global";

    public override List<LoginPlatformType> GetSupportedLoginTypes() =>
        [LoginPlatformType.Guest, LoginPlatformType.Google, LoginPlatformType.Apple];

    public override SocialLoginCallback Login(LoginPlatformType type)
    {
        var callback = BeginAttempt();
        switch (type, SavedLogin)
        {
            // The order of the cases matters. With nothing remembered a real sign-in starts; next
            // comes an Apple login that still has its code; the broader case after it takes the
            // remaining remembered logins of both kinds.
            case (LoginPlatformType.Google or LoginPlatformType.Apple, null):
                SignIn(type);
                break;
            case (LoginPlatformType.Apple, { AuthorizationCode.Length: > 0 } saved):
                // GetAppleToken stores the same token in both places, so the saved code alone is
                // enough to restore them.
                callback.SetID(true, saved.UserID, saved.AuthorizationCode, saved.AuthorizationCode);
                break;

            // A login that came from a link has no code of its own, only the backend's tokens.
            case (LoginPlatformType.Google or LoginPlatformType.Apple, _):
                callback.SetSuccess();
                break;
            default:
                callback.SetID(true, GetOrCreateGuestUuid(), "", "");
                break;
        }

        return callback;
    }

    public override SocialLoginCallback AddLink(LoginPlatformType type)
    {
        var callback = BeginAttempt();
        if (ProviderOf(type) is null)
        {
            // No sign-in is started for a kind without a provider, so this timer is what ends the
            // caller's wait.
            StartTask(CoTimeOutLink(callback));
        }
        else
        {
            SignIn(type);
        }

        return callback;
    }

    public override void LogOut(LoginPlatformType type)
    {
    }

    private static void SetupGooglePlayGames() => Games.Activate();

    private static Routine SetupFirebase()
    {
        var check = PlatformServices.Analytics.CheckDependencies();
        yield return check;
        if (check.Error is { } error)
        {
            Log.Error($"[Platform] The services' dependencies are not available: {error}");
        }
        else
        {
            AnalyticsManager.Instance.Init();
        }
    }

    private static Routine CoWaitInitializePlatform()
    {
        yield return Wait.Until(static () => Games is { IsActive: true, HasLocalUser: true });
        yield return Wait.Frame;
    }

    private static Routine CoTimeOutLink(SocialLoginCallback callback)
    {
        yield return Wait.RealSeconds(LIMIT_TIME_SOCIAL_LOGIN);
        Log.Info("Social account linking timed out.");
        // Works on the callback it was given, since Callback may hold a newer attempt by now. One
        // that is already complete keeps its result.
        if (callback.KeepWaiting)
        {
            callback.SetFailure();
        }
    }

    private void SignIn(LoginPlatformType type)
    {
        if (type == LoginPlatformType.Apple)
        {
            LoginToAppleInAndroid();
        }
        else
        {
            Games.AuthenticateSilently(OnSilentAuthentication);
        }
    }

    private void OnSilentAuthentication(bool isSignedIn)
    {
        if (isSignedIn)
        {
            OnAuthentication(true);
        }
        else
        {
            // The visible sign-in is a second try after the silent one. Both lead to
            // OnAuthentication, where a refusal fails the attempt.
            Games.AuthenticateInteractively(OnAuthentication);
        }
    }

    private void OnAuthentication(bool isSignedIn)
    {
        if (isSignedIn)
        {
            Games.RequestServerAccess([ServerAccess.OPEN_ID], forceRefresh: false, OnServerAccess);
        }
        else
        {
            Callback.SetFailure();
        }
    }

    private void OnServerAccess(ServerAccess? access)
    {
        // No access and an empty code fail alike. A code without the OPEN_ID scope gets its own
        // reason, so that missing consent can be told from other failures.
        if (access is not { AuthCode.Length: > 0 })
        {
            Callback.SetFailure();
        }
        else if (access.Scopes.Contains(ServerAccess.OPEN_ID))
        {
            // The server code takes the place of the access token, and the user id stays empty
            // because the service supplies none here.
            Callback.SetID(true, "", access.AuthCode, "");
        }
        else
        {
            Callback.SetFailure(SocialLoginFailReason.ConsentRequired);
        }
    }
}
