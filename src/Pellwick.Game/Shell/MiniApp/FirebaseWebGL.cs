namespace Pellwick.Game.Shell;

/// <summary>The analytics bridge of a web build. In this build it does nothing.</summary>
public static class FirebaseWebGL
{
    public static void Init()
    {
    }

    public static void SetUserId(string userId)
    {
    }

    public static void LogEvent(string eventName, string? paramsJson = null)
    {
    }

    public static void SetUserProperty(string name, string value)
    {
    }

    public static void SetCurrentScreen(string screenName)
    {
    }
}
