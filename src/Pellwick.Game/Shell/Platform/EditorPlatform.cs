/*
 * Offers guest login alone, so an attempt is already complete when Login returns it. Start-up
 * merely marks analytics as ready, linking is refused with null, and LogOut clears the remembered
 * login and returns to the title scene.
 */
namespace Pellwick.Game.Shell;

/// <summary>A guest-only adapter for development, which needs none of the device's services.</summary>
public sealed class EditorPlatform : PlatformBase
{
    public override string RootCdnUrl => ServiceSettings.RootCdnUrl;

    public override Routine InitializePlatform()
    {
        AnalyticsManager.MarkAnalyticsReady();
        yield break;
    }

    public override string GetNameForDebug() => "Editor";

    public override List<LoginPlatformType> GetSupportedLoginTypes() => [LoginPlatformType.Guest];

    public override SocialLoginCallback Login(LoginPlatformType type)
    {
        // Whatever type is asked for, the id is that of the saved guest, or else the one kept in
        // Prefs.
        BeginAttempt().SetID(true, GetOrCreateGuestUuid(), "", "");
        return Callback;
    }

    public override SocialLoginCallback? AddLink(LoginPlatformType type) => null;

    public override void LogOut(LoginPlatformType type)
    {
        var app = GameInstanceManager.Instance;
        app.SavePlayerPrefs();
        app.GameSave.EncryptedLoginDataJson = "";
        // The id under PREF_GUEST_UUID stays in Prefs, so a later guest login takes its id from
        // there.
        app.GameSave.LastLoginData = null;
        app.GameSave.CachedDeviceID = "";
        DataManager.Instance.IsLogout = true;
        NetworkManager.Instance.SetBlock(false);
        NetworkManager.Instance.BlockerInit();
        app.ChangeSceneAsync(SceneNames.TITLE);
    }
}
