namespace Pellwick.Game.Shell;

/// <summary>The application root: the one object that lives for the whole run.</summary>
public sealed partial class GameInstanceManager : Service<GameInstanceManager>
{
    private static readonly PerRun<DateTime> sServerTime = new();

    private float mWaitTime;

    /// <summary>The game's "now", in UTC: set by the backend and advanced here by whole seconds. Year 1 until the first login.</summary>
    public static DateTime ServerTime
    {
        get => sServerTime.Value;
        set => sServerTime.Value = value;
    }

    public GameSaveData GameSave => field ??= GameSaveData.Load();

    public OptionSaveData OptionSave => field ??= OptionSaveData.Load();

    /// <summary>While set, the global popup opens no message by string id.</summary>
    public bool IsSessionExpire { get; set; }

    public void SavePlayerPrefs()
    {
        GameSave.Save();
        OptionSave.Save();
    }

    public void QuitGame() => Runtime.Current.RequestQuit();

    protected override void OnFrame() => AdvanceClock();

    // A long frame adds one second at most; the next resync makes up the rest.
    private void AdvanceClock()
    {
        mWaitTime += Math.Min(Time.UnscaledDelta, 1f);
        if (mWaitTime >= 1f)
        {
            mWaitTime -= 1f;
            ServerTime = ServerTime.AddSeconds(1);
        }
    }
}
