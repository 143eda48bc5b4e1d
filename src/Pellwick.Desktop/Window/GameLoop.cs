using System.Diagnostics;

namespace Pellwick.Desktop.Window;

/// <summary>Plays a run in a window on the real clock.</summary>
public sealed class GameLoop
{
    private static readonly TimeSpan sLongestFarewell = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan sShortestSleep = TimeSpan.FromSeconds(30);

    private readonly GameWindow mWindow;
    private readonly Runtime mRuntime;
    private readonly InputPump mInput;
    private long mLastStep = Stopwatch.GetTimestamp();
    private DateTime mLastAwake = DateTime.UtcNow;

    public GameLoop(GameWindow window, Runtime runtime)
    {
        (mWindow, mRuntime, mInput) = (window, runtime, new InputPump(window));
        runtime.System<RenderSystem>().KeepsPixels = false;
        FitScreen();
    }

    public bool IsOver => mRuntime.IsQuitRequested || mWindow.IsClosing;

    /// <summary>A minimised game is in the background and stands still; one that has merely lost the focus plays on.</summary>
    public void PlayFrame()
    {
        // A computer's sleep shows only as a jump of the wall clock. It counts as time in the background.
        var now = DateTime.UtcNow;
        if (now - mLastAwake >= sShortestSleep)
        {
            mRuntime.SetPaused(true);
        }

        mLastAwake = now;

        // The game takes a loss of focus for leaving, so it hears of one only together with the pause.
        if (mWindow.IsMinimised != mRuntime.IsPaused)
        {
            mRuntime.SetPaused(!mRuntime.IsPaused);
            mRuntime.SetFocused(!mRuntime.IsPaused);
        }

        if (mRuntime.IsPaused)
        {
            mWindow.Idle();
            return;
        }

        FitScreen();
        mInput.Pump();
        Step();
        if (Time.FrameCount % Screen.FrameInterval == 0)
        {
            mWindow.Present(RenderSystem.Current.Draw());
        }
        else
        {
            mWindow.Idle();
        }
    }

    /// <summary>Runs the quit hooks, then plays on unseen for a few seconds at most while <paramref name="isSaving"/> holds.</summary>
    public void Close(Func<bool> isSaving)
    {
        mWindow.Hide();
        mRuntime.Quit();
        var start = Stopwatch.GetTimestamp();
        while (isSaving() && Stopwatch.GetElapsedTime(start) < sLongestFarewell)
        {
            // A battle must not be won or lost behind the closed window.
            Time.Scale = 0;
            Step();
            mWindow.Idle();
        }

        Prefs.Flush();
    }

    private void FitScreen() => Screen.Resize(mWindow.Viewport.Width, mWindow.Viewport.Height);

    private void Step()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(mLastStep, now);
        mLastStep = now;
        mRuntime.Step((float)elapsed.TotalSeconds);
    }
}
