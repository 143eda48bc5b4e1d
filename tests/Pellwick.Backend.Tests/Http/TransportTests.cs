/*
 * Sends the server bodies, member values and interruptions that a sound game would not cause, and
 * checks what the caller sees. Each test logs in a player and speaks through it, reading Status or
 * Error where a refusal is expected and Ok where the call must succeed. The last two tests also
 * steer the server itself, by stopping it, planning faults and moving its clock.
 */
namespace Pellwick.Backend.Tests.Http;

public class TransportTests : TestServer
{
    [Fact]
    public async Task Malformed_bodies_get_a_4xx_that_the_game_neither_retries_nor_takes_for_a_new_account()
    {
        string[] bodies =
            ["[]", "null", "{", """{"fields":1,"fields":2}""", """{"fields":{"a":{"stringValue":"\ud800"}}}""", new('x', 3_000_000)];
        var player = await LogIn();

        List<Reply> replies =
            [await player.Get("documents/nothing"), await player.Call("nothing"), await player.Patch("documents/config/inspect", "{}")];
        foreach (var body in bodies)
        {
            replies.Add(await player.Patch($"{player.SavePath}?updateMask.fieldPaths=a", body));
        }

        // Only 400 and 413 pass, so even the unknown document and the unknown function may not
        // answer 404. The error text is checked as well, in any letter case.
        Assert.All(replies, reply =>
        {
            Assert.Contains(reply.Status, new[] { HttpStatusCode.BadRequest, HttpStatusCode.RequestEntityTooLarge });
            Assert.DoesNotMatch("(?i)not_found|internal|network|timeout|unavailable", reply.Error!);
        });
    }

    [Fact]
    public async Task No_member_of_the_wrong_kind_makes_a_game_function_fail_inside()
    {
        const string SOUND = """
            {"id":1,"count":1,"notplanting":false,"istomato":false,"itemdata":{},"rabbitdata":{},"turretdata":{},"artifactdata":{},
            "dailyquest":{},
            "carrot_legend_point":0,"cursor":0,"limit":1,"search":"","guildId":"x","snapshot":"{}","notice":"","icon":1,"autoJoin":true,
            "targetGameUid":"x","role":"Normal","damage":"1","entryKind":"ad","weekKey":null,"order_id":"x"}
            """;
        // Each of the 12 functions gets 24 members times 7 oddities, 168 requests that are sound
        // but for one member.
        string[] functions =
        [
            "DrawCarrot", "DrawLettuce", "DrawArtifact", "Purchase", "GuildList", "GuildGetMine", "GuildGetMembers",
            "GuildEdit", "GuildSetRole",
            "GuildDonate", "GuildRaidDealDamage", "GuildRaidRanking",
        ];
        string[] oddities =
            ["null", "-2147483648", "2147483647", "1e999", "\"-1\"", "[]", """{"10001":5,"1":{"piece":[]},"20000":{"piece":2147483647}}"""];
        var player = await LogIn();
        await player.Do("GuildCreate", new { name = "Warren", icon = 1 });
        await player.Save(("itemdata", """{"10016":{"count":9999999}}"""));

        await Task.WhenAll(functions.Select(async function =>
        {
            foreach (var (member, oddity) in JsonNode.Parse(SOUND)!.AsObject()
                .SelectMany(_ => oddities, (member, oddity) => (member.Key, oddity)))
            {
                // Parsed anew for each request, since the request is changed and a JSON node can
                // have only one parent.
                var request = JsonNode.Parse(SOUND)!;
                request[member] = JsonNode.Parse(oddity);
                // A refusal passes too; only a status of 500 or more fails.
                Assert.True((int)(await player.Call(function, Player.Envelope(request))).Status < 500, $"{function}: {member} = {oddity}");
            }
        }));
    }

    [Fact]
    public async Task A_stopped_server_comes_back_on_its_port()
    {
        var player = await LogIn();
        using var stream = await player.Listen("global_en");

        Server.Stop();
        await Assert.ThrowsAsync<HttpRequestException>(() => player.Save(("a", "1")));
        Server.Restart();

        // The same player saves without logging in again, so both its address and its login must
        // outlive the restart.
        _ = (await player.Save(("a", "1"))).Ok;
    }

    [Fact]
    public async Task Planned_faults_hit_only_their_call_and_end_as_planned()
    {
        var player = await LogIn();
        Server.RefuseNextSave();
        // The load comes before the save to show that it does not use up the planned refusal.
        Assert.Null(await player.Load("a"));
        Assert.Equal("PERMISSION_DENIED", (await player.Save(("a", "1"))).Error);

        // The save is stored although its caller is told UNAVAILABLE, so the load after it finds
        // 2.
        Server.Faults.FailFor(Calls.SAVE, TimeSpan.FromMinutes(1), Fault.LostAnswer);
        Assert.Equal("UNAVAILABLE", (await player.Save(("a", "2"))).Error);
        Assert.Equal("2", await player.Load("a"));
        // Ends the planned minute, or the next save would lose its answer too.
        Server.Clock.Advance(TimeSpan.FromMinutes(1));

        Task<Reply> held;
        using (Server.Faults.Hold(Calls.SAVE))
        {
            // Not awaited here, since the save ends only after the hold is disposed. The load
            // meanwhile still finds 2.
            held = player.Save(("a", "3"));
            Assert.Equal("2", await player.Load("a"));
        }

        _ = (await held).Ok;
        // The refused, the unanswered and the held save all count.
        Assert.Equal(3, Server.Faults.CountOf(Calls.SAVE));
    }
}
