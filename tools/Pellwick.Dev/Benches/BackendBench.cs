/*
 * Measures saves against a real server started on a temporary folder. One player saving alone
 * gives the slow end of the save times, then a crowd saving at once gives the rate. Both runs
 * share the server and go one after the other, so the crowd does not weigh on the single player's
 * times.
 */
using System.Diagnostics;
using Pellwick.Backend;
using Pellwick.Desktop.Window;

namespace Pellwick.Dev.Benches;

/// <summary>How long one player's save takes, and how many saves the server takes from a crowd without losing one.</summary>
internal sealed class BackendBench : IBench
{
    private const int WARM_UP_SAVES = 50;
    private const int TIMED_SAVES = 1000;
    private const int CROWD = 50;
    private const int SAVES_EACH = 100;

    public IEnumerable<(string Name, double Value)> Measure(GameWindow window)
    {
        var data = Directory.CreateTempSubdirectory("pellwick-bench-");
        try
        {
            // Being declared inside the try, the server is disposed before the finally block
            // deletes its folder.
            using var server = BackendServer.Start(new BackendOptions { DataDirectory = data.FullName });
            return
            [
                ("save_p99_ms", SlowSaveMs(server.BaseUrl).GetAwaiter().GetResult()),
                ("saves_per_second", SavesPerSecond(server.BaseUrl).GetAwaiter().GetResult()),
            ];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static async Task<double> SlowSaveMs(string baseUrl)
    {
        using var player = await SavingPlayer.SignIn(baseUrl, "alone");
        var times = new List<double>();
        while (times.Count < WARM_UP_SAVES + TIMED_SAVES)
        {
            var start = Stopwatch.GetTimestamp();
            await player.Save();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // Drops the 50 warm-up saves and sorts the other 1000; index 990 leaves nine slower saves
        // above it.
        return times.Skip(WARM_UP_SAVES).Order().ElementAt(TIMED_SAVES * 99 / 100);
    }

    private static async Task<double> SavesPerSecond(string baseUrl)
    {
        // Signing in is finished before the watch starts, so it is not part of the rate.
        var players = await Task.WhenAll(Enumerable.Range(0, CROWD).Select(number => SavingPlayer.SignIn(baseUrl, $"crowd-{number}")));
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(players.Select(async player =>
        {
            // Counts acknowledged saves, not calls.
            while (player.Acknowledged < SAVES_EACH)
            {
                await player.Save();
            }
        }));
        watch.Stop();

        // Checked after the watch has stopped, so only the 5000 saves are timed.
        await Task.WhenAll(players.Select(player => player.ExpectStored(SAVES_EACH)));
        Array.ForEach(players, player => player.Dispose());
        return CROWD * SAVES_EACH / watch.Elapsed.TotalSeconds;
    }
}
