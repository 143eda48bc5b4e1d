namespace Pellwick.Game.Shell;

/// <summary>The application root: the one object that lives for the whole run.</summary>
public sealed partial class GameInstanceManager : Service<GameInstanceManager>
{
    public const string GLOBAL_CAMERA = "GlobalCamera";
    public const string STATIC_CAMERA = "StaticCamera";

    private static readonly PerRun<DateTime> sServerTime = new();

    private Camera? mGlobalCamera;
    private Camera? mStaticCamera;
    private float mWaitTime;

    /// <summary>The game's "now", in UTC: set by the backend and advanced here by whole seconds. Year 1 until the first login.</summary>
    public static DateTime ServerTime
    {
        get => sServerTime.Value;
        set => sServerTime.Value = value;
    }

    public GameSaveData GameSave => field ??= GameSaveData.Load();

    public OptionSaveData OptionSave => field ??= OptionSaveData.Load();

    public PlatformBase Platform { get; private set; } = null!;

    /// <summary>The maintenance configuration has been read in this run.</summary>
    public bool LoadRemoteConfig { get; set; }

    /// <summary>While set, the global popup opens no message by string id.</summary>
    public bool IsSessionExpire { get; set; }

    /// <summary>A stage result asks the main screen to offer the store's review.</summary>
    public bool IsReviewPopup { get; set; }

    /// <summary>The last stage battle was lost. The main screen reads and clears it.</summary>
    public bool IsStageFail { get; set; }

    /// <summary>Loads the manager scene, whatever was on screen.</summary>
    public static void InitializeGame()
    {
        if (Scenes.ActiveName != SceneNames.MANAGER)
        {
            Scenes.Load(SceneNames.MANAGER);
        }
    }

    public void SavePlayerPrefs()
    {
        GameSave.Save();
        OptionSave.Save();
        Prefs.Flush();
    }

    public void QuitGame() => Runtime.Current.RequestQuit();

    /// <summary>Goes back to the title screen, which logs in afresh.</summary>
    public void Restart() => StartTask(CoRestart());

    /// <summary>Stacks the two cameras that outlive the scenes on the scene's main camera.</summary>
    public void SetupOverlayCamera()
    {
        foreach (var overlay in (Camera?[])[mGlobalCamera, mStaticCamera])
        {
            if (overlay is not null && Camera.Main is { } main && !main.Overlays.Contains(overlay))
            {
                main.Overlays.Add(overlay);
            }
        }
    }

    /// <summary>Leaves the manager scene for the splash screen.</summary>
    public void Launch() => StartTask(CoLaunch());

    protected override void OnFrame()
    {
        AdvanceClock();
        AdvanceTokenTimer();
        if (!mIsFocusOut)
        {
            UpdateLastScreenTime();
            mLastFrameUtcTime = Time.UtcNow;
        }
    }

    private Routine CoLaunch()
    {
        mGlobalCamera = Scenes.Find(GLOBAL_CAMERA)?.Get<Camera>();
        mStaticCamera = Scenes.Find(STATIC_CAMERA)?.Get<Camera>();
        Platform = Node.Add(new GlobalPlatform());
        ApplySaveGames();
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Effect, OptionSave.SFXSound ? SoundManager.EFFECTS_ON : 0);
        SoundManager.Instance.ChangeVolumn(VolumnGroup.Music, OptionSave.BGMSound ? SoundManager.MUSIC_ON : 0);

        yield return Wait.For(Platform.InitializePlatform());
        GameSave.ClientSessionLoginTime = Time.LocalNow;
        ChangeScene(SceneNames.SPLASH);
    }

    private void ApplySaveGames()
    {
        if (!OptionSave.HasLanguage)
        {
            OptionSave.SelectedLanguage = Platform.GetInitailLanguage();
            OptionSave.IsInitialized = true;
        }

        LocalizationBase.Language = OptionSave.SelectedLanguage;
    }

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

    private Routine CoRestart()
    {
        yield return Wait.EndOfFrame;

        // This stops the restart's own task too, so nothing below may wait.
        StopAllTasks();
        mResyncingServerTime = false;
        LoadingManager.Instance.HideLoadingCavnas();
        NetworkManager.Instance.Restart();
        SoundManager.Instance.PlayBgSound(clip: null);
        ChangeSceneAsync(SceneNames.TITLE);
    }
}
