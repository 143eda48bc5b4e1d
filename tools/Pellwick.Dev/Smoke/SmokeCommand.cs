/*
 * Builds the smoke command, whose action runs the checks one after another and folds their
 * outcomes into one exit code. A check reports trouble by throwing, and Try turns what it throws
 * into a printed line and a bool. The window check runs last, and the exit code is 0 only if no
 * Try answered false.
 */
using System.CommandLine;

namespace Pellwick.Dev.Smoke;

/// <summary>
/// The checks that need a real window or a real process. Prints a line that starts with "passed", "FAILED" or, for one that cannot run
/// here, "skipped" for each.
/// </summary>
internal sealed class SmokeCommand : IDevCommand
{
    // A few, to keep the test short; ./dev kills makes more.
    private const int KILLS = 3;

    public Command Describe()
    {
        var frames = new Option<string>("--frame-file") { Description = "The pixels of the virtual screen.", Required = true };
        var command = new Command("smoke", "Works the real window with real mouse events.") { frames };
        command.SetAction(line =>
        {
            var frameFile = line.GetRequiredValue(frames);
            var programWorks = Try("the program", () => ProgramCheck.Run(frameFile));
            // A single & runs both sides, so the later checks still get their line after a
            // failure; && would stop at the first false.
            var refusalWorks = Try("a refused start", () => RefusalCheck.OnDamagedDatabase(frameFile))
                & Try("a start beside a server on its folder", () => RefusalCheck.BesideServer(frameFile))
                & Try("a start on a profile folder that others share", () => RefusalCheck.OnSharedProfile(frameFile))
                & Try("a start on a loose profile folder with a planted link", () => RefusalCheck.OnPlantedProfile(frameFile))
                & Try("a start on a loose profile folder with another user's file", () => RefusalCheck.OnProfileWithTheirFile(frameFile));
            var serverWorks = Try("the server", ServerCheck.Run) & Try("the server in the profile", ServerCheck.InTheProfile)
                & Try("the server's failures in a line", ServerCheck.TellsFailuresInALine)
                & Try("bad command lines in a line", ServerCheck.RefusesBadCommandLines)
                & Try("the server on a file system without modes", ServerCheck.OnFileSystemWithoutModes)
                & Try("the server on a folder that changes while it is checked", ServerCheck.OnFolderChangedWhileChecked);
            var killsWork = Try("the kills", () => KillCheck.Run(KILLS, Environment.TickCount));
            // The window check must stand first here, as && skips what follows a false: to its
            // right are only finished results.
            return Try("the window", () => WindowCheck.Run(frameFile)) && programWorks && refusalWorks && serverWorks && killsWork ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// An exception of a kind not caught here passes through and ends the run before the later
    /// checks.
    /// </summary>
    public static bool Try(string name, Action check)
    {
        try
        {
            check();
            Console.WriteLine($"passed: {name}");
            return true;
        }
        catch (CannotRunException why)
        {
            Console.WriteLine($"skipped: {name}: {why.Message}");
            // A skip counts as success, so a machine that cannot run a check can still end with
            // exit code 0.
            return true;
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            Console.WriteLine($"FAILED: {name}: {error.Message}");
            return false;
        }
    }
}
