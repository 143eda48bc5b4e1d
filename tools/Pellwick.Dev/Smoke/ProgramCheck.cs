using System.Diagnostics;
using System.Text.RegularExpressions;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Smoke;

/// <summary>The program that players start opens, plays into the first stage, keeps its profile to itself and closes cleanly.</summary>
internal static partial class ProgramCheck
{
    private const int BUTTON_BLUE = 0x55b4f5;
    private const int HEALTH_GREEN = 0x7ed348;
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // How far into a bar, and how near the top and the bottom of the screen, the window is looked at.
    private const float INTO_BAR = 100;
    private const float NEAR_EDGE = 8;

    private static readonly Vector2 sMiddle = new(Screen.DESIGN_WIDTH / 2, Screen.DESIGN_HEIGHT / 2);
    private static readonly Vector2 sSkipButton = new(635, 58);
    private static readonly Vector2 sNicknameField = new(360, 549);
    private static readonly Vector2 sConfirmButton = new(500, 555);
    private static readonly Vector2 sBattleButton = new(360, 205);
    private static readonly Vector2 sPauseButton = new(26, 1228);
    private static readonly Vector2 sFarmHealthBar = new(600, 39);
    private static readonly TimeSpan sLongestRefusal = TimeSpan.FromSeconds(30);

    public static void Run(string frameFile)
    {
        var screen = new VirtualScreen(frameFile, () => Thread.Sleep(50));
        var profile = Directory.CreateTempSubdirectory("pellwick-smoke-");

        // As a loose umask leaves a folder: anyone could then move the server's folder out of it.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(profile.FullName, (UnixFileMode)0b111_111_111);
        }

        using var game = Start(profile.FullName);
        try
        {
            TakeWindow(screen);
            screen.Expect(
                "the profile is its player's alone",
                () => OperatingSystem.IsWindows() || File.GetUnixFileMode(profile.FullName) == OWNER_ONLY);
            screen.Expect("a click on the title accepts the terms", () =>
            {
                screen.Click(sMiddle);
                return profile.GetFiles("*.json").Any(file => HasAgreed().IsMatch(File.ReadAllText(file.FullName)));
            });

            // Each try makes every move of the way, so none has to wait for its screen.
            screen.Expect("the story, a nickname and the battle button lead into stage 1", () =>
            {
                screen.Click(sSkipButton);
                screen.Click(sNicknameField);
                screen.Type("Pip");
                screen.PressKey("Return");
                screen.Click(sConfirmButton);
                screen.Click(sBattleButton);
                return screen.ColorAt(sPauseButton) == BUTTON_BLUE && screen.ColorAt(sFarmHealthBar) == HEALTH_GREEN;
            });

            using var twin = Start(profile.FullName);
            screen.Expect("a second start is refused", () => twin.HasExited && twin.ExitCode != 0);

            // A server run alone on the game's own server folder would write the same database.
            var serverFolder = Path.Combine(profile.FullName, RefusalCheck.SERVER_FOLDER);
            using (var server = ServerCheck.Start(serverFolder, readsErrors: true))
            {
                var hasEnded = server.WaitForExit(sLongestRefusal);
                server.Kill();
                server.WaitForExit();
                var told = server.StandardError.ReadToEnd().Trim();
                if (!hasEnded || server.ExitCode != 1 || told != $"Pellwick is already running in {serverFolder}.")
                {
                    throw new InvalidOperationException(hasEnded
                        ? $"A server alone on the game's server folder ended with {server.ExitCode}, having told \"{told}\"."
                        : "A server alone on the game's server folder started beside the game.");
                }
            }

            Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).Dispose();
            screen.Expect("the game closes when asked", () => game.HasExited);
            var errors = ErrorsIn(profile);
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

    /// <summary>
    /// Waits for the window, and then for the game to draw at the size that it is given. Just after the window is resized, a frame may
    /// still be drawn at the old size, or into a picture of the old size, and the screen may hold a frame that is only partly put up: new
    /// rows at the top and the old frame below. So both bars and the game between them are looked for at the top of the screen, and
    /// then at the bottom, where a frame is put up last.
    /// </summary>
    public static void TakeWindow(VirtualScreen screen)
    {
        screen.TakeWindow();
        screen.Expect(
            "the game draws between the bars",
            () => IsBetweenBars(screen, Screen.DESIGN_HEIGHT - NEAR_EDGE) && IsBetweenBars(screen, NEAR_EDGE));
    }

    private static bool IsBetweenBars(VirtualScreen screen, float height) =>
        screen.ColorAt(new Vector2(-INTO_BAR, height)) == GameWindow.BAR_COLOR
        && screen.ColorAt(new Vector2(Screen.DESIGN_WIDTH + INTO_BAR, height)) == GameWindow.BAR_COLOR
        && screen.ColorAt(new Vector2(Screen.DESIGN_WIDTH / 2, height)) != GameWindow.BAR_COLOR;

    [GeneratedRegex(@"AgreementShown\W+(u0022\W+)?(true|1)", RegexOptions.IgnoreCase)]
    private static partial Regex HasAgreed();

    /// <summary>The errors in the profile's logs; with <paramref name="lastRun"/>, leaving out the log that the last start set aside.</summary>
    public static List<string> ErrorsIn(DirectoryInfo profile, bool lastRun = false) => profile.GetFiles("*.log")
        .Where(log => !(lastRun && log.Name.Contains(".previous.")))
        .SelectMany(log => File.ReadLines(log.FullName))
        .Where(line => line.Contains($" {LogKind.Error}: ") || line.Contains($"{LogKind.Exception}: "))
        .ToList();

    public static Process Start(string profile) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(GameWindow).Assembly.Location, "--profile", profile]) { RedirectStandardError = true })!;
}
