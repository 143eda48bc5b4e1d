using System.ComponentModel;
using System.Diagnostics;

namespace Pellwick.Backend.Tests.Support;

internal static class SystemCommand
{
    /// <returns>Whether the program ran and succeeded.</returns>
    public static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            // No such program here.
            return false;
        }
    }
}
