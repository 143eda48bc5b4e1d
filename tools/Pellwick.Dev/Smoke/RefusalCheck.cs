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

    // As a loose umask left a folder that an older version made.
    private const UnixFileMode LOOSE = (UnixFileMode)0b111_111_111;
    private const UnixFileMode READABLE = (UnixFileMode)0b110_100_100;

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

    public static void OnSharedProfile(string frameFile) =>
        OnRefusedProfile(frameFile, SHARED, profile => File.WriteAllText(Path.Combine(profile, "notes.txt"), "someone else's"));

    /// <summary>
    /// A profile that an older version left loose, where another user planted a link under the name of one of the game's files, is
    /// refused as well: a start that took the link for the game's own would have changed the mode of the file that it points at.
    /// </summary>
    public static void OnPlantedProfile(string frameFile)
    {
        var elsewhere = Directory.CreateTempSubdirectory("pellwick-refusal-");
        try
        {
            var target = Path.Combine(elsewhere.FullName, "someone else's");
            File.WriteAllText(target, "");
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(target, READABLE);
            }

            OnRefusedProfile(frameFile, LOOSE, profile => File.CreateSymbolicLink(Path.Combine(profile, "preferences.json"), target));
            if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(target) != READABLE)
            {
                throw new InvalidOperationException($"The file that the planted link points at is now {File.GetUnixFileMode(target)}.");
            }
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    /// <summary>The same for a file of another user's there under the name of one of the game's, which they could go on changing.</summary>
    public static void OnProfileWithTheirFile(string frameFile)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            throw new CannotRunException("needs root on Linux to give a file to another user");
        }

        OnRefusedProfile(frameFile, LOOSE, profile =>
        {
            var theirs = Path.Combine(profile, "preferences.json");
            File.WriteAllText(theirs, "{}");
            using var chown = Process.Start("chown", ["65534", theirs]);
            chown.WaitForExit();
            if (chown.ExitCode != 0)
            {
                throw new CannotRunException($"chown ended with {chown.ExitCode}");
            }
        });
    }

    /// <param name="plant">Given the profile folder, puts there what others put in a folder of theirs.</param>
    private static void OnRefusedProfile(string frameFile, UnixFileMode mode, Action<string> plant) => Run(frameFile, serverFolder =>
    {
        var profile = Path.GetDirectoryName(serverFolder)!;
        plant(profile);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(profile, mode);
        }

        return ($"Pellwick will not use {profile}, since others may change what is in it.", null);
    }, refusedProfileMode: mode);

    /// <param name="prepare">Given the profile's server folder, answers what the refusal must name, and a server to stop after.</param>
    /// <param name="refusedProfileMode">The mode of a profile folder that is to be refused, and left as it was.</param>
    private static void Run(string frameFile, Func<string, (string Named, Process? Server)> prepare, UnixFileMode? refusedProfileMode = null)
    {
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-refusal-");
        Process? game = null;
        Process? server = null;
        try
        {
            (var named, server) = prepare(Path.Combine(profile.FullName, SERVER_FOLDER));
            var planted = profile.GetFileSystemInfos().Select(entry => entry.Name).Order().ToList();
            game = ProgramCheck.Start(profile.FullName);
            var told = game.StandardError.ReadLineAsync();
            ProgramCheck.TakeWindow(screen);
            var quit = screen.ExpectSteady("the window shows a quit button that stays where it is", () => FindQuit(screen));
            screen.Expect("the terminal is told while the window is open", () => told.IsCompleted && !game.HasExited);

            screen.Click(quit);
            screen.Expect("the program ends when the player quits", () => game.HasExited);
            var message = told.Result ?? "";
            var isProfileRefused = refusedProfileMode is not null;
            var isKept = refusedProfileMode is { } mode
                ? IsLeftAsItWas(profile, planted, mode)
                : File.ReadLines(Path.Combine(profile.FullName, "game.log")).Any(line => line.EndsWith($" {message}"));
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
    private static bool IsLeftAsItWas(DirectoryInfo profile, List<string> planted, UnixFileMode mode) =>
        profile.GetFileSystemInfos().Select(entry => entry.Name).Order().SequenceEqual(planted)
        && (OperatingSystem.IsWindows() || File.GetUnixFileMode(profile.FullName) == mode);

    private static void Stop(Process? process)
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
    }

    // The message may take any number of lines, so the button is looked for up the middle of the screen.
    private static Vector2? FindQuit(VirtualScreen screen)
    {
        for (var point = new Vector2(Screen.DESIGN_WIDTH / 2, SCAN_STEP); point.Y < Screen.DESIGN_HEIGHT; point.Y += SCAN_STEP)
        {
            if (screen.ColorAt(point) == QUIT_RED)
            {
                return point;
            }
        }

        return null;
    }
}
