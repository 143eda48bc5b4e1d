/*
 * Covers the life of a guild: founding, joining, roles, chat, donations, leaving and succession.
 * Guilds are mostly set up through Found, which leaves them open to join, and Target builds the
 * body for calls aimed at another player. Do yields a call's result, ErrorOf its numeric code with
 * 0 for success, and Try a result whose error text can be inspected. Daily limits and the handling
 * of deleted accounts are reached by advancing Server.Clock.
 */
namespace Pellwick.Backend.Tests.Guilds;

public class GuildTests : GuildTestServer
{
    private const int GUILD_NOT_FOUND = 31001;
    private const int GUILD_FULL = 31002;
    private const int NO_PERMISSION = 31003;
    private const int NOT_IN_GUILD = 31004;
    private const int NOT_A_MEMBER = 31005;
    private const int REQUEST_GONE = 31006;

    [Fact]
    public async Task Every_role_is_held_to_what_it_may_do()
    {
        var (master, officer, peer, member, outsider) = (await LogIn(), await LogIn(), await LogIn(), await LogIn(), await LogIn());
        var guildId = await Found("Warren", master, officer, peer, member);
        await master.Do("GuildSetRole", Target(officer));
        await master.Do("GuildSetRole", Target(peer));
        // The lists nest: each adds the calls open to the next lower rank. A caller is thus tested
        // against everything above its own rank, and the outsider against all of it.
        string[] ofMaster = ["GuildSetRole", "GuildTransferMaster"];
        string[] ofOfficers = [.. ofMaster, "GuildEdit", "GuildListJoinRequests", "GuildApprove", "GuildReject", "GuildKick"];
        string[] ofMembers = [.. ofOfficers, "GuildLeave", "GuildDonate", "GuildRaidGetState", "GuildRaidDealDamage"];

        (Player Caller, string[] Functions, object Request, int Code)[] refusals =
        [
            (outsider, ofMembers, Target(member), NOT_IN_GUILD),
            (member, ofOfficers, Target(member), NO_PERMISSION),
            (officer, ofMaster, Target(member), NO_PERMISSION),
            (officer, ["GuildKick"], Target(peer), NO_PERMISSION),
            (officer, ["GuildKick"], Target(master), NO_PERMISSION),
            (master, [.. ofMaster, "GuildKick"], Target(master), NO_PERMISSION),
            (master, [.. ofMaster, "GuildKick"], Target(outsider), NOT_A_MEMBER),
            (master, ["GuildSetRole"], Target(member, "Master"), NO_PERMISSION),
            (master, ["GuildApprove"], Target(outsider), REQUEST_GONE),
            (member, ["GuildCreate", "GuildJoinRequest"], new { guildId }, 871),
        ];
        // The calls of one row run at once, and the rows share one guild. That works only because
        // each call is refused: one that got through would change roles or membership for the rows
        // after it.
        foreach (var (caller, functions, request, code) in refusals)
        {
            Assert.All(await Task.WhenAll(functions.Select(function => caller.ErrorOf(function, request))),
                error => Assert.Equal(code, error));
        }

        // The same kick that was refused for a peer and for the master succeeds on a plain member.
        await officer.Do("GuildKick", Target(member));
        await master.Do("GuildTransferMaster", Target(peer));
        var mine = await master.Do("GuildGetMine");
        // Members are listed by rank: the new master, the remaining officer, then the former
        // master, who drops to Normal rather than SubMaster.
        Assert.Equal([peer.Uid, officer.Uid, master.Uid], mine.Column("members", "gameUid"));
        Assert.Equal(("Normal", peer.Uid), (mine.Text("myRole"), mine["guild"].Text("masterGameUid")));
    }

    [Fact]
    public async Task Races_for_a_name_and_for_the_last_seats_have_as_many_winners_as_there_is_room()
    {
        var players = await LogInMany(8);
        // The names differ only in case and outer spaces, so they count as one name and a single
        // founder may win it.
        var founded = await Task.WhenAll(players.Select((player, i) =>
            player.Try("GuildCreate", new { name = i % 2 == 0 ? "Warren" : " warren ", icon = 1, autoJoin = true })));
        var guildId = Assert.Single(founded, result => result.Text("error") != "name_taken")["guild"].Text("guildId");

        var joined = await Task.WhenAll(players.Select(player => player.ErrorOf("GuildJoinRequest", new { guildId })));

        // A new guild seats four. The founder, who also asks, gets 871 as a member already, three
        // others get in, and the remaining four find it full.
        Assert.Equal([0, 0, 0, 871, GUILD_FULL, GUILD_FULL, GUILD_FULL, GUILD_FULL], joined.Order());
    }

    /// <summary>
    /// The first four rows fail on the name: too short, eleven characters, markup, a refused word.
    /// The last has a good name and fails on the notice, with a code of its own.
    /// </summary>
    [Theory]
    [InlineData("a", "", 810)]
    [InlineData("elevenchars", "", 810)]
    [InlineData("<b>x</b>", "", 810)]
    [InlineData("darn", "", 810)]
    [InlineData("Warren", "darn zombies", 20050)]
    public async Task A_bad_name_or_notice_founds_nothing(string name, string notice, int code)
    {
        var player = await LogIn();
        Assert.Equal(code, await player.ErrorOf("GuildCreate", new { name, notice, icon = 1 }));
        // The failed founding must leave no trace, neither as the player's own guild nor in the
        // public list.
        Assert.Equal((null, "[]"), ((await player.Do("GuildGetMine"))["guild"], (await player.Do("GuildList")).Text("guilds")));
    }

    [Fact]
    public async Task An_application_waits_for_approval_and_the_first_approval_withdraws_the_others()
    {
        const string SNAPSHOT = """{"nickname":"x","profile_id":40001,"level":7,"skill":[],"rabbit":[]}""";
        var (first, second, applicant) = (await LogIn(), await LogIn(), await LogIn());
        var (guildId, otherId) = (await Found("Warren", first), await Found("Burrow", second));
        // Found creates open guilds, so automatic joining is switched off afterwards to make
        // applications wait.
        await first.Do("GuildEdit", new { autoJoin = false, notice = "Hello" });
        await second.Do("GuildEdit", new { autoJoin = false });

        Assert.False((await applicant.Do("GuildJoinRequest", new { guildId, snapshot = SNAPSHOT, profileName = "../x" })).Flag("joined"));
        await applicant.Do("GuildJoinRequest", new { guildId = otherId, snapshot = "{}" });
        Assert.True((await applicant.Do("GuildGetMembers", new { guildId })).Flag("myJoinRequested"));
        var request = Assert.Single((await first.Do("GuildListJoinRequests"))["requests"]!.AsArray());
        // The profile name is derived from the snapshot's profile_id, 40001 giving R_40001. The
        // profileName sent with the request is ignored.
        Assert.Equal(("R_40001", 7), (request.Text("profileName"), request.Int("level")));

        await first.Do("GuildApprove", Target(applicant));

        // Approval in one guild deletes the applicant's request in the other, so the second master
        // finds nothing to approve.
        Assert.Equal(REQUEST_GONE, await second.ErrorOf("GuildApprove", Target(applicant)));
        // Cancelling a request that no longer exists is no error; it just reports false.
        Assert.False((await applicant.Do("GuildCancelJoinRequest", new { guildId })).Flag("cancelled"));
        Assert.True((await applicant.LogInAgain()).Login.Flag("inGuild"));
        // The search ignores case and outer spaces and matches inside a name: arr is found in
        // Warren but not in Burrow.
        Assert.Equal(["Hello"], (await second.Do("GuildList", new { search = " ARR ", limit = 30 })).Column("guilds", "notice"));
    }

    [Fact]
    public async Task Only_members_speak_and_listen_in_a_guilds_chat_and_expulsion_cuts_the_stream()
    {
        var (master, member) = (await LogIn(), await LogIn());
        var channel = $"guild_{await Found("Warren", master, member)}";
        using var stream = await member.Listen(channel);
        // Takes the stream's first event out of the way, so that the next one read is the message.
        await stream.Next();

        _ = (await master.Say(channel, "hello")).Ok;
        await master.Do("GuildKick", Target(member));
        _ = (await master.Say(channel, "secret")).Ok;

        // The events must be read in this order: the message, the cancellation caused by the kick,
        // then the end of the stream. A put in second or third place would mean that the expelled
        // member still heard the chat.
        Assert.Equal(("put", "cancel", null), ((await stream.Next()).Type, (await stream.Next()).Type, (await stream.Next()).Type));
        Assert.Equal(HttpStatusCode.Forbidden, (await member.Say(channel, "hello")).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await member.Get(member.ChatPath(channel, 1))).Status);
        await Assert.ThrowsAsync<HttpRequestException>(() => member.Listen(channel));
    }

    [Fact]
    public async Task A_master_who_leaves_dissolves_the_guild_and_joins_no_other_that_day()
    {
        var (master, member) = (await LogIn(), await LogIn());
        var dissolved = await Found("Warren", master, member);

        Assert.True((await master.Do("GuildLeave")).Flag("disbanded"));

        Assert.Equal(GUILD_NOT_FOUND, await member.ErrorOf("GuildGetMembers", new { guildId = dissolved }));
        // The member is free again and can reuse the name, so dissolving releases both.
        var guildId = await Found("Warren", member);
        Assert.Equal(867, await master.ErrorOf("GuildJoinRequest", new { guildId }));
        // Fourteen hours are enough for the master to join again, so the bar is shorter than a
        // full 24 hours.
        Server.Clock.Advance(TimeSpan.FromHours(14));
        await master.Do("GuildJoinRequest", new { guildId });
    }

    [Fact]
    public async Task The_guild_of_a_deleted_master_passes_to_the_next_in_line()
    {
        var (master, member, officer) = (await LogIn(), await LogIn(), await LogIn());
        await Found("Warren", master, member, officer);
        await master.Do("GuildSetRole", Target(officer));
        await master.Call("deleteAccount");

        Server.Clock.Advance(TimeSpan.FromDays(8));

        // The officer joined after the member but inherits the guild, so rank counts before order
        // of joining.
        Assert.Equal("Master", (await (await officer.LogInAgain()).Do("GuildGetMine")).Text("myRole"));
    }

    [Fact]
    public async Task Donations_stop_at_five_a_day_whatever_the_guild_and_raise_the_level()
    {
        var player = await LogIn();
        await Found("Warren", player);

        Assert.Equal(1, (await player.Do("GuildDonate", new { count = 3 })).Int("level"));
        var last = await player.Do("GuildDonate", new { count = 5 });
        // Three gifts were already made, so only 2 of the 5 asked for are applied. Each gives 20
        // coins and 100 exp: 40 coins now, and 500 exp after five gifts, which is level 2.
        Assert.Equal([2, 40, 5, 500, 2], new[] { "appliedCount", "coinReward", "donatedToday", "exp", "level" }.Select(last.Int));
        Assert.Equal(6, (await player.Do("GuildGetMine"))["guild"].Int("memberMax"));

        await player.Do("GuildLeave");
        await Found("Burrow", player);
        // The count belongs to the player, so leaving and founding a new guild does not reset it.
        Assert.Equal("daily_cap_reached", (await player.Try("GuildDonate", new { count = 1 })).Text("error"));
        Server.Clock.Advance(TimeSpan.FromDays(1));
        await player.Do("GuildDonate", new { count = 1 });
    }
}
