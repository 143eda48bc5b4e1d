namespace Pellwick.Game.Shell;

/// <summary>Reports what happens in the game. Events may be raised at any time: they wait in order until the service is ready.</summary>
public sealed partial class AnalyticsManager : Service<AnalyticsManager>
{
    public const int PENDING_MAX = 64;
    public const string FUNNEL_ONCE_PREFIX = "FUNNEL_ONCE_";

    private static readonly PerRun<State> sState = new(() => new State());

    /// <summary>Events lost because too many were waiting.</summary>
    public static int DroppedCount => sState.Value.DroppedCount;

    private static IAnalyticsService Service => PlatformServices.Analytics;

    public static void MarkAnalyticsReady()
    {
        var state = sState.Value;
        if (!state.IsReady)
        {
            state.IsReady = true;
            state.Pending.ForEach(Dispatch);
            state.Pending.Clear();
        }
    }

    /// <summary>Only a sent event counts as done, so one that was still waiting at the end of a run comes again in the next.</summary>
    public static void LogFunnelOnce(string eventName)
    {
        var key = FUNNEL_ONCE_PREFIX + eventName;
        if (Prefs.GetInt(key) != 1 && sState.Value.FunnelSeen.Add(eventName))
        {
            SendOrQueue(() =>
            {
                Service.LogEvent(eventName, []);
                Prefs.SetInt(key, 1);
                Prefs.Flush();
            });
        }
    }

    public static void SetUserID()
    {
        var uid = UserManager.Instance.UID;
        SendOrQueue(() =>
        {
            Service.SetUserId(uid);
            Service.SetCrashUserId(uid);
        });
    }

    public void InitGameAnalytics() => Service.SetSessionUserId(UserManager.Instance.UID);

    /// <summary>For the platform adapter, once the services' dependencies are known to be there.</summary>
    public void Init() => MarkAnalyticsReady();

    public void OnOffAlram(bool isOn) => PlatformServices.Push.RegistersTokenAtStart = isOn;

    protected override void OnCreate() => LogFunnelOnce(Funnel.APP_LAUNCH);

    protected override void OnStart() => Service.StartSession();

    private static void Send(string eventName, params (string Name, object Value)[] parameters) =>
        SendOrQueue(() => Service.LogEvent(eventName, parameters));

    private static void SendOrQueue(Action send)
    {
        var state = sState.Value;
        if (state.IsReady)
        {
            Dispatch(send);
        }
        else if (state.Pending.Count < PENDING_MAX)
        {
            state.Pending.Add(send);
        }
        else
        {
            state.DroppedCount++;
        }
    }

    private static void Dispatch(Action send)
    {
        try
        {
            send();
        }
        catch (Exception)
        {
            // A report is never worth stopping the game, or the reports behind it.
        }
    }

    private sealed class State
    {
        public bool IsReady { get; set; }
        public int DroppedCount { get; set; }
        public List<Action> Pending { get; } = [];
        public HashSet<string> FunnelSeen { get; } = [];
        public HashSet<string> TutorialSeen { get; } = [];
    }
}
