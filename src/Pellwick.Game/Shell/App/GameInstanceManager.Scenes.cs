namespace Pellwick.Game.Shell;

public sealed partial class GameInstanceManager
{
    /// <summary>True while a change behind the loading canvas runs.</summary>
    public bool IsInSceneTransition { get; private set; }

    /// <summary>Changes scene at the next frame, with no loading canvas.</summary>
    public void ChangeScene(string sceneName)
    {
        WindowManager.Instance.StartSceneChange();
        Scenes.Load(sceneName);
        StartTask(CoEndSceneChangeNextFrame());
    }

    /// <summary>Changes scene behind a loading canvas. The task ends when that has been lowered.</summary>
    public TaskHandle? ChangeSceneAsync(string sceneName, LoadingBase? canvas = null)
    {
        LoadingManager.Instance.SetupLoading(sceneName, canvas);
        return StartTask(CoChangeSceneAsync(sceneName, canvas));
    }

    private static Routine CoEndSceneChangeNextFrame()
    {
        yield return Wait.Frame;
        WindowManager.Instance.EndSceneChange();
    }

    private Routine CoChangeSceneAsync(string sceneName, LoadingBase? canvas)
    {
        var (windows, loading) = (WindowManager.Instance, LoadingManager.Instance);
        var isToMain = sceneName == SceneNames.MAIN;
        IsInSceneTransition = true;
        windows.StartSceneChange();
        loading.ShowLoadingCanvas(canvas);
        LayoutSystem.Current.Flush();
        yield return Wait.EndOfFrame;

        if (isToMain)
        {
            BattleSceneManager.InstanceOrNull?.ReturnToPool();
        }

        yield return Wait.Until(() => loading.IsReady);

        // Collecting behind the canvas spares the next scene a hitch.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
        yield return Wait.Frame;
        yield return windows.EndSceneChange();

        ResetBattlePools();
        if (isToMain)
        {
            DailyWaveSeasonContext.CleanupRentalRabbits();
        }

        EventManager.UnloadDestroyedEventProcessor();
        windows.StartSceneChange();
        yield return loading.WaitAsyncOperation(Scenes.Load(sceneName));
        yield return windows.EndSceneChange();
        yield return Wait.For(CoWaitMainFieldReady(sceneName));

        loading.HideLoadingCavnas();
        IsInSceneTransition = false;
    }
}
