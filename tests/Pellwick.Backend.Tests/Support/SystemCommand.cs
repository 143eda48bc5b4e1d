using System.ComponentModel;
using System.Diagnostics;

namespace Pellwick.Backend.Tests.Support;

internal static class SystemCommand
{
    /// <returns>Whether the program ran and succeeded.</returns>
    public static bool Run(string program, params string[] arguments) => Failure(program, arguments) is null;

    /// <summary>Skips the test, saying why, where the program does not run or does not succeed.</summary>
    public static void RunOrSkip(string program, params string[] arguments)
    {
        if (Failure(program, arguments) is { } failure)
        {
            throw new SkipException($"{program} failed: {failure}");
        }
    }

    /// <returns>What the program said as it failed, or null where it succeeded.</returns>
    private static string? Failure(string program, string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var told = process.StandardError.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : told.Length > 0 ? told : $"exit code {process.ExitCode}";
        }
        catch (Win32Exception)
        {
            return "no such program here";
        }
    }
}
