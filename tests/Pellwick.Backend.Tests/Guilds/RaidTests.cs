/*
 * Tests the weekly guild raid: damage to a shared boss, daily entries, ranking and rewards. Hit
 * sends one attack, and the guild's state, ranking and claims are then read through separate
 * calls. Hit points and damage travel as text because they can exceed 64 bits. Advancing the clock
 * by a day renews entries, and by seven days closes the week.
 */
namespace Pellwick.Backend.Tests.Guilds;

public class RaidTests : GuildTestServer
{
    private const int NOTHING_TO_CLAIM = 31009;

    [Fact]
    public async Task Members_wear_down_one_boss_and_a_kill_brings_the_next_at_full_strength()
    {
        var (first, second) = (await LogIn(), await LogIn());
        await Found("Warren", first, second);

        Assert.Equal("700", (await Hit(first, "300")).Text("sharedHp"));
        var kill = await Hit(second, "99999999999999999999999");
        var state = await first.Do("GuildRaidGetState");

        // The blow is cut to the 700 points that were left, so the guild's total is exactly the
        // first boss's 1000 and nothing carries over to the next, which starts at 1100.
        Assert.Equal((true, "700", "ticket"), (kill.Flag("killedNow"), kill.Text("dealt"), kill.Text("usedKind")));
        Assert.Equal(["2", "1100", "1000", "300"], new[] { "round", "sharedHp", "totalDamage", "myDamage" }.Select(state.Text));
        Assert.Equal([second.Uid, first.Uid], state.Column("board", "gameUid"));
        Assert.Equal("""{"adRemaining":1,"ticketRemaining":0}""", state.Text("entry"));

        Server.Clock.Advance(TimeSpan.FromDays(7));
        // A new week brings a far stronger boss. One point of damage leaves a long run of nines,
        // which shows that the arithmetic is exact.
        Assert.Equal("9999999999999999999999", (await Hit(first, "1")).Text("sharedHp"));
    }

    [Fact]
    public async Task An_entry_is_spent_once_even_in_a_race_and_returns_the_next_day()
    {
        var player = await LogIn();
        await Found("Warren", player);

        var reports = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Hit(player, "10", "ad")));

        // The losers of the race get an empty usedKind, not an error.
        Assert.Equal(["", "", "", "ad"], reports.Select(report => report.Text("usedKind")).Order());
        Server.Clock.Advance(TimeSpan.FromDays(1));
        // A hit of 0 spends the new day's entry but adds nothing, so a total of 10 proves that the
        // race was counted once.
        var next = await Hit(player, "0", "ad");
        Assert.Equal(("ad", "10"), (next.Text("usedKind"), next.Text("myDamage")));
    }

    [Fact]
    public async Task Closed_weeks_pay_once_by_rank_and_share_and_crown_a_champion_for_a_week()
    {
        var (master, leaver, rival, idler) = (await LogIn(), await LogIn(), await LogIn(), await LogIn());
        var (_, winner, _) = (await Found("Burrow", rival), await Found("Warren", master, leaver), await Found("Idlers", idler));
        await Hit(master, "300");
        await Hit(leaver, "100");
        await Hit(rival, "400");
        await leaver.Do("GuildLeave");
        // Both guilds stand at 400, since the leaver's 100 stays with Warren. Warren ranks first
        // although Burrow was founded earlier.
        Assert.Equal(["Warren", "Burrow"], (await idler.Do("GuildRaidRanking")).Column("ranking", "guildName"));
        Assert.Equal(2, (await rival.Do("GuildRaidRanking", new { limit = 1 })).Int("myGuildRank"));
        Assert.Equal(NOTHING_TO_CLAIM, await master.ErrorOf("GuildRaidClaimReward"));

        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(winner, (await idler.Do("GuildRaidRanking")).Text("championGuildId"));
        // A member of the champion guild earns 30 coins per donation instead of 20.
        Assert.Equal(30, (await master.Do("GuildDonate", new { count = 1 })).Int("coinReward"));
        // The only hit of the second week, so Burrow wins it.
        await Hit(rival, "1");
        await master.Do("GuildLeave");

        Server.Clock.Advance(TimeSpan.FromDays(14));
        var claims = await Task.WhenAll(new[] { master, master, leaver, rival, idler }
            .Select(player => player.ErrorOf("GuildRaidClaimReward")));

        // Of the master's two simultaneous claims one succeeds, as do the leaver's and the
        // rival's. The idler never hit and gets nothing.
        Assert.Equal([0, 0, 0, NOTHING_TO_CLAIM, NOTHING_TO_CLAIM], claims.Order());
        // Each mail joins a rank reward and a share reward. Rank 1 gives 500 and rank 2 gives 100;
        // 300 of 400 damage earns 50, 100 of 400 earns 10. Having left the guild costs neither
        // player the reward.
        Assert.Equal(["859: 10001_0 x 500, 10001_0 x 50"], await master.Mails());
        Assert.Equal(["859: 10001_0 x 500, 10001_0 x 10"], await leaver.Mails());
        // A single claim pays both closed weeks: second place in the first, first place in the
        // second, each with the full share.
        Assert.Equal(["859: 10001_0 x 100, 10001_0 x 50", "859: 10001_0 x 500, 10001_0 x 50"], await rival.Mails());
        Assert.False((await rival.Do("GuildGetMine"))["guild"].Flag("raidChampion"));
    }

    private static Task<JsonNode> Hit(Player player, string damage, string entryKind = "ticket") =>
        player.Do("GuildRaidDealDamage", new { damage, entryKind, maxStage = 1 });
}
