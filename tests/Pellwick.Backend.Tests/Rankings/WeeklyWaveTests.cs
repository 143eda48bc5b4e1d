/*
 * Checks the weekly wave contest from attempt to prize. A run is two calls: Start gets an
 * attempt's id, and Submit hands in the wave cleared under that id. Starting again replaces the
 * player's open attempt, so the order of the calls matters, and the server's clock decides whether
 * an attempt still counts for its week, only pays, or has expired.
 */
namespace Pellwick.Backend.Tests.Rankings;

public class WeeklyWaveTests : TestServer
{
    [Fact]
    public async Task Every_run_pays_but_only_a_better_one_moves_the_board()
    {
        var player = await LogIn();
        // Each wave pays 10 points, and a run counts for 5 waves at most: 99 gives 50 points and a
        // best of 5. Wave 2 after wave 3 still pays its 20 but leaves the best at 3.
        foreach (var (wave, points, best, improved) in new[] { (0, 0, 0, false), (3, 30, 3, true), (2, 20, 3, false), (99, 50, 5, true) })
        {
            var result = (await Submit(player, await Start(player), wave)).Ok;
            Assert.Equal((points, best, improved), (result.Int("playPoint"), result.Int("bestScore"), result.Flag("improved")));
        }

        var season = (await player.Call("getDailyWaveSeason")).Ok;
        Assert.Equal((104, 1, "2026-01-05T00:00:00.0000000Z"), (season.Int("weekIndex"), season.Int("rank"), season.Text("closesAt")));

        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(0, (await player.Call("getDailyWaveSeason")).Ok.Int("bestScore"));
        // The week's prize is the only mail; the runs themselves send none.
        Assert.Equal(["268: 10033_24 x 600"], await player.Mails());
    }

    [Fact]
    public async Task A_score_sent_again_is_acknowledged_again_however_late()
    {
        var player = await LogIn();
        var attempt = await Start(player);
        Assert.False((await Submit(player, attempt, 3)).Ok.Flag("idempotent"));

        Reboot();
        Server.Clock.Advance(TimeSpan.FromDays(14));
        // A newer attempt must not hide the submitted one, whose answer still names week 104 and
        // its 30 points.
        await Start(player);
        var again = (await Submit(player, attempt, 3)).Ok;

        Assert.Equal((true, 30, 104), (again.Flag("idempotent"), again.Int("playPoint"), again.Int("weekIndex")));
        // Only the same wave counts as a repeat; another one for the same attempt is refused.
        Assert.Equal("DAILY_WAVE_ATTEMPT_ALREADY_SUBMITTED", (await Submit(player, attempt, 4)).Error);
    }

    [Fact]
    public async Task Foreign_replaced_and_stale_attempts_are_refused_and_a_late_one_only_pays()
    {
        var (player, other) = (await LogIn(), await LogIn());
        // The tuple is evaluated from left to right, so the player's second start replaces the
        // first. The other player's attempt is untouched by either.
        var (replaced, stale, late) = (await Start(player), await Start(player), await Start(other));

        Assert.Equal("DAILY_WAVE_ATTEMPT_NOT_FOUND", (await Submit(other, stale, 1)).Error);
        Assert.Equal("DAILY_WAVE_ATTEMPT_SUPERSEDED", (await Submit(player, replaced, 1)).Error);

        Server.Clock.Advance(TimeSpan.FromDays(5));
        // Five days on, the week of the attempt has closed: the run earns its 20 points but gets
        // rank 0.
        var result = (await Submit(other, late, 2)).Ok;
        Assert.Equal((20, 0), (result.Int("playPoint"), result.Int("rank")));

        Server.Clock.Advance(TimeSpan.FromDays(1));
        // A day later, at six days old, an attempt that was never replaced is refused too.
        Assert.Equal("DAILY_WAVE_ATTEMPT_EXPIRED", (await Submit(player, stale, 1)).Error);
    }

    private static async Task<string?> Start(Player player) => (await player.Call("startDailyWaveAttempt")).Ok.Text("attemptId");

    private static Task<Reply> Submit(Player player, string? attemptId, int clearedWave) =>
        player.Call("submitDailyWaveAttempt", new { attemptId, clearedWave, extraData = """{"stage":1}""" });
}
