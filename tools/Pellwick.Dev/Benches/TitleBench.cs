using System.Diagnostics;
using Pellwick.Desktop.Window;
using Pellwick.Game.Shell;

namespace Pellwick.Dev.Benches;

/// <summary>
/// From starting the players' program on a fresh profile to its first title frame. The mark is the first event in its analytics file
/// that comes after that frame has been drawn, so the figure errs on the slow side.
/// </summary>
internal sealed class TitleBench : IBench
{
    private const int RUNS = 3;

    private static readonly TimeSpan sPatience = TimeSpan.FromSeconds(60);

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window) =>
        [("title_s", Enumerable.Range(0, RUNS).Select(_ => SecondsToTitle()).Order().ElementAt(RUNS / 2))];

    private static double SecondsToTitle()
    {
        var profile = Directory.CreateTempSubdirectory("pellwick-bench-");
        var events = Path.Combine(profile.FullName, DesktopAnalytics.FILE_NAME);
        var clock = Stopwatch.StartNew();
        using var game = Process.Start("dotnet", [typeof(GameWindow).Assembly.Location, "--profile", profile.FullName]);
        try
        {
            while (!HasReachedTitle(events))
            {
                if (game.HasExited || clock.Elapsed > sPatience)
                {
                    throw new InvalidOperationException("The game did not reach its title screen.");
                }

                Thread.Sleep(10);
            }

            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            profile.Delete(recursive: true);
        }
    }

    private static bool HasReachedTitle(string events)
    {
        using var file =
            File.Exists(events) ? new StreamReader(new FileStream(events, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return file?.ReadToEnd().Contains(Funnel.RESOURCE_OK) == true;
    }
}
