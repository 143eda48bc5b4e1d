namespace Pellwick.Game.Shell;

/// <summary>Where the game meets the device's sign-in services. It produces the credentials that the backend login consumes.</summary>
public abstract class PlatformBase : Component
{
    public const string PREF_GUEST_UUID = "GUEST_UUID";

    public abstract string RootCdnUrl { get; }

    public virtual bool ShowTerms => true;

    public virtual string TermsUrl => $"{RootCdnUrl}/_Terms";

    /// <summary>The login or link in progress. A late answer of a service completes whichever is held at that moment.</summary>
    protected SocialLoginCallback Callback { get; private set; } = new();

    protected static LoginInfo? SavedLogin => GameInstanceManager.Instance.GameSave.LastLoginData;

    /// <summary>The guest's only credential. It is random: the device id, which help-desk mails quote, must not open the account.</summary>
    public static string GetOrCreateGuestUuid()
    {
        if (SavedLogin is { Type: LoginPlatformType.Guest, UserID.Length: > 0 } guest)
        {
            return guest.UserID;
        }

        if (Prefs.GetString(PREF_GUEST_UUID).Length == 0)
        {
            Prefs.SetString(PREF_GUEST_UUID, Guid.NewGuid().ToString());
            Prefs.Flush();
        }

        return Prefs.GetString(PREF_GUEST_UUID);
    }

    /// <summary>The backend's name for a kind of social account; null for the kinds that sign in by their own id.</summary>
    public static string? ProviderOf(LoginPlatformType type) => type switch
    {
        LoginPlatformType.Google => "playgames",
        LoginPlatformType.Apple => "apple",
        _ => null,
    };

    public abstract Routine InitializePlatform();

    public abstract string GetNameForDebug();

    public abstract List<LoginPlatformType> GetSupportedLoginTypes();

    public abstract SocialLoginCallback Login(LoginPlatformType type);

    /// <summary>Null when the platform cannot link accounts.</summary>
    public abstract SocialLoginCallback? AddLink(LoginPlatformType type);

    public abstract void LogOut(LoginPlatformType type);

    public virtual string GetStoreName() => OperatingSystem.IsAndroid() ? "google" : OperatingSystem.IsIOS() ? "apple" : "";

    public virtual SupportedLanguage GetInitailLanguage() => LocalizationUtility.GetInitialLanguage();

    public bool IsImplemented<T>() where T : PlatformBase => this is T;

    public T? GetAs<T>() where T : PlatformBase => this as T;

    protected SocialLoginCallback BeginAttempt() => Callback = new SocialLoginCallback();
}
