/*
 * Turns an uncaught exception into a crash file, a message on the error stream and a fixed exit
 * code. Install hooks the handler, which calls Write and then ends the process, so it protects
 * only what runs after it.
 */
using System.Runtime.InteropServices;
using Pellwick.Backend.Storage;

namespace Pellwick.Desktop.Startup;

internal static class CrashLog
{
    private const int CRASH_EXIT_CODE = 70;

    /// <summary>From now on an exception that nothing catches, on any thread, leaves a file in the folder and ends the program.</summary>
    public static void Install(string directory) => AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
    {
        // The message must be printed before Exit, which does not return.
        Console.Error.WriteLine(Write(directory, crash.ExceptionObject));
        Environment.Exit(CRASH_EXIT_CODE);
    };

    /// <summary>
    /// Returns the message for the console. The error is an object because the event hands it over
    /// as one.
    /// </summary>
    private static string Write(string directory, object error)
    {
        var path = Path.Combine(directory, OwnerOnly.CrashLogName(DateTime.UtcNow));
        var version = typeof(CrashLog).Assembly.GetName().Version;
        var system = $"{RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}";
        try
        {
            File.WriteAllText(path, $"Pellwick {version} on {system}\n{error}\n");
            return $"Pellwick has crashed, sorry. The details are in {path}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A missing folder, for example, raises an IOException, so the details go into the
            // message instead of being lost.
            return $"Pellwick has crashed, sorry:\n{error}";
        }
    }
}
