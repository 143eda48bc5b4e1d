using System.Diagnostics;
using Pellwick.Desktop.Window;
using Pellwick.Harness;

namespace Pellwick.Dev.Benches;

/// <summary>
/// Four hours of battles without a window, at triple speed: stages in the main scene and dungeons in the battle scene, in turns. What the
/// process holds after each, once the collector has run, should not grow with their number.
/// </summary>
internal sealed class MemoryBench : IBench
{
    private const int STAGE = 31;
    private const float SPEED = 3;
    private const int WARM_UP_BATTLES = 4;
    private const double BYTES_PER_MB = 1 << 20;

    private static readonly TimeSpan sPlayed = TimeSpan.FromHours(4);

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        using var game = GameHarness.Start(Players.Veteran);
        var start = game.Clock.GetUtcNow();
        List<Sample> samples = [];
        for (var battle = 0; game.Clock.GetUtcNow() - start < sPlayed; battle++)
        {
            if (battle % 2 == 0)
            {
                game.StartStage(STAGE);
            }
            else
            {
                game.StartBattle(BattleType.Artifact);
            }

            game.Read(() => Time.Scale = SPEED);
            game.Fight().LeaveBattle().Settle();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            samples.Add(new Sample((game.Clock.GetUtcNow() - start).TotalHours, process.WorkingSet64 / BYTES_PER_MB, GC.GetTotalMemory(false) / BYTES_PER_MB));
        }

        var settled = samples[WARM_UP_BATTLES..];
        return
        [
            ("battles", samples.Count),
            ("battle_rss_mb", settled[^1].ResidentMb),
            ("battle_rss_slope_mb_per_hour", Slope(settled, sample => sample.ResidentMb)),
            ("battle_rss_late_slope_mb_per_hour", Slope(settled[(settled.Count / 2)..], sample => sample.ResidentMb)),
            ("battle_managed_slope_mb_per_hour", Slope(settled, sample => sample.ManagedMb)),
        ];
    }

    /// <summary>The least-squares slope against the hours played.</summary>
    private static double Slope(List<Sample> samples, Func<Sample, double> value)
    {
        var (meanHours, meanValue) = (samples.Average(sample => sample.Hours), samples.Average(sample => value(sample)));
        var covariance = samples.Sum(sample => (sample.Hours - meanHours) * (value(sample) - meanValue));
        return covariance / samples.Sum(sample => Math.Pow(sample.Hours - meanHours, 2));
    }

    /// <summary>What the process holds after a battle, at so many hours of play.</summary>
    private readonly record struct Sample(double Hours, double ResidentMb, double ManagedMb);
}
