using System.CommandLine;

namespace Pellwick.Dev.Smoke;

/// <summary>The checks that need a real window or a real process. Prints a line that starts with "passed" or "FAILED" for each.</summary>
internal sealed class SmokeCommand : IDevCommand
{
    public Command Describe()
    {
        var frames = new Option<string>("--frame-file") { Description = "The pixels of the virtual screen.", Required = true };
        var command = new Command("smoke", "Works the real window with real mouse events.") { frames };
        command.SetAction(line =>
        {
            var frameFile = line.GetRequiredValue(frames);
            var programWorks = Try("the program", () => ProgramCheck.Run(frameFile));
            var serverWorks = Try("the server", ServerCheck.Run);
            return Try("the window", () => WindowCheck.Run(frameFile)) && programWorks && serverWorks ? 0 : 1;
        });
        return command;
    }

    private static bool Try(string name, Action check)
    {
        try
        {
            check();
            Console.WriteLine($"passed: {name}");
            return true;
        }
        catch (Exception error) when (error is TimeoutException or InvalidOperationException)
        {
            Console.WriteLine($"FAILED: {name}: {error.Message}");
            return false;
        }
    }
}
