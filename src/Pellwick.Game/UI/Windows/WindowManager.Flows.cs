namespace Pellwick.Game.UI;

public sealed partial class WindowManager
{
    private const float CLOSE_ALL_SETTLE_SECONDS = 0.2f;

    private readonly Queue<Func<Routine?>> mAutoPopupQueue = new();
    private bool mAutoPopupDriverRunning;
    private TaskHandle? mClosingAll;

    /// <summary>True while <see cref="AllClosePopups"/> is at work: a window that is still open then is about to close.</summary>
    public bool IsClosingAllPopups => mClosingAll is { IsRunning: true };

    /// <summary>Closes every popup above the root panel through its own <c>Close</c>, one a frame, with input blocked meanwhile.</summary>
    public TaskHandle? AllClosePopups() => mClosingAll = StartTask(CoWaitAllClosePopup());

    /// <summary>The factory's task should open one popup and end when that is answered. It runs once no popup is open.</summary>
    public void EnqueueAutoPopup(Func<Routine?>? factory)
    {
        if (factory is null)
        {
            return;
        }

        mAutoPopupQueue.Enqueue(factory);
        if (!mAutoPopupDriverRunning)
        {
            StartTask(CoDriveAutoPopupQueue());
        }
    }

    public void StartSceneChange()
    {
        RegisterBlockControl(this);
        var survivors = mWindows.FindAll(static window => window.Exists() && window.Node.Root.SurvivesSceneChange);
        mWindows.Clear();
        survivors.ForEach(static window => window.OnDroppedBySceneChange());
        mAutoPopupQueue.Clear();
        mAutoPopupDriverRunning = false;
        StopAllTasks();
    }

    /// <summary>Ends when the scene's root panel, if it has one, is on the stack.</summary>
    public TaskHandle? EndSceneChange() => StartTask(CoEndChagneScene());

    private Routine CoEndChagneScene()
    {
        ReleaseBlockControl(this);
        if (Scenes.FindAny<RootPanelBase>() is not { } panel)
        {
            yield break;
        }

        yield return Wait.Until(() => panel.IsReady);
        if (mWindows.Count == 0 || mWindows.Contains(panel))
        {
            TrackWindow(panel);
        }
        else
        {
            // Something opened while the scene loaded. The panel goes beneath it and gets its first focus when that has closed.
            mWindows.Insert(0, panel);
            panel.OnAfterAdd();
        }
    }

    private Routine CoWaitAllClosePopup()
    {
        var popups = mWindows.Skip(1).Reverse().TakeWhile(window => window is not RootPanelBase).Where(window => window is not NetworkClickBlocker).ToList();
        var network = NetworkManager.Instance;
        network.SetBlock(true);
        try
        {
            foreach (var popup in popups.Where(popup => popup.Exists() && mWindows.Contains(popup)))
            {
                CloseWithoutFail(popup);
                yield return Wait.Frame;
            }

            yield return Wait.Seconds(CLOSE_ALL_SETTLE_SECONDS);
        }
        finally
        {
            network.SetBlock(false);
        }
    }

    private static void CloseWithoutFail(WindowBase popup)
    {
        try
        {
            popup.SuppressNextCloseAnimation();
            popup.Close();
        }
        catch (Exception error)
        {
            Log.Error($"[AllClosePopups] {popup.Node.Name} Close error: {error}");
        }
    }

    private Routine CoDriveAutoPopupQueue()
    {
        mAutoPopupDriverRunning = true;
        while (mAutoPopupQueue.Count > 0)
        {
            yield return Wait.While(CheckPopups);
            if (TakeNextAutoPopup() is { } popup)
            {
                yield return StartTask(popup);
            }
        }

        mAutoPopupDriverRunning = false;
    }

    private Routine? TakeNextAutoPopup()
    {
        try
        {
            return mAutoPopupQueue.Dequeue()();
        }
        catch (Exception error)
        {
            Log.Error($"[AutoPopupQueue] factory invoke error: {error}");
            return null;
        }
    }
}
