/*
 * Tests the draw functions by sending openings and checking the ids won against the records in the
 * reply. For carrots, lettuces and tomatoes the request carries the player's records and the reply
 * returns the changed ones, whereas DrawArtifact is charged against the saved itemdata and stores
 * its own result. Because the ids are random, the assertions either allow a statistical margin or
 * compute the expected records from the ids that actually came.
 */
namespace Pellwick.Backend.Tests.Draws;

public class DrawTests : TestServer
{
    private const int DRAW_FAILED = 1000003;

    /// <summary>
    /// Ids must be in ascending order, as they are compared with the sorted ids won. The numbers
    /// are expected copies per opening, not probabilities, so they can exceed 1: a lettuce gives
    /// 7.5 + 5 + 7.5 = 20 items.
    /// </summary>
    public static TheoryData<string, int[], double[]> Odds => new()
    {
        // Hidden rabbits never come, nor does a grade that has only hidden ones. Legends: 2 % by chance and 9 of 200 points.
        { "DrawCarrot", [10001, 10002, 40001, 50001], [2, 2, 0.5, 0.065] },
        { "DrawLettuceWithGem", [20000, 20100, 40000], [7.5, 5, 7.5] },
        { "DrawBroccoli", [10030, 10031], [14, 6] },
        { "DrawArtifact", [1, 2], [0.8, 0.2] },
    };

    [Theory]
    [MemberData(nameof(Odds))]
    public async Task Many_draws_match_the_odds_that_the_game_shows(string function, int[] ids, double[] expectedPerDraw)
    {
        const int DRAWS = 5000;
        var player = await LogIn();
        // Only DrawArtifact needs this stock. At 100 of item 10016 per draw, 5000 draws use
        // 500,000 of it.
        await player.Save(("itemdata", """{"10016":{"id":10016,"count":999999}}"""));

        var won = new List<int>();
        var points = 0;
        for (var drawn = 0; drawn < DRAWS; drawn += 50)
        {
            // 50 is the largest count accepted, so the 5000 draws take 100 requests. The points go
            // back in with each one, or the share of legends that comes from points would be lost
            // between requests.
            var result = await player.Do(function, new { id = 1, count = 50, carrot_legend_point = points });
            points = (int?)result["carrot_legend_point"] ?? 0;
            won.AddRange(result.Ints("getitems"));
        }

        // Fails on an id that should never come as well as on a listed one that never came.
        Assert.Equal(ids, won.Distinct().Order());
        foreach (var (id, expected) in ids.Zip(expectedPerDraw, (id, perDraw) => (id, perDraw * DRAWS)))
        {
            // The square root of the expected count approximates its standard deviation, so four
            // of them make a chance failure rare. For 50001: 0.065 x 5000 = 325, root about 18, so
            // roughly 253 to 397 pass.
            Assert.InRange(won.Count(each => each == id), expected - (4 * Math.Sqrt(expected)), expected + (4 * Math.Sqrt(expected)));
        }
    }

    [Fact]
    public async Task Carrots_keep_the_records_sent_and_cross_the_legend_threshold_as_often_as_they_can()
    {
        var player = await LogIn();
        var result = await player.Do("DrawCarrotWithGem", """
            {"id":1,"count":50,"gem":-3,"carrot_legend_point":190,"notplanting":true,"itemdata":{"10004":{"id":10004,"count":50}},
            "rabbitdata":{"30001":{"id":30001},"10002":{"id":10002,"upgrade":7,"exceed":1,"piece":3,"costume":9}}}
            """);

        var (won, rabbits) = (result.Ints("getitems"), result["rabbitdata"]!);
        // Records that were sent keep their order, and new ones come after them.
        Assert.Equal(["30001", "10002"], rabbits.AsObject().Select(record => record.Key).Take(2));
        // Only piece may change, by one per copy won. The other members must return exactly as
        // sent.
        Assert.Equal($$"""{"id":10002,"upgrade":7,"exceed":1,"piece":{{3 + won.Count(id => id == 10002)}},"costume":9}""",
            rabbits.Text("10002"));
        // The first copy creates the record and adds no piece, hence the minus one. A new rabbit
        // wears the costume with its own id.
        Assert.Equal((won.Count(id => id == 10001) - 1, 10001), (rabbits["10001"].Int("piece"), rabbits["10001"].Int("costume")));
        // Each opening adds 9 points: 190 + 50 x 9 = 640, which crosses 200 three times and leaves
        // 40. Legends listed in natural_legend_ids came by chance and are subtracted.
        Assert.Equal((3, 40), (won.Count(id => id == 50001) - result.Ints("natural_legend_ids").Length, result.Int("carrot_legend_point")));
        Assert.Null(result["itemdata"]);
        // A carrot draw stores nothing itself, so the records last only if the client saves them.
        Assert.Null(await player.Load("rabbitdata"));
    }

    [Fact]
    public async Task A_lettuce_answers_only_the_collections_that_it_changed()
    {
        var result = await (await LogIn()).Do("DrawLettuceWithTonic", """
            {"id":1,"energydata":{"1":{"id":1}},"walldata":{"40000":{"id":40000,"piece":0,"wear":true}},"lettucefarmdata":{"0":{"id":5}}}
            """);

        // turretdata appears although it was not sent, because new turrets were won, while the
        // untouched energydata and lettucefarmdata are left out.
        Assert.Equal(["errorCode", "getitems", "gettypes", "turretdata", "walldata"],
            result.AsObject().Select(member => member.Key).Order());
        Assert.Equal(result.Ints("getitems").Select(id => id == 40000 ? 10 : 8), result.Ints("gettypes"));
        // An existing record keeps its wear flag, and a new one starts unworn.
        Assert.Equal((true, false), (result["walldata"]!["40000"].Flag("wear"), result["turretdata"]!["20000"].Flag("wear")));
    }

    [Fact]
    public async Task The_first_tomato_pays_for_an_upgrade_and_none_gives_a_costumes_skill()
    {
        var player = await LogIn();
        // Both calls send skill 10001 with piece 0, so the second does not build on the first.
        object Request(int count) =>
            new { id = 1, istomato = true, count, skilldata = JsonNode.Parse("""{"10001":{"id":10001,"piece":0}}""") };

        var first = await player.Do("DrawLettuce", Request(1));
        var many = await player.Do("DrawLettuce", Request(50));

        Assert.Equal([7, 7, 7, 7, 7, 7], first.Ints("gettypes"));
        // A single opening gives six skills, and enough of them must be 10001 to lift its piece
        // from 0 to at least 4.
        Assert.True(first["skilldata"]!["10001"].Int("piece") >= 4);
        Assert.Equal([10001, 10002], many.Ints("getitems").Distinct().Order());
    }

    /// <summary>
    /// In turn: an unknown id, a count below 1, a count above 50, and two openings with only one of
    /// item 10004, which the nine of item 10019 do not make up for.
    /// </summary>
    [Theory]
    [InlineData("""{"id":9,"count":1}""")]
    [InlineData("""{"id":1,"count":0}""")]
    [InlineData("""{"id":1,"count":51}""")]
    [InlineData("""{"id":1,"count":2,"notplanting":true,"itemdata":{"10004":{"count":1},"10019":{"count":9}}}""")]
    public async Task An_impossible_opening_is_refused(string request) =>
        Assert.Equal(DRAW_FAILED, await (await LogIn()).ErrorOf("DrawCarrot", request));

    [Fact]
    public async Task An_artifact_draw_is_charged_and_saved_by_the_server()
    {
        const string REQUEST = """
            {"count":5,"dailyquest":{"3":{"id":3,"point":5,"get":false}},
            "artifactdata":{"1":{"id":1,"upgrade":10,"piece":0},"2":{"id":2,"upgrade":4,"piece":0}}}
            """;
        var player = await LogIn();
        // 500 of item 10016 pays for exactly five draws, so the single draw tried afterwards must
        // fail.
        await player.Save(("itemdata",
            """{"10001":{"id":10001,"count":7},"10016":{"id":10016,"count":500},"10002":{"id":10002,"count":1}}"""));

        var result = await player.Do("DrawArtifact", REQUEST);
        Assert.Equal(DRAW_FAILED, await player.ErrorOf("DrawArtifact", new { count = 1 }));
        Reboot();

        // Artifact 1 is sent at upgrade 10, and its copies turn into 10 gems each instead of
        // pieces. With 3 copies, freegem is 7 + 30 = 37 and artifact 2 gets the other 2 draws as
        // pieces.
        var spares = result.Ints("getitems").Count(id => id == 1);
        var gems = 7 + (spares * 10);
        Assert.Equal((0, spares * 10, gems), (result.Int("artifactgem"), result.Int("duplicatefreegem"), result.Int("freegem")));
        Assert.Equal((0, 5 - spares), (result["artifactdata"]!["1"].Int("piece"), result["artifactdata"]!["2"].Int("piece")));
        Assert.Equal(result.Text("artifactdata"), await player.Load("artifactdata"));
        Assert.Equal(JsonNode.Parse(REQUEST).Text("dailyquest"), await player.Load("dailyquest"));
        // Compared as text after the reboot: the charge and the gems are stored, while the order
        // of the items and the uninvolved 10002 stay as they were.
        Assert.Equal(
            $$$"""{"10001":{"id":10001,"count":{{{gems}}}},"10016":{"id":10016,"count":0},"10002":{"id":10002,"count":1}}""",
            await player.Load("itemdata"));
    }
}
