using System.Diagnostics;
using Pellwick.Backend;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// A program whose own server will not start, on a damaged database, says so in its window until the player quits, as well as in the
/// terminal and the log, and ends with an error.
/// </summary>
internal static class RefusalCheck
{
    private const int QUIT_RED = 0xf4695c;

    // Where the program keeps the server's folder in a profile.
    private const string SERVER_FOLDER = "backend";
    private const int DAMAGED_BYTES = 16 * 1024;
    private const float SCAN_STEP = 8;

    public static void Run(string frameFile)
    {
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-refusal-");
        Process? game = null;
        try
        {
            // A normal start leaves a database and a backup of it; garbage over its first pages takes its header too.
            var database = Path.Combine(profile.FullName, SERVER_FOLDER, "backend.db");
            BackendServer.Start(new BackendOptions { DataDirectory = Path.GetDirectoryName(database)! }).Dispose();
            using (var file = File.OpenWrite(database))
            {
                file.Write(Enumerable.Repeat((byte)0x5a, DAMAGED_BYTES).ToArray());
            }

            game = ProgramCheck.Start(profile.FullName);
            var told = game.StandardError.ReadLineAsync();
            ProgramCheck.TakeWindow(screen);
            var quit = Vector2.Zero;
            screen.Expect("the window shows a quit button", () => FindQuit(screen, out quit));
            screen.Expect("the terminal is told while the window is open", () => told.IsCompleted && !game.HasExited);

            screen.Click(quit);
            screen.Expect("the program ends when the player quits", () => game.HasExited);
            var message = told.Result ?? "";
            var logged = File.ReadLines(Path.Combine(profile.FullName, "game.log")).Any(line => line.EndsWith($" {message}"));
            if (game.ExitCode != 1 || !message.Contains(database) || !logged)
            {
                throw new InvalidOperationException(
                    $"It ended with {game.ExitCode}, having told \"{message}\"{(logged ? "" : ", which the log lacks")}.");
            }
        }
        finally
        {
            game?.Kill();
            game?.WaitForExit();
            game?.Dispose();
            profile.Delete(recursive: true);
        }
    }

    // The message may take any number of lines, so the button is looked for up the middle of the screen.
    private static bool FindQuit(VirtualScreen screen, out Vector2 point)
    {
        for (point = new Vector2(Screen.DESIGN_WIDTH / 2, SCAN_STEP); point.Y < Screen.DESIGN_HEIGHT; point.Y += SCAN_STEP)
        {
            if (screen.ColorAt(point) == QUIT_RED)
            {
                return true;
            }
        }

        return false;
    }
}
