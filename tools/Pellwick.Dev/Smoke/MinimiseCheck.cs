using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// Minimising the window sends the game to the background and restoring it brings it back, while handing the focus to another
/// window does neither. Both need a window manager, which the virtual screen lacks, so one is started for the purpose.
/// </summary>
internal static partial class MinimiseCheck
{
    private const string WINDOW_MANAGER = "openbox";
    private const int FRAMES_WITHOUT_FOCUS = 30;

    public static void Run(VirtualScreen screen)
    {
        var runtime = Runtime.Current;
        var watch = RectNode.Create("Background watch").Add(new BackgroundWatch());
        using var manager = StartWindowManager();
        using var other = new OtherWindow();
        try
        {
            // The window manager may still be starting, so each request is repeated until it is heard.
            screen.Expect("another window takes the focus", () => screen.Activate(other.Id) == other.Id);
            var frame = Time.FrameCount;
            screen.Expect("the game plays on without the focus", () => Time.FrameCount > frame + FRAMES_WITHOUT_FOCUS);
            Expect("losing the focus is no going to the background", !runtime.IsPaused && watch.Heard == 0);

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

    private static void Expect(string what, bool isTrue)
    {
        if (!isTrue)
        {
            throw new InvalidOperationException($"Expected that {what}.");
        }
    }

    private static Process StartWindowManager()
    {
        try
        {
            // What it says is of no interest, but it must not wait for someone to read it.
            var manager = Process.Start(new ProcessStartInfo(WINDOW_MANAGER) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();
            return manager;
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
        public int Heard { get; private set; }

        protected override void OnAppPause(bool paused)
        {
            Heard++;
            (Pauses, Resumes) = paused ? (Pauses + 1, Resumes) : (Pauses, Resumes + 1);
        }

        protected override void OnAppFocus(bool focused) => Heard++;
    }

    /// <summary>A plain window of another client on the same screen, to take the focus away.</summary>
    private sealed partial class OtherWindow : IDisposable
    {
        private const string LIBRARY = "libX11.so.6";

        private readonly nint mDisplay;

        public OtherWindow()
        {
            mDisplay = XOpenDisplay(null);
            if (mDisplay == 0)
            {
                throw new InvalidOperationException("The virtual screen cannot be reached.");
            }

            Id = XCreateSimpleWindow(mDisplay, XDefaultRootWindow(mDisplay), 0, 0, 200, 200, 0, 0, 0);
            XMapWindow(mDisplay, Id);
            XFlush(mDisplay);
        }

        public ulong Id { get; }

        public void Dispose()
        {
            XDestroyWindow(mDisplay, Id);
            XCloseDisplay(mDisplay);
        }

        [LibraryImport(LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
        private static partial nint XOpenDisplay(string? name);

        [LibraryImport(LIBRARY)]
        private static partial ulong XDefaultRootWindow(nint display);

        [LibraryImport(LIBRARY)]
        private static partial ulong XCreateSimpleWindow(
            nint display, ulong parent, int x, int y, uint width, uint height, uint borderWidth, ulong border, ulong background);

        [LibraryImport(LIBRARY)]
        private static partial int XMapWindow(nint display, ulong window);

        [LibraryImport(LIBRARY)]
        private static partial int XFlush(nint display);

        [LibraryImport(LIBRARY)]
        private static partial int XDestroyWindow(nint display, ulong window);

        [LibraryImport(LIBRARY)]
        private static partial int XCloseDisplay(nint display);
    }
}
