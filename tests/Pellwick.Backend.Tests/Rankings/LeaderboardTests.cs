/*
 * Checks how the stage board and the weekly kill boards rank players, and what a closed week pays.
 * Scores go in through updateLeaderboardScore for the stage board and reportStageKills for the
 * weekly ones, and come back through Range or getMyRank. Weeks pass only as a test advances the
 * server's clock, which picks the board that a report counts for.
 */
namespace Pellwick.Backend.Tests.Rankings;

public class LeaderboardTests : TestServer
{
    private const string CARD = """{"nickname":"old","stage":1}""";

    [Fact]
    public async Task The_stage_board_keeps_each_best_and_the_earlier_score_wins_a_tie()
    {
        var players = await LogInMany(4);
        // Players 1 and 2 tie at 9, and 1 was first. Its second 9 neither costs it that place nor
        // replaces its card with the empty one, and the later 3 does not lower player 2.
        foreach (var (player, score, card) in new[] { (0, 5.0, CARD), (1, 9.0, CARD), (2, 9.0, CARD), (1, 9.0, "{}"), (2, 3.0, CARD) })
        {
            _ = (await players[player].Call("updateLeaderboardScore", new { tableCode = "stage_rank_01", score, extraData = card })).Ok;
        }

        await players[1].Call("nicknamePut", new { nickname = "Pip" });
        var rows = await Range(players[0], "stage_rank_01");

        Assert.Equal([players[1].Uid, players[2].Uid, players[0].Uid], rows.Select(row => (string?)row!["RecordId"]));
        Assert.Equal("""{"nickname":"Pip","stage":1}""", (string?)rows[0]!["ExtraData"]);
        Assert.Equal(rows[1]!.ToJsonString(), (await players[2].Call("getMyRank", new { tableCode = "stage_rank_01" })).Ok.ToJsonString());
        // Player 3 has no score and gets rank 0, although it asks with the id of the player on
        // top.
        Assert.Equal(0,
            (int)(await players[3].Call("getMyRank", new { tableCode = "stage_rank_01", playerId = players[1].Uid })).Ok["Rank"]!);
        // A weekly board takes no score directly.
        Assert.NotNull((await players[3].Call("updateLeaderboardScore", new { tableCode = "weekly_kill_w104", score = 99 })).Error);
    }

    [Fact]
    public async Task Kills_add_up_within_their_week()
    {
        var player = await LogIn();
        // The days add up, so the reports fall on days 0, 4 and 5. The first two share week 104
        // and make 20; the third opens week 105 with 10.
        foreach (var days in new[] { 0, 4, 1 })
        {
            Server.Clock.Advance(TimeSpan.FromDays(days));
            _ = (await player.Call("reportStageKills", new { stageId = 1, kills = 10, extraData = CARD })).Ok;
        }

        Assert.Equal(20, (int)(await Range(player, "weekly_kill_w104"))[0]!["Score"]!);
        Assert.Equal(10, (int)(await Range(player, "weekly_kill_w105"))[0]!["Score"]!);
        Assert.Empty(await Range(player, "weekly_kill_w106"));
    }

    [Fact]
    public async Task A_closed_week_is_paid_once_by_the_first_tier_that_fits()
    {
        var players = await LogInMany(4);
        foreach (var (index, player) in players.Index())
        {
            // Kills of 100, 99, 98 and 97 fix the ranks in the order of the players.
            await player.Call("reportStageKills", new { kills = 100 - index, extraData = CARD });
        }

        Assert.Empty(await players[0].Mails());
        Server.Clock.Advance(TimeSpan.FromDays(21));
        var mails = await Task.WhenAll(players.Select(player => player.Mails()));
        // The restart and three more weeks would bring a second mail if the payment were not
        // remembered.
        Reboot();
        Server.Clock.Advance(TimeSpan.FromDays(21));

        Assert.Equal(["231: 10001_0 x 1000", "231: 10001_0 x 500", "231: 10001_0 x 80", "231: 10001_0 x 80"], mails.Select(Assert.Single));
        Assert.Single(await players[0].Mails());
    }

    private static async Task<JsonArray> Range(Player player, string tableCode) =>
        (await player.Call("getLeaderboardRange", new { tableCode, start = 1, end = 100 })).Ok["items"]!.AsArray();
}
