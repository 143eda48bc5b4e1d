namespace Pellwick.Game.Shell;

/// <summary>The mini-app platform's login. This build is no mini-app, so it never initialises or logs in.</summary>
public sealed class AITManager : MiniAppManager<AITManager>
{
    public bool IsInitialized { get; private set; }
    public string UserKey => "";
    public string DeviceId => "";
    public string PlatformOS => "";
    public string Locale => "";
    public bool IsLoggedIn => UserKey.Length > 0;

    public Routine CoInitialize()
    {
        IsInitialized = false;
        yield break;
    }

    public Routine CoLogin(Action<bool>? onDone)
    {
        onDone?.Invoke(false);
        yield break;
    }
}
