/*
 * Sends the device's push token to the backend and brings the topic subscriptions in line with the
 * option and the language. CoRefreshPushToken does both in turn. SyncPushTopics can also run
 * alone, and compares the wanted language with the one kept in the preferences.
 */
namespace Pellwick.Game.Shell;

// The push token, and the topics that follow the player's option and language.
public sealed partial class NotificationManager
{
    public const string TOPIC_ALL = "all";
    public const string TOPIC_LANG_PREFIX = "lang_";
    public const string PREF_SUBSCRIBED_LANG = "PushSubscribedLangTopic";
    public const float PUSH_REQUEST_TIMEOUT_SECONDS = 8;

    public static Routine CoRefreshPushToken()
    {
        var request = PlatformServices.Push.RequestToken();
        var deadline = Time.Real + PUSH_REQUEST_TIMEOUT_SECONDS;
        // The deadline uses real time and ends the wait even if the service never answers.
        yield return Wait.Until(() => request.IsDone || Time.Real >= deadline);
        // A request still unfinished at the deadline has no usable token and falls through to the
        // warning.
        if (request is { Error: null, Value: { Length: > 0 } token })
        {
            NetworkManager.Instance.SendRequest<ResponseSimple, string, bool, bool>(
                NetworkManager.Backend.PushNotification.Save, token, IsPushOptionOn, IsPushOptionOn);
        }
        else
        {
            var reason = request.IsDone ? request.Error ?? "it is empty" : "the request timed out";
            Log.Warning($"[Push] The token was not refreshed: {reason}");
        }

        // Runs after a failed token request too, since the topics do not depend on the token here.
        SyncPushTopics();
        StampTokenUpdateTime();
    }

    public static void StampTokenUpdateTime() => GameInstanceManager.InstanceOrNull?.GameSave.PushTokenUpdateTime = Time.LocalNow;

    /// <summary>The preference records what was asked for, not what the service made of it.</summary>
    public static void SyncPushTopics()
    {
        var stored = Prefs.GetString(PREF_SUBSCRIBED_LANG);
        var wanted = IsPushOptionOn ? $"{LocalizationBase.Language}" : null;
        if (wanted is null)
        {
            Unsubscribe(TOPIC_ALL);
        }
        else
        {
            Subscribe(TOPIC_ALL);
        }

        // With the option off, wanted is null and differs from any stored language, so that topic
        // is dropped too. After a change from A to B, lang_A is left here and lang_B is joined
        // below.
        if (stored.Length > 0 && stored != wanted)
        {
            Unsubscribe(TOPIC_LANG_PREFIX + stored);
        }

        if (wanted is null)
        {
            Prefs.Delete(PREF_SUBSCRIBED_LANG);
        }
        else
        {
            Subscribe(TOPIC_LANG_PREFIX + wanted);
            // Remembers the topic joined, because the next language change needs the old name to
            // leave it.
            Prefs.SetString(PREF_SUBSCRIBED_LANG, wanted);
        }

        Prefs.Flush();
    }

    public static void Subscribe(string topic) =>
        PlatformServices.Push.Subscribe(topic, error => Log.Warning($"[Push] Subscribing to {topic} failed: {error}"));

    public static void Unsubscribe(string topic) =>
        PlatformServices.Push.Unsubscribe(topic, error => Log.Warning($"[Push] Unsubscribing from {topic} failed: {error}"));
}
