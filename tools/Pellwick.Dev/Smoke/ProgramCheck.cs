using System.Diagnostics;
using System.Text.RegularExpressions;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>The program that players start opens, draws, keeps its profile to itself and closes cleanly.</summary>
internal static partial class ProgramCheck
{
    private static readonly Vector2 sMiddle = new(Screen.DESIGN_WIDTH / 2, Screen.DESIGN_HEIGHT / 2);
    private static readonly Vector2 sLeftBar = new(-100, Screen.DESIGN_HEIGHT / 2);

    public static void Run(string frameFile)
    {
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-smoke-");
        using var game = Start(profile.FullName);
        try
        {
            screen.TakeWindow();
            screen.Expect(
                "the game draws between the bars",
                () => screen.ColorAt(sLeftBar) == GameWindow.BAR_COLOR && screen.ColorAt(sMiddle) != GameWindow.BAR_COLOR);
            screen.Expect("a click on the title accepts the terms", () =>
            {
                screen.Click(sMiddle);
                return profile.GetFiles("*.json").Any(file => HasAgreed().IsMatch(File.ReadAllText(file.FullName)));
            });

            using var twin = Start(profile.FullName);
            screen.Expect("a second start is refused", () => twin.HasExited && twin.ExitCode != 0);

            Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
            screen.Expect("the game closes when asked", () => game.HasExited);
            var errors = profile.GetFiles("*.log").SelectMany(log => File.ReadLines(log.FullName))
                .Where(line => line.Contains($" {LogKind.Error}: ") || line.Contains($"{LogKind.Exception}: "))
                .ToList();
            if (game.ExitCode != 0 || errors.Count > 0)
            {
                throw new InvalidOperationException(
                    $"It ended with {game.ExitCode}. {game.StandardError.ReadToEnd()}{string.Join('\n', errors)}");
            }
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    [GeneratedRegex(@"AgreementShown\W+(u0022\W+)?(true|1)", RegexOptions.IgnoreCase)]
    private static partial Regex HasAgreed();

    private static Process Start(string profile) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--profile", profile]) { RedirectStandardError = true })!;
}
