using System.Diagnostics;
using Pellwick.Backend;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// A program whose own server will not start, on a damaged database or on a folder that a server run alone holds, says so in its window
/// until the player quits, as well as in the terminal and the log, and ends with an error. So does one given a profile folder that others
/// may change, which it leaves as it was, writing nothing there.
/// </summary>
internal static class RefusalCheck
{
    // Where the program keeps the server's folder in a profile.
    public const string SERVER_FOLDER = "backend";

    // As /tmp is: anyone may put a file in it, and only its owner may take one away.
    private const UnixFileMode SHARED = (UnixFileMode)0b1_111_111_111;

    private const int QUIT_RED = 0xf4695c;
    private const int DAMAGED_BYTES = 16 * 1024;
    private const float SCAN_STEP = 8;

    public static void OnDamagedDatabase(string frameFile) => Run(frameFile, serverFolder =>
    {
        // A normal start leaves a database and a backup of it; garbage over its first pages takes its header too.
        var database = Path.Combine(serverFolder, "backend.db");
        BackendServer.Start(new BackendOptions { DataDirectory = serverFolder }).Dispose();
        using (var file = File.OpenWrite(database))
        {
            file.Write(Enumerable.Repeat((byte)0x5a, DAMAGED_BYTES).ToArray());
        }

        return (database, null);
    });

    public static void BesideServer(string frameFile) => Run(frameFile, serverFolder =>
    {
        var server = ServerCheck.Start(serverFolder);
        try
        {
            ServerCheck.AddressOf(server);
            return ($"Pellwick is already running in {serverFolder}.", server);
        }
        catch
        {
            Stop(server);
            throw;
        }
    });

    public static void OnSharedProfile(string frameFile) => Run(frameFile, serverFolder =>
    {
        var profile = Path.GetDirectoryName(serverFolder)!;
        File.WriteAllText(Path.Combine(profile, "notes.txt"), "someone else's");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(profile, SHARED);
        }

        return ($"Pellwick will not use {profile}, since others may change what is in it.", null);
    }, isProfileRefused: true);

    /// <param name="prepare">Given the profile's server folder, answers what the refusal must name, and a server to stop after.</param>
    private static void Run(string frameFile, Func<string, (string Named, Process? Server)> prepare, bool isProfileRefused = false)
    {
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-refusal-");
        Process? game = null;
        Process? server = null;
        try
        {
            (var named, server) = prepare(Path.Combine(profile.FullName, SERVER_FOLDER));
            game = ProgramCheck.Start(profile.FullName);
            var told = game.StandardError.ReadLineAsync();
            ProgramCheck.TakeWindow(screen);
            var quit = Vector2.Zero;
            screen.Expect("the window shows a quit button", () => FindQuit(screen, out quit));
            screen.Expect("the terminal is told while the window is open", () => told.IsCompleted && !game.HasExited);

            screen.Click(quit);
            screen.Expect("the program ends when the player quits", () => game.HasExited);
            var message = told.Result ?? "";
            var isKept = isProfileRefused ? IsLeftAsItWas(profile) : File.ReadLines(Path.Combine(profile.FullName, "game.log"))
                .Any(line => line.EndsWith($" {message}"));
            if (game.ExitCode != 1 || !message.Contains(named) || !isKept)
            {
                var lacks = isProfileRefused ? ", and changed the profile folder" : ", which the log lacks";
                throw new InvalidOperationException($"It ended with {game.ExitCode}, having told \"{message}\"{(isKept ? "" : lacks)}.");
            }
        }
        finally
        {
            Stop(game);
            Stop(server);
            profile.Delete(recursive: true);
        }
    }

    /// <summary>A refused profile holds only what someone else put there, and keeps its mode.</summary>
    private static bool IsLeftAsItWas(DirectoryInfo profile) => profile.GetFileSystemInfos() is [{ Name: "notes.txt" }]
        && (OperatingSystem.IsWindows() || File.GetUnixFileMode(profile.FullName) == SHARED);

    private static void Stop(Process? process)
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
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
