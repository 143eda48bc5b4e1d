using System.Diagnostics;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// Minimising the window sends the game to the background and restoring it brings it back. It needs a window manager, which
/// the virtual screen lacks, so one is started for the purpose and stopped after.
/// </summary>
internal static class MinimiseCheck
{
    private const string WINDOW_MANAGER = "openbox";

    public static void Run(VirtualScreen screen)
    {
        var runtime = Runtime.Current;
        var watch = RectNode.Create("Background watch").Add(new BackgroundWatch());
        using var manager = StartWindowManager();
        try
        {
            // The window manager may still be starting, so the request is repeated until it is heard.
            screen.Expect("minimising sends the game to the background", () =>
            {
                screen.Minimise();
                return runtime.IsPaused && watch.Pauses == 1;
            });
            screen.Expect("restoring the window brings the game back", () =>
            {
                screen.Restore();
                return !runtime.IsPaused && watch.Resumes == 1;
            });
        }
        finally
        {
            manager.Kill();
            manager.WaitForExit();
        }
    }

    private static Process StartWindowManager()
    {
        try
        {
            return Process.Start(new ProcessStartInfo(WINDOW_MANAGER) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException($"It needs {WINDOW_MANAGER}, a small window manager.");
        }
    }

    private sealed class BackgroundWatch : Component
    {
        public int Pauses { get; private set; }
        public int Resumes { get; private set; }

        protected override void OnAppPause(bool paused)
        {
            if (paused)
            {
                Pauses++;
            }
            else
            {
                Resumes++;
            }
        }
    }
}
