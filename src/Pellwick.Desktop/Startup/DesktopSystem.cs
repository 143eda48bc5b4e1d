/*
 * Answers the game's questions about the machine by reading the file system and starting small
 * helper programs. Launcher gives one instance to the host. Browser, notice and mail queries all
 * go through Start, which turns a program that cannot be started into null, so a missing helper
 * yields false or no notice instead of an exception.
 */
using System.ComponentModel;
using System.Diagnostics;
using Pellwick.Game.Shell;

namespace Pellwick.Desktop.Startup;

/// <summary>The real machine's browser, notices and battery. Programs are started directly, never through a shell.</summary>
internal sealed class DesktopSystem : IDesktopSystem
{
    private const string POWER_SUPPLIES = "/sys/class/power_supply";

    /// <summary>
    /// The query blocks the caller of HasMailProgram, so this bounds the wait for its exit.
    /// </summary>
    private static readonly TimeSpan sLongestQuery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The last refusal logged, cleared by a success, so that the same fault is logged again if it
    /// returns after a recovery.
    /// </summary>
    private string? mRefusal;

    /// <summary>Made and checked as the game's own profile is, each time, since a start may have made it meanwhile.</summary>
    public string? UserDataDirectory
    {
        get
        {
            try
            {
                var folder = Profile.Prepare(Profile.DefaultDirectory);
                mRefusal = null;
                return folder;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Each sign-in asks again, and the log needs the reason once.
                if (error.Message != mRefusal)
                {
                    Log.Warning($"[Desktop] {error.Message}");
                }

                mRefusal = error.Message;
                return null;
            }
        }
    }

    public float? BatteryLevel
    {
        get
        {
            try
            {
                // Takes the first match only; no match or text that is no whole number gives null.
                // A file holding 87 gives 0.87.
                return Directory.GetDirectories(POWER_SUPPLIES, "BAT*") is [var battery, ..]
                    && int.TryParse(File.ReadAllText(Path.Combine(battery, "capacity")), out var percent) ? percent / 100f : null;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    public bool HasMailProgram
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return true;
            }

            using var query = Start(new("xdg-mime", ["query", "default", "x-scheme-handler/mailto"]) { RedirectStandardOutput = true });
            // A query that outlasts the wait counts as no mail program, as does blank output.
            return query is not null && query.WaitForExit(sLongestQuery) && query.StandardOutput.ReadToEnd().Trim().Length > 0;
        }
    }

    /// <summary>
    /// True means that the program started, not that the address was opened.
    /// </summary>
    public bool Open(Uri address) => OperatingSystem.IsWindows()
        ? Run("rundll32", "url.dll,FileProtocolHandler", address.AbsoluteUri)
        : Run(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);

    /// <summary>
    /// The bare -- ends the options, so a title that begins with a dash is still taken as text.
    /// </summary>
    public void Notify(string title, string body) => Run("notify-send", "--app-name=Pellwick", "--", title, body);

    private static bool Run(string program, params string[] arguments)
    {
        // Disposing frees only the handle; the started program runs on.
        using var process = Start(new ProcessStartInfo(program, arguments));
        return process is not null;
    }

    private static Process? Start(ProcessStartInfo program)
    {
        try
        {
            return Process.Start(program);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
