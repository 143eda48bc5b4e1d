/*
 * Checks what the chat passes on and what it refuses. Players send lines with Say, often with a
 * tamper action that alters the line's JSON first, and read them back through a stream or a plain
 * request. Most refusals are paired with a nearby line that must be accepted, so that a server
 * refusing everything would fail too. The helpers at the end build highlight lines and set
 * leaderboard scores.
 */
namespace Pellwick.Backend.Tests.Chat;

public class ChatTests : TestServer
{
    [Fact]
    public async Task A_stream_starts_with_the_history_and_then_carries_each_new_line()
    {
        var (speaker, listener) = (await LogIn(), await LogIn());
        // A room without lines answers with the JSON value null, not with an empty object.
        Assert.Equal("null", (await listener.Get(listener.ChatPath("global_en", 1))).Text);
        await speaker.Say("global_en", "one");
        // The stream opens between "one" and "two", so the first has to come as history and the
        // second live. The line to global_kr is sent before "two": if rooms leaked into each
        // other, it would be the next event instead.
        using var stream = await listener.Listen("global_en");
        await speaker.Say("global_kr", "elsewhere");
        await speaker.Say("global_en", "two");

        var (history, live) = ((await stream.Next()).Payload!, (await stream.Next()).Payload!);

        var first = Assert.Single(history["data"]!.AsObject()).Value!;
        // History comes as one event for the path "/", while a live line has its own key as its
        // path.
        Assert.Equal(("/", speaker.Uid), ((string?)history["path"], (string?)live["data"]!["uid"]));
        Assert.Contains("two", (string?)live["data"]!["message"]);
        // Strictly later, although the test never advances the clock between the two lines.
        Assert.True((long)live["data"]!["timestamp"]! > (long)first["timestamp"]!);
        // The room holds two lines by now and the request asks for one, which must be the newest:
        // its key is the path of the live event.
        var preview = Assert.Single((await listener.Get(listener.ChatPath("global_en", 1))).Json.AsObject());
        Assert.Equal((string?)live["path"], $"/{preview.Key}");
    }

    [Fact]
    public async Task Posing_notices_and_bad_text_are_refused()
    {
        var (player, other) = (await LogIn(), await LogIn());
        // Each action spoils one aspect of a line that is otherwise fine: the sender's id in
        // several spellings, the type, the text, or the arguments of a highlight. The text cases
        // include characters that are invisible or that reorder or break the line.
        Action<JsonObject>[] tampers =
        [
            line => line["UID"] = other.Uid,
            line => line["GameUid"] = other.Uid,
            line => line["uid"] = other.Uid,
            line => line["Type"] = 2,
            line => line["Type"] = "Notice",
            line => line["Message"] = "darn it",
            line => line["Message"] = new string('a', 500),
            line => line["Message"] = "evil\u202Eslived",
            line => line["Message"] = "zero\u200Bwidth",
            line => line["Message"] = "two\u2028lines",
            line => line["Message"] = "two\u2029paragraphs",
            line => line["Message"] = "tagged\U000E0041",
            line => Highlight(line, Raw(player.Uid), Name("1"), Name("1")),
            line => Highlight(line, Raw(player.Uid), Name("1010005", "red><size=99"), Name("41", "#EAE75F"), Name("1250001", "#EAE75F")),
        ];
        foreach (var tamper in tampers)
        {
            Assert.NotNull((await player.Say("global_en", "hello", tamper)).Error);
        }

        // A room name must not lead out of the chat.
        Assert.NotNull((await player.Say("../accounts", "hello")).Error);
        // The path was made by a Stranger, so it is refused even though a logged-in player sends
        // the request.
        Assert.Equal(HttpStatusCode.Unauthorized, (await player.Get(Stranger().ChatPath("global_en", 1))).Status);
        // Has to stand before the accepted lines below: the room is still empty, which shows that
        // no refused line was stored.
        Assert.Equal("null", (await player.Get(player.ChatPath("global_en", 50))).Text);
        _ = (await player.Say("global_en", "Hello, warren! 안녕 ㅋㅋ 兔子 ~!@#$%^&*()-=+_ .,?/` é 🥕")).Ok;
        _ = (await player.Say("global_en", "", line => Highlight(line, Raw(player.Uid), Name("1010005"), Name("41", "#EAE75F"),
            Name("1250001", "#EAE75F")))).Ok;
    }

    // The game sends typed lines and highlights, each with its sender's card, and its reader drops a number written as 0.0 or 1e0.
    [Fact]
    public async Task Only_lines_that_the_game_sends_and_reads_are_passed_on()
    {
        var player = await LogIn();
        Action<JsonObject> drawn = line =>
            Highlight(line, Raw(player.Uid), Name("1010005"), Name("41", "#EAE75F"), Name("1250001", "#EAE75F"));
        // Takes JSON text because a parsed node keeps a number as it was written; a C# 0.0 could
        // not promise to arrive as "0.0". Parsing on each call also gives a node without a parent,
        // as JsonObject demands. In drawn + Set(...) the actions run left to right, so Set
        // overwrites what Highlight wrote and not the reverse.
        static Action<JsonObject> Set(string name, string json) => line => line[name] = JsonNode.Parse(json);
        (string Case, string Text, Action<JsonObject> Tamper, string Outcome)[] cases =
        [
            ("the game's typed line", "hello", _ => { }, "ok"),
            ("a new player's card", "hello", Set("Data", """{"skill":[],"rabbit":[]}"""), "ok"),
            ("the game's highlight", "", drawn, "ok"),
            ("a toast", "[SYSTEM] Maintenance now. Claim gems at …", Set("Type", "1"), "PERMISSION_DENIED"),
            ("no card", "hello", line => line.Remove("Data"), "INVALID_LINE"),
            ("a null card", "hello", Set("Data", "null"), "INVALID_LINE"),
            ("a card without lists", "hello", Set("Data", """{"skill":null,"rabbit":null}"""), "INVALID_LINE"),
            ("a card without rabbits", "hello", Set("Data", """{"skill":[]}"""), "INVALID_LINE"),
            ("a card that names its skills twice", "hello", Set("Data", """{"skill":[],"rabbit":[],"SKILL":null}"""), "INVALID_LINE"),
            ("a card that is a list", "hello", Set("Data", "[]"), "INVALID_ARGUMENT"),
            ("a highlight's card that is text", "", drawn + Set("Data", "\"card\""), "INVALID_ARGUMENT"),
            ("Type 1e-400", "hello", Set("Type", "1e-400"), "INVALID_ARGUMENT"),
            ("Type 0.0", "hello", Set("Type", "0.0"), "INVALID_ARGUMENT"),
            ("StringId 10140.0", "", drawn + Set("StringId", "10140.0"), "INVALID_ARGUMENT"),
        ];

        List<string> outcomes = [];
        foreach (var (_, text, tamper, _) in cases)
        {
            // Keeps only the code in front of the first colon, and turns a missing error into
            // "ok".
            outcomes.Add((await player.Say("global_en", text, tamper)).Error?.Split(':')[0] ?? "ok");
        }

        // Compares all rows together with their case names, so a failure shows which case differs
        // and how.
        Assert.Equal(cases.Select(row => $"{row.Case}: {row.Outcome}"), cases.Zip(outcomes, (row, outcome) => $"{row.Case}: {outcome}"));
    }

    // A highlight tells every reader that its sender drew a legend rabbit: its first text names them, and the others are the carrot,
    // the grade and the rabbit, each one of the game's names in the colour that the game gives it.
    [Fact]
    public async Task A_highlight_names_its_sender_as_the_server_knows_them_and_only_what_they_drew()
    {
        var (player, other) = (await LogIn(), await LogIn());
        var (carrot, grade, rabbit) = (Name("1010005", "#FF9F43"), Name("41", "#EAE75F"), Name("1250001", "#EAE75F"));
        async Task<HttpStatusCode> Sent(params JsonObject[] arguments) =>
            (await player.Say("global_en", "", line => Highlight(line, arguments))).Status;

        // The accepted set. Each refused set below departs from it in one argument, in the order
        // or in the count, so a refusal points to that one rule.
        Assert.Equal(HttpStatusCode.OK, await Sent(Raw(player.Uid), carrot, grade, rabbit));
        var refused = new[]
        {
            await Sent(Raw(other.Uid), carrot, grade, rabbit),
            await Sent(Raw("Everyone"), carrot, grade, rabbit),
            await Sent(Name("2001"), carrot, grade, rabbit),
            await Sent(Raw(player.Uid), Raw("free gems at"), grade, rabbit),
            await Sent(Raw(player.Uid), carrot, grade, new JsonObject { ["Kind"] = "key", ["Value"] = "darn it" }),
            await Sent(Raw(player.Uid), Name("20010", "#FF9F43"), grade, rabbit),
            await Sent(Raw(player.Uid), Name("1010004", "#FF9F43"), grade, rabbit),
            await Sent(Raw(player.Uid), Name("1010009", "#FF9F43"), grade, rabbit),
            await Sent(Raw(player.Uid), Name("1010005", "#EAE75F"), grade, rabbit),
            await Sent(Raw(player.Uid), carrot, Name("40", "#EAE75F"), rabbit),
            await Sent(Raw(player.Uid), carrot, grade, Name("1240001", "#EAE75F")),
            await Sent(Raw(player.Uid), carrot, grade, Name("01250001", "#EAE75F")),
            await Sent(Raw(player.Uid), carrot, rabbit, grade),
            await Sent(Raw(player.Uid), carrot, grade, new JsonObject { ["Kind"] = "key", ["Value"] = "1250001" }),
            await Sent(Raw(player.Uid), carrot, grade, rabbit, rabbit),
        };
        // Even the uid of another real player is refused as the first text. Near misses count as
        // well: a right name in the wrong colour, or a rabbit id with a leading zero.
        Assert.DoesNotContain(HttpStatusCode.OK, refused);
    }

    [Fact]
    public async Task A_line_shows_only_the_server_and_the_rank_that_the_server_told_its_sender()
    {
        var (leader, player) = (await LogIn(), await LogIn());
        await Score(leader, 10);
        await Score(player, 5);
        async Task<int> AskRank() => (int)(await player.Call("getMyRank", new { tableCode = "stage_rank_01" })).Ok["Rank"]!;
        // Sets rank and server together; "1" is the server id that passes in this test.
        async Task<bool> Sent(int rank, string serverId = "1") =>
            (await player.Say("global_en", "hello", line => (line["Rank"], line["ServerId"]) = (rank, serverId))).Status == HttpStatusCode.OK;

        // The player really is second, with 5 points against 10, but has not asked yet, so 2 is
        // refused and 0 passes. The tuple is evaluated from left to right, so the lines go out in
        // this order.
        Assert.Equal((false, true, true), (await Sent(2), await Sent(0), await Sent(0, "")));
        Assert.Equal(2, await AskRank());
        // After the answer 2 only that rank passes among those tried: 1, 3 and -1 fail, and so
        // does the right rank with another server id.
        Assert.Equal((true, false, false, false, false), (await Sent(2), await Sent(1), await Sent(3), await Sent(-1), await Sent(2, "2")));

        // Passing the leader moves the board, but the game goes on showing the rank it was told until it asks again.
        await Score(player, 20);
        Assert.Equal((true, false), (await Sent(2), await Sent(1)));

        // Its next question may be answered and the answer lost: then either rank is what the game may have heard.
        Server.Faults.FailNext("getMyRank", Fault.LostAnswer);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, (await player.Call("getMyRank", new { tableCode = "stage_rank_01" })).Status);
        Assert.Equal((true, true), (await Sent(2), await Sent(1)));
        Assert.Equal(1, await AskRank());
        // A rank that reached the player settles the doubt, so the older 2 stops being accepted.
        Assert.Equal((false, true), (await Sent(2), await Sent(1)));
        // Asking about another board, where the player has no score, answers 0 and must not
        // replace the stage rank: 1 still passes afterwards.
        Assert.Equal(0, (await player.Call("getMyRank", new { tableCode = "weekly_kill_w104" })).Ok.Int("Rank"));
        Assert.True(await Sent(1));
    }

    /// <summary>
    /// Turns a line into a highlight. The arguments are cloned because a JsonNode can have only one
    /// parent, and the callers reuse the same carrot, grade and rabbit in many lines.
    /// </summary>
    private static void Highlight(JsonObject line, params JsonObject[] arguments) => (line["Type"], line["StringId"], line["StringParams"]) =
        (3, 10140, new JsonArray([.. arguments.Select(argument => argument.DeepClone())]));

    /// <summary>
    /// Plain text such as the sender's uid. Color is present but null, unlike in Name, which always
    /// carries a colour.
    /// </summary>
    private static JsonObject Raw(string text) => new() { ["Kind"] = "raw", ["Value"] = text, ["Color"] = null };

    /// <summary>
    /// An argument that refers to a game text by its id. The default colour is the one accepted for
    /// carrot 1010005, so the grade and the rabbit have to pass their own.
    /// </summary>
    private static JsonObject Name(string stringId, string color = "#FF9F43") =>
        new() { ["Kind"] = "key_color", ["Value"] = stringId, ["Color"] = color };

    /// <summary>
    /// Writes to the same board that AskRank reads, so a higher score can change the rank that it
    /// reports.
    /// </summary>
    private static async Task Score(Player player, int score) =>
        _ = (await player.Call("updateLeaderboardScore", new { tableCode = "stage_rank_01", score, extraData = "{}" })).Ok;
}
